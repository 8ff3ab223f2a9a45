namespace DinerEscape.Runtime.Audio;

/// <summary>PCM made by the game: mono samples from -1 to 1.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, int sampleRate, float[] samples)
    {
        Name = name;
        SampleRate = sampleRate;
        Samples = samples;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public float[] Samples { get; }
    public double Seconds => (double)Samples.Length / SampleRate;

    public override string ToString() => Name;
}
