namespace DinerEscape.Runtime.Audio;

/// <summary>
/// PCM made by the game: mono samples from -1 to 1. A clip can stand for samples still to be made (a long track):
/// it can be handed around at once, and whoever needs the samples and cannot wait asks <see cref="IsMade"/> first.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<float[]> _samples;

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
        _samples = new Lazy<float[]>(make, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public string Name { get; }
    public int SampleRate { get; }
    public float[] Samples => _samples.Value;
    public bool IsMade => _samples.IsValueCreated;
    public double Seconds => (double)Samples.Length / SampleRate;

    public override string ToString() => Name;
}
