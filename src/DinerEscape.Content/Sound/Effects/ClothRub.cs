using DinerEscape.Content.Sound.Synthesis;
using static DinerEscape.Content.Sound.Synthesis.SampleTime;

namespace DinerEscape.Content.Sound.Effects;

/// <summary>A cloth wiped back and forth three times: soft swishes whose colour rises and falls with each stroke.</summary>
internal static class ClothRub
{
    public static float[] Render()
    {
        var mix = new MixBuffer(Samples(0.8), circular: false);
        var noise = new NoiseSource(808);
        Swish(mix, 0.01, 0.24, 1.0, from: 700, to: 2300, noise);
        Swish(mix, 0.27, 0.24, 0.8, from: 2300, to: 800, noise);
        Swish(mix, 0.53, 0.25, 0.9, from: 750, to: 2200, noise);
        return mix.TakeSamples();
    }

    private static void Swish(MixBuffer mix, double at, double length, double level, double from, double to, NoiseSource noise)
    {
        var band = new SweptFilter(from, 1.1);
        var fibres = Biquad.HighPass(3500);
        int start = Samples(at);
        int count = Samples(length);
        var voice = mix.Voice(start, count);
        for (int i = 0; i < voice.Length; i++)
        {
            double t = i * Step;
            double progress = t / length;
            if ((i & 15) == 0)
                band.Tune(from * Math.Pow(to / from, progress), 1.1);
            float white = noise.Next();
            // The stroke swells early and trails off, like a hand pressing then lifting.
            double shape = Envelope.Bump(Math.Pow(progress, 0.8), 1.0);
            double value = (band.BandPass(white) + 0.15 * fibres.Process(white)) * shape;
            voice[i] += (float)(level * value);
        }
    }
}
