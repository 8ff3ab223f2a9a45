namespace DinerEscape.Runtime.Audio;

/// <summary>
/// PCM made by the game: mono samples from -1 to 1. A clip can stand for samples still to be made (a long track):
/// it can be handed around at once, and whoever needs the samples and cannot wait asks <see cref="IsMade"/> first.
/// </summary>
public sealed class AudioClip
{
    private readonly Func<float[]>? _make;
    private volatile Lazy<float[]> _samples;

    public AudioClip(string name, int sampleRate, float[] samples)
    {
        Name = name;
        SampleRate = sampleRate;
        _samples = new Lazy<float[]>(samples);
    }

    /// <summary>A clip whose samples are made once, on the first thread that asks for them; others wait for that one.</summary>
    public AudioClip(string name, int sampleRate, Func<float[]> make)
    {
        Name = name;
        SampleRate = sampleRate;
        _make = make;
        _samples = Later(make);
    }

    public string Name { get; }
    public int SampleRate { get; }
    public float[] Samples => _samples.Value;
    public bool IsMade => _samples.IsValueCreated;
    public double Seconds => (double)Samples.Length / SampleRate;

    /// <summary>
    /// Lets go of samples made on demand, once whoever plays them keeps them in a form of its own (a long track's
    /// floats are twice its 16-bit sound); a later read makes them again. A clip given its samples keeps them.
    /// </summary>
    public void Release()
    {
        if (_make != null && _samples.IsValueCreated) _samples = Later(_make);
    }

    private static Lazy<float[]> Later(Func<float[]> make) => new(make, LazyThreadSafetyMode.ExecutionAndPublication);

    public override string ToString() => Name;
}
