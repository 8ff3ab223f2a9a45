/*
 * Synthesizes one footstep from two hits in a 0.3 s buffer, the second at 96 ms, softer and with a
 * higher tick. Each hit lasts 160 ms, so the heel still sounds when the toe lands and Hit has to
 * add to the buffer, not overwrite it.
 */
using DinerEscape.Content.Sound.Synthesis;
using static DinerEscape.Content.Sound.Synthesis.SampleTime;

namespace DinerEscape.Content.Sound.Effects;

/// <summary>A soft shoe on diner tiles: the heel lands, then the toe, each a tick, a scuff and a thump.</summary>
internal static class Footstep
{
    public static float[] Render()
    {
        var mix = new MixBuffer(Samples(0.3), circular: false);
        var noise = new NoiseSource(101);
        Hit(mix, Samples(0.006), 1.0, tick: 1900, noise);
        Hit(mix, Samples(0.096), 0.65, tick: 2700, noise);
        return mix.TakeSamples();
    }

    private static void Hit(MixBuffer mix, int start, double level, double tick, NoiseSource noise)
    {
        var tickBand = Biquad.BandPass(tick, 1.4);
        var scuffBand = Biquad.LowPass(650, 0.8);
        double phase = 0;
        int length = Samples(0.16);
        var voice = mix.Voice(start, length);
        for (int i = 0; i < voice.Length; i++)
        {
            double t = i * Step;
            // One draw feeds both filters, so tick and scuff come from the same noise.
            float white = noise.Next();
            double click = tickBand.Process(white) * Envelope.Strike(t, 0.0008, 0.010) * 1.6;
            double scuff = scuffBand.Process(white) * Envelope.Strike(t, 0.002, 0.028) * 1.4;
            // The thump slides from 117 Hz down towards 62 Hz; the phase is summed because the
            // frequency keeps changing.
            phase += (62 + 55 * Math.Exp(-t / 0.018)) * Step;
            double thump = Wave.Sine(phase) * Envelope.Strike(t, 0.003, 0.040);
            voice[i] += (float)(level * (click + scuff + thump));
        }
    }
}
