using DinerEscape.Content.Sound.Synthesis;
using DinerEscape.Runtime.Audio;

namespace DinerEscape.Content.Sound.Music;

/// <summary>
/// How one music loop is made. All loops are set to one loudness, and no loop's loudest sample passes 0.8: the
/// desktop's limiter, which catches effects piling up on the music, then never touches the music alone.
/// </summary>
internal sealed record MusicRecipe(string Name, MusicMeter Meter, Func<float[]> Render)
{
    private const double LoudnessRms = 0.14;
    private const double Ceiling = 0.8;

    public AudioClip Synthesize() => new(Name, SampleTime.Rate, Samples());

    /// <summary>The clip at once; its samples are rendered when first asked for (a track takes a while).</summary>
    public AudioClip Later() => new(Name, SampleTime.Rate, Samples);

    private float[] Samples()
    {
        float[] samples = Render();
        if (samples.Length != Meter.LoopSamples)
            throw new InvalidOperationException($"{Name} rendered {samples.Length} samples for a {Meter.LoopSamples}-sample loop.");
        Levels.NormalizeLoudness(samples, LoudnessRms, Ceiling);
        return samples;
    }
}
