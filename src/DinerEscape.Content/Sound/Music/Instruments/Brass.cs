using DinerEscape.Content.Sound.Synthesis;
using static DinerEscape.Content.Sound.Synthesis.SampleTime;

namespace DinerEscape.Content.Sound.Music.Instruments;

/// <summary>
/// Brass from two detuned saws through a low-pass that opens on the attack and closes back a
/// little, with a small pitch scoop into each note and late vibrato.
/// </summary>
internal sealed class Brass : IInstrument
{
    private static readonly double Detune = Math.Pow(2, 4 / 1200.0);
    private readonly double brightness;
    private readonly double attack;
    private readonly double release;

    /// <param name="brightness">How far the filter opens, in multiples of the note's frequency.</param>
    public Brass(double brightness, double attack, double release)
    {
        this.brightness = brightness;
        this.attack = attack;
        this.release = release;
    }

    public void Play(MixBuffer bus, int start, int held, double frequency, double velocity)
    {
        int length = held + Samples(release);
        var filter = new SweptFilter(frequency, 0.8);
        var bloom = new Decay(0.22);
        double a = 0, b = 0.37;
        var voice = bus.Voice(start, length);
        for (int i = 0; i < voice.Length; i++)
        {
            double t = i * Step;
            double scoop = 1 - 0.017 * Math.Max(0, 1 - t / 0.04);
            double vibrato = 1 + 0.003 * Math.Clamp((t - 0.25) / 0.3, 0, 1) * Wave.Sine(5.5 * t);
            double f = frequency * scoop * vibrato;
            double rise = Math.Min(1.0, t / attack);
            double open = rise * (0.55 + 0.45 * bloom.Next());
            if ((i & 15) == 0)
                filter.Tune(Math.Min(14000, frequency * (1.2 + brightness * velocity * open)), 0.8);
            double saws = 0.5 * (Wave.Saw(a, f * Detune * Step) + Wave.Saw(b, f / Detune * Step));
            a += f * Detune * Step;
            b += f / Detune * Step;
            if (a >= 1) a -= 1;
            if (b >= 1) b -= 1;
            double level = rise * (i < held ? 1.0 : Envelope.Fall((i - held) * Step, release));
            voice[i] += (float)(velocity * level * filter.LowPass((float)saws));
        }
    }
}
