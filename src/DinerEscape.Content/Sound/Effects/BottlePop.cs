/*
 * Synthesizes the bottle opening as samples, from two overlapping voices added into one second of
 * buffer. Render starts Pop at 4 ms and Fizz at 18 ms. Both draw from the same noise source, so a
 * change to Pop's length also shifts the noise that Fizz receives.
 */
using DinerEscape.Content.Sound.Synthesis;
using static DinerEscape.Content.Sound.Synthesis.SampleTime;

namespace DinerEscape.Content.Sound.Effects;

/// <summary>A cap comes off: a short falling "thoop", then carbonation hissing and crackling away.</summary>
internal static class BottlePop
{
    public static float[] Render()
    {
        var mix = new MixBuffer(Samples(1.0), circular: false);
        var noise = new NoiseSource(606);
        Pop(mix, 0.004, noise);
        Fizz(mix, 0.018, noise);
        return mix.TakeSamples();
    }

    private static void Pop(MixBuffer mix, double at, NoiseSource noise)
    {
        var burst = Biquad.LowPass(2200);
        int start = Samples(at);
        int length = Samples(0.08);
        double phase = 0;
        var voice = mix.Voice(start, length);
        for (int i = 0; i < voice.Length; i++)
        {
            double t = i * Step;
            // The pitch drops from 930 Hz towards 230 Hz, passing about 488 Hz after 8 ms. Summing
            // the phase step by step keeps the wave continuous while its frequency changes.
            phase += (230 + 700 * Math.Exp(-t / 0.008)) * Step;
            double value = Wave.Sine(phase) * Envelope.Strike(t, 0.0008, 0.016)
                + 0.9 * burst.Process(noise.Next()) * Envelope.Strike(t, 0.0004, 0.006);
            voice[i] += (float)(value);
        }
    }

    private static void Fizz(MixBuffer mix, double at, NoiseSource noise)
    {
        var hiss = Biquad.HighPass(4500);
        var bubbles = Biquad.BandPass(5800, 5.0);
        var smallBubbles = Biquad.BandPass(8200, 6.0);
        int start = Samples(at);
        int length = mix.Length - start;
        var voice = mix.Voice(start, length);
        for (int i = 0; i < voice.Length; i++)
        {
            double t = i * Step;
            double fade = Envelope.Strike(t, 0.015, 0.33);
            // Bubbles burst at random, more often just after opening.
            double chance = 0.012 * Math.Exp(-t / 0.45);
            // The chance applies per sample: 0.012 at first, about 0.0044 after 0.45 s. The
            // filters also run on the zeros in between, which lets each bubble ring out.
            float impulse = noise.Uniform() < chance ? noise.Next() * 6f : 0f;
            double crackle = bubbles.Process(impulse) + 0.7 * smallBubbles.Process(impulse);
            // The square root makes the crackle outlast the hiss: at a fade of 0.25 it still has
            // half its level.
            double value = 0.28 * hiss.Process(noise.Next()) * fade + crackle * Math.Sqrt(fade);
            voice[i] += (float)(0.55 * value);
        }
    }
}
