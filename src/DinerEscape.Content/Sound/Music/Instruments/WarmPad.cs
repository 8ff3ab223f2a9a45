/*
 * Adds one note to the bus from two saws tuned slightly apart, under a slow swell and fade.
 */
using DinerEscape.Content.Sound.Synthesis;
using static DinerEscape.Content.Sound.Synthesis.SampleTime;

namespace DinerEscape.Content.Sound.Music.Instruments;

/// <summary>Two slightly detuned saws that swell in and fade out; the bus is low-passed afterwards.</summary>
internal sealed class WarmPad : IInstrument
{
    private const double Attack = 0.45;
    private const double Release = 0.9;
    /// <summary>
    /// Six cents each way: a 440 Hz note sounds at about 441.5 and 438.5 Hz, beating some three
    /// times a second.
    /// </summary>
    private static readonly double Detune = Math.Pow(2, 6 / 1200.0);

    public void Play(MixBuffer bus, int start, int held, double frequency, double velocity)
    {
        int length = held + Samples(Release);
        double upper = frequency * Detune * Step;
        double lower = frequency / Detune * Step;
        // Starting half a cycle apart keeps the saws' jumps from coinciding at the onset.
        double a = 0, b = 0.5;
        var voice = bus.Voice(start, length);
        for (int i = 0; i < voice.Length; i++)
        {
            double t = i * Step;
            double rise = Math.Min(1.0, t / Attack);
            // The curve starts and ends its rise with zero slope: a quarter of the way in it gives
            // 0.16, halfway 0.5.
            double level = rise * rise * (3 - 2 * rise) * (i < held ? 1.0 : Envelope.Fall((i - held) * Step, Release));
            voice[i] += (float)(velocity * level * 0.5 * (Wave.Saw(a, upper) + Wave.Saw(b, lower)));
            a += upper;
            b += lower;
            if (a >= 1) a -= 1;
            if (b >= 1) b -= 1;
        }
    }
}
