/*
 * Synthesizes a camera shutter by adding three voices in time order into a 0.35 s buffer: a click,
 * the whirr of the mechanism, and a softer, brighter click. They share one noise source, so
 * reordering the calls or changing a length alters the noise in the later voices.
 */
using DinerEscape.Content.Sound.Synthesis;
using static DinerEscape.Content.Sound.Synthesis.SampleTime;

namespace DinerEscape.Content.Sound.Effects;

/// <summary>The shutter opens with a click, the mechanism whirrs briefly, the shutter closes with a second click.</summary>
internal static class CameraShutter
{
    public static float[] Render()
    {
        var mix = new MixBuffer(Samples(0.35), circular: false);
        var noise = new NoiseSource(505);
        Click(mix, 0.004, 1.0, 3200, noise);
        // Runs from 18 ms to 208 ms and so ends 7 ms before the closing click; a longer whirr
        // needs that click moved too.
        Whirr(mix, 0.018, 0.19, noise);
        Click(mix, 0.215, 0.8, 4200, noise);
        return mix.TakeSamples();
    }

    private static void Click(MixBuffer mix, double at, double level, double brightness, NoiseSource noise)
    {
        var snap = Biquad.HighPass(brightness);
        int start = Samples(at);
        int length = Samples(0.1);
        var voice = mix.Voice(start, length);
        for (int i = 0; i < voice.Length; i++)
        {
            double t = i * Step;
            double value = 1.6 * snap.Process(noise.Next()) * Envelope.Strike(t, 0.0003, 0.0035)
                + 0.6 * Wave.Sine(185 * t) * Envelope.Strike(t, 0.001, 0.012);
            voice[i] += (float)(level * value);
        }
    }

    private static void Whirr(MixBuffer mix, double at, double length, NoiseSource noise)
    {
        var hiss = Biquad.BandPass(3400, 1.6);
        var motorBand = Biquad.BandPass(1300, 2.0);
        int start = Samples(at);
        int count = Samples(length);
        double motor = 0;
        var voice = mix.Voice(start, count);
        for (int i = 0; i < voice.Length; i++)
        {
            double t = i * Step;
            // The gear train ratchets at ~140 Hz; the motor winds down a little as it runs.
            double rate = 150 - 40 * t / length;
            motor += rate * Step;
            // Swings between 0.1 and 1, so the hiss never drops out wholly. Ratchet and saw use
            // the same phase and stay in step as the motor slows.
            double ratchet = 0.55 + 0.45 * Wave.Sine(motor);
            double body = motorBand.Process(Wave.Saw(motor, rate * Step));
            double value = (0.9 * hiss.Process(noise.Next()) * ratchet + 0.25 * body) * Envelope.Bump(t, length);
            voice[i] += (float)(0.45 * value);
        }
    }
}
