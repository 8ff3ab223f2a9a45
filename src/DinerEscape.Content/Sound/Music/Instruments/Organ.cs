/*
 * Adds one note to the bus as a sum of sines at fixed ratios of a single running phase. One slow
 * rotor sine sways both pitch and loudness, so the two move together.
 */
using DinerEscape.Content.Sound.Synthesis;
using static DinerEscape.Content.Sound.Synthesis.SampleTime;

namespace DinerEscape.Content.Sound.Music.Instruments;

/// <summary>A drawbar organ: sub-octave, fundamental, fifth and octaves, with a slow rotary wobble.</summary>
internal sealed class Organ : IInstrument
{
    private const double Release = 0.05;
    private static readonly (double Ratio, double Gain)[] Drawbars =
        [(0.5, 0.5), (1, 1.0), (1.5, 0.3), (2, 0.45), (3, 0.2), (4, 0.15)];

    public void Play(MixBuffer bus, int start, int held, double frequency, double velocity)
    {
        int length = held + Samples(Release);
        double phase = 0;
        var voice = bus.Voice(start, length);
        for (int i = 0; i < voice.Length; i++)
        {
            double t = i * Step;
            double rotor = Wave.Sine(6.3 * t);
            phase += frequency * Step * (1 + 0.0012 * rotor);
            // Wraps at two cycles because of the half ratios: 0.5 and 1.5 times 2 are whole
            // cycles, while wrapping at 1 would jump half a cycle and click.
            if (phase >= 2)
                phase -= 2;
            double value = 0;
            foreach (var (ratio, gain) in Drawbars)
                value += gain * Wave.Sine(ratio * phase);
            double level = Math.Min(1.0, t / 0.006) * (i < held ? 1.0 : Envelope.Fall((i - held) * Step, Release));
            // The drawbar gains add up to 2.6, so 0.4 brings their largest possible sum to 1.04
            // before rotor and velocity.
            voice[i] += (float)(velocity * level * (1 + 0.1 * rotor) * value * 0.4);
        }
    }
}
