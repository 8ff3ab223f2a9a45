using DinerEscape.Content.Sound.Synthesis;
using static DinerEscape.Content.Sound.Synthesis.SampleTime;

namespace DinerEscape.Content.Sound.Effects;

/// <summary>
/// A stiff handle turned: stick-slip friction, a low sawtooth whose rate wanders, rings the
/// handle's resonances, with a thin squeak where it binds halfway.
/// </summary>
internal static class HandleCreak
{
    public static float[] Render()
    {
        const double Length = 0.9;
        var mix = new MixBuffer(Samples(Length), circular: false);
        var noise = new NoiseSource(909);
        var jitter = Biquad.LowPass(30);
        var lowBody = Biquad.BandPass(720, 5.0);
        var highBody = Biquad.BandPass(1850, 7.0);
        var grit = Biquad.BandPass(3000, 1.5);
        double friction = 0;
        double squeak = 0;
        int start = Samples(0.004);
        var voice = mix.Voice(start, mix.Length - start);
        for (int i = 0; i < voice.Length; i++)
        {
            double t = i * Step;
            double wander = jitter.Process(noise.Next()) * 18.0;
            double rate = 88 + 30 * Math.Sin(2 * Math.PI * 1.4 * t) + 40 * wander;
            friction += Math.Max(30, rate) * Step;
            double saw = Wave.Saw(friction, rate * Step);
            // Pressure comes in surges as the hand pushes past each sticking point.
            double surge = 0.55 + 0.45 * Math.Abs(Math.Sin(Math.PI * 2.3 * t));
            double creak = (0.35 * saw + 1.4 * lowBody.Process((float)saw) + 1.0 * highBody.Process((float)saw)
                + 0.5 * grit.Process(noise.Next()) * Math.Abs(saw)) * surge;
            squeak += (1320 + 90 * Math.Sin(2 * Math.PI * 7 * t) + 160 * t) * Step;
            double bind = 0.22 * Wave.Sine(squeak) * Envelope.Bump(t - 0.34, 0.32);
            double shape = Envelope.Hold(t, held: 0.72, attack: 0.06, settle: 0.3, sustain: 0.85, release: 0.16);
            voice[i] += (float)((creak + bind) * shape);
        }
        return mix.TakeSamples();
    }
}
