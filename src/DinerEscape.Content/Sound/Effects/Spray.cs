/*
 * Sums a sustained hiss and a brief tick, both filtered from one noise sequence, into a single
 * 0.7-second buffer. The noise source and the filters are created anew in Render, so no state
 * passes from one call to the next.
 */
using DinerEscape.Content.Sound.Synthesis;
using static DinerEscape.Content.Sound.Synthesis.SampleTime;

namespace DinerEscape.Content.Sound.Effects;

/// <summary>One pump of a spray bottle: a trigger tick, then a bright hiss that fades as the pressure drops.</summary>
internal static class Spray
{
    public static float[] Render()
    {
        const double Length = 0.7;
        var mix = new MixBuffer(Samples(Length), circular: false);
        var noise = new NoiseSource(707);
        var nozzle = Biquad.BandPass(6200, 0.9);
        var air = Biquad.HighPass(2500);
        var trigger = Biquad.BandPass(1800, 3.0);
        // The voice begins 4 ms in and takes what remains of the buffer, so start plus length ends
        // exactly at the mix's end.
        int start = Samples(0.004);
        var voice = mix.Voice(start, mix.Length - start);
        for (int i = 0; i < voice.Length; i++)
        {
            double t = i * Step;
            // Drawn once per sample and fed to all three filters, so tick and hiss colour the same
            // noise.
            float white = noise.Next();
            double pressure = Envelope.Hold(t, held: 0.42, attack: 0.025, settle: 0.18, sustain: 0.7, release: 0.24);
            double flutter = 1 + 0.07 * Wave.Sine(23 * t) + 0.04 * Wave.Sine(37 * t);
            double hiss = (1.1 * nozzle.Process(white) + 0.45 * air.Process(white)) * pressure * flutter;
            double tick = 1.4 * trigger.Process(white) * Envelope.Strike(t, 0.0005, 0.004);
            voice[i] += (float)(hiss + tick);
        }
        return mix.TakeSamples();
    }
}
