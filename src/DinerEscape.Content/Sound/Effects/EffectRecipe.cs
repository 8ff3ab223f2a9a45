using DinerEscape.Content.Sound.Synthesis;
using DinerEscape.Runtime.Audio;

namespace DinerEscape.Content.Sound.Effects;

/// <summary>How one effect is made, and how loud it ends up next to the others.</summary>
internal sealed record EffectRecipe(string Name, Func<float[]> Render, double Peak)
{
    private const double FadeIn = 0.002;
    private const double FadeOut = 0.012;

    public AudioClip Synthesize()
    {
        float[] samples = Render();
        Levels.FadeEdges(samples, FadeIn, FadeOut);
        Levels.NormalizePeak(samples, Peak);
        return new AudioClip(Name, SampleTime.Rate, samples);
    }
}
