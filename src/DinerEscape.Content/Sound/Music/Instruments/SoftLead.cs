/*
 * Adds one note to the bus from a fundamental and two weak harmonics on one running phase, which
 * carries the vibrato.
 */
using DinerEscape.Content.Sound.Synthesis;
using static DinerEscape.Content.Sound.Synthesis.SampleTime;

namespace DinerEscape.Content.Sound.Music.Instruments;

/// <summary>A breathy, flute-like lead: nearly pure tone, gentle attack, vibrato that grows on long notes.</summary>
internal sealed class SoftLead : IInstrument
{
    private const double Release = 0.28;

    public void Play(MixBuffer bus, int start, int held, double frequency, double velocity)
    {
        int length = held + Samples(Release);
        var settle = new Decay(0.35);
        double phase = 0;
        var voice = bus.Voice(start, length);
        for (int i = 0; i < voice.Length; i++)
        {
            double t = i * Step;
            // Vibrato is absent for the first 0.3 s, reaches half depth at 0.55 s and its full 0.4
            // percent at 0.8 s, so short notes stay straight.
            double depth = 0.004 * Math.Clamp((t - 0.3) / 0.5, 0, 1);
            phase += frequency * Step * (1 + depth * Wave.Sine(5.2 * t));
            if (phase >= 1)
                phase -= 1;
            // A note released within the 60 ms attack fades while still rising, so the level
            // doesn't jump.
            double level = Math.Min(1.0, t / 0.06) * (0.75 + 0.25 * settle.Next())
                * (i < held ? 1.0 : Envelope.Fall((i - held) * Step, Release));
            double value = Wave.Sine(phase) + 0.22 * Wave.Sine(2 * phase) + 0.07 * Wave.Sine(3 * phase);
            voice[i] += (float)(velocity * level * value);
        }
    }
}
