using DinerEscape.Content.Sound.Synthesis;
using static DinerEscape.Content.Sound.Synthesis.SampleTime;

namespace DinerEscape.Content.Sound.Music.Instruments;

/// <summary>A plucked string bass: a few harmonics, the higher ones dying first, damped when the note ends.</summary>
internal sealed class PluckBass : IInstrument
{
    private const double Release = 0.07;
    private readonly double brightness;
    private readonly double sustain;

    /// <param name="brightness">Weight of the upper harmonics, 0 (round) to 1 (woody).</param>
    /// <param name="sustain">Ring time of the fundamental in seconds.</param>
    public PluckBass(double brightness, double sustain)
    {
        this.brightness = brightness;
        this.sustain = sustain;
    }

    public void Play(MixBuffer bus, int start, int held, double frequency, double velocity)
    {
        int length = held + Samples(Release);
        var first = new Decay(sustain, 1.0);
        var second = new Decay(sustain * 0.45, 0.5 * brightness + 0.15);
        var third = new Decay(sustain * 0.25, 0.3 * brightness);
        var fourth = new Decay(sustain * 0.15, 0.15 * brightness);
        double phase = 0;
        double increment = frequency * Step;
        var voice = bus.Voice(start, length);
        for (int i = 0; i < voice.Length; i++)
        {
            double attack = Math.Min(1.0, i * Step / 0.005);
            double damper = i < held ? 1.0 : Envelope.Fall((i - held) * Step, Release);
            double value = first.Next() * Wave.Sine(phase) + second.Next() * Wave.Sine(2 * phase)
                + third.Next() * Wave.Sine(3 * phase) + fourth.Next() * Wave.Sine(4 * phase);
            voice[i] += (float)(velocity * attack * damper * value);
            phase += increment;
            if (phase >= 1)
                phase -= 1;
        }
    }
}
