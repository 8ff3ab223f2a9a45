/*
 * Adds one struck note to the bus from three sines on a shared phase, each with its own decay, so
 * the higher partials die first. The damper and the optional motor then shape the sum.
 */
using DinerEscape.Content.Sound.Synthesis;
using static DinerEscape.Content.Sound.Synthesis.SampleTime;

namespace DinerEscape.Content.Sound.Music.Instruments;

/// <summary>
/// Struck metal bar: the fundamental plus the bar's fourth and tenth partials, with the motor
/// tremolo of a vibraphone (or none, for a glockenspiel-like sparkle).
/// </summary>
internal sealed class Vibraphone : IInstrument
{
    private const double Damper = 0.25;
    private readonly double tremolo;

    public Vibraphone(double tremolo) => this.tremolo = tremolo;

    public void Play(MixBuffer bus, int start, int held, double frequency, double velocity)
    {
        // Holds beyond 3 seconds are damped from there, so a note lasts at most 3.25 seconds.
        int ring = Math.Min(held, Samples(3.0));
        int length = ring + Samples(Damper);
        var fundamental = new Decay(1.4);
        var fourth = new Decay(0.3, frequency * 4 < 16000 ? 0.22 : 0);
        // Muted from 1600 Hz up, as the fourth partial is from 4000 Hz, so neither sounds at 16
        // kHz or above.
        var tenth = new Decay(0.06, frequency * 10 < 16000 ? 0.05 : 0);
        double phase = 0;
        double increment = frequency * Step;
        var voice = bus.Voice(start, length);
        for (int i = 0; i < voice.Length; i++)
        {
            double t = i * Step;
            double attack = Math.Min(1.0, t / 0.0015);
            double damper = i < ring ? 1.0 : Envelope.Fall((i - ring) * Step, Damper);
            // A tremolo of 0.4 swings the level between 0.6 and 1.
            double motor = tremolo > 0 ? 1 - tremolo * (0.5 + 0.5 * Wave.Sine(5.0 * t)) : 1.0;
            double value = fundamental.Next() * Wave.Sine(phase) + fourth.Next() * Wave.Sine(4 * phase)
                + tenth.Next() * Wave.Sine(10 * phase);
            voice[i] += (float)(velocity * attack * damper * motor * value);
            phase += increment;
            // Dropping a whole cycle is inaudible because the partials are whole multiples of the
            // phase.
            if (phase >= 1)
                phase -= 1;
        }
    }
}
