/*
 * Adds one note to the bus from a sine that modulates its own phase, plus a short, high partial
 * for the strike. Phase and decays are local to Play, so notes don't affect each other.
 */
using DinerEscape.Content.Sound.Synthesis;
using static DinerEscape.Content.Sound.Synthesis.SampleTime;

namespace DinerEscape.Content.Sound.Music.Instruments;

/// <summary>
/// Tine electric piano by phase modulation: bright and bell-like at the strike, mellowing as the
/// modulation dies away; low notes ring longer.
/// </summary>
internal sealed class ElectricPiano : IInstrument
{
    private const double Release = 0.3;

    public void Play(MixBuffer bus, int start, int held, double frequency, double velocity)
    {
        // A longer hold is damped from 4 seconds on, which bounds the work per note.
        int ring = Math.Min(held, Samples(4.0));
        int length = ring + Samples(Release);
        // The decay time is 2.5 at 250 Hz and below, 1.7 at 500 Hz, and nears 0.9 for high notes.
        var body = new Decay(0.9 + 1.6 * Math.Clamp(250 / frequency, 0, 1), velocity);
        var brightness = new Decay(0.25, 1.3 * velocity);
        var tine = new Decay(0.025, frequency * 14 < 15000 ? 0.07 * velocity : 0);
        int tineLength = Samples(0.25);
        double increment = frequency * Step;
        double phase = 0;
        var voice = bus.Voice(start, length);
        for (int i = 0; i < voice.Length; i++)
        {
            double attack = Math.Min(1.0, i * Step / 0.003);
            double damper = i < ring ? 1.0 : Envelope.Fall((i - ring) * Step, Release);
            // The constant 0.25 keeps some overtones after the strike's brightness has gone.
            double index = brightness.Next() + 0.25;
            double value = Wave.Sine(phase + index / (2 * Math.PI) * Wave.Sine(phase));
            if (i < tineLength)
                value += tine.Next() * Wave.Sine(14 * phase);
            voice[i] += (float)(body.Next() * attack * damper * value);
            phase += increment;
            if (phase >= 1)
                phase -= 1;
        }
    }
}
