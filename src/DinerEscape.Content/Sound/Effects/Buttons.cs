/*
 * Synthesizes three button sounds, each into a short buffer of its own with its own noise source.
 * Each sound mixes filtered noise for the contact with decaying sines for the body; MetalDial
 * builds its two clicks through MetalClick. Levels matter relative to each other within a sound,
 * since EffectRecipe scales the finished samples to a set peak.
 */
using DinerEscape.Content.Sound.Synthesis;
using static DinerEscape.Content.Sound.Synthesis.SampleTime;

namespace DinerEscape.Content.Sound.Effects;

/// <summary>The three kinds of button: keypad, metal dial, wooden block.</summary>
internal static class Buttons
{
    /// <summary>A soft membrane click followed by a short beep.</summary>
    public static float[] Keypad()
    {
        var mix = new MixBuffer(Samples(0.1), circular: false);
        var noise = new NoiseSource(202);
        var clickBand = Biquad.HighPass(2500);
        double beep = Pitch.Frequency(Pitch.Midi("E6"));
        // Starting at 3 ms keeps the attack clear of the 2 ms fade-in that EffectRecipe applies
        // afterwards.
        int start = Samples(0.003);
        var voice = mix.Voice(start, mix.Length - start);
        for (int i = 0; i < voice.Length; i++)
        {
            double t = i * Step;
            double click = clickBand.Process(noise.Next()) * Envelope.Strike(t, 0.0005, 0.002) * 0.6;
            // Wave.Sine takes its phase in cycles, hence frequency times seconds without a factor
            // of 2π. The envelope is shifted by 2 ms so that the beep follows the click; until
            // then Strike is given a negative time.
            double tone = (Wave.Sine(beep * t) + 0.2 * Wave.Sine(2 * beep * t))
                * Envelope.Strike(t - 0.002, 0.003, 0.028);
            voice[i] += (float)(click + tone);
        }
        return mix.TakeSamples();
    }

    /// <summary>A detent click with a short inharmonic ping, and a fainter second click as the dial settles.</summary>
    public static float[] MetalDial()
    {
        var mix = new MixBuffer(Samples(0.15), circular: false);
        var noise = new NoiseSource(303);
        MetalClick(mix, 0.003, 1.0, noise);
        // Comes 28 ms after the first click, while that one's longest ping is still decaying, so
        // the two overlap and add up.
        MetalClick(mix, 0.031, 0.4, noise);
        return mix.TakeSamples();
    }

    /// <summary>A knuckle on a wooden block: a noise tap exciting a few low-mid body modes.</summary>
    public static float[] WoodKnock()
    {
        var mix = new MixBuffer(Samples(0.2), circular: false);
        var noise = new NoiseSource(404);
        var body = Biquad.BandPass(820, 3.0);
        var rumble = Biquad.BandPass(430, 6.0);
        int start = Samples(0.003);
        var voice = mix.Voice(start, mix.Length - start);
        for (int i = 0; i < voice.Length; i++)
        {
            double t = i * Step;
            // The enveloped tap, not the raw noise, feeds both filters, so they resonate from one
            // short blow and die away after it.
            float tap = (float)(noise.Next() * Envelope.Strike(t, 0.0004, 0.004));
            // The higher a mode, the weaker and shorter it is, with decays of 50, 28 and 16 ms.
            double modes = Wave.Sine(415 * t) * Envelope.Strike(t, 0.001, 0.050)
                + 0.5 * Wave.Sine(1085 * t) * Envelope.Strike(t, 0.001, 0.028)
                + 0.22 * Wave.Sine(1870 * t) * Envelope.Strike(t, 0.0008, 0.016);
            voice[i] += (float)(0.8 * modes + 2.2 * body.Process(tap) + 3.0 * rumble.Process(tap));
        }
        return mix.TakeSamples();
    }

    private static void MetalClick(MixBuffer mix, double at, double level, NoiseSource noise)
    {
        // A new filter for each click, so no state from the first carries over into the second;
        // the noise sequence does run on.
        var clickBand = Biquad.HighPass(3000);
        (double Frequency, double Gain, double Decay)[] ping =
        [
            (1870, 1.0, 0.045), (3310, 0.7, 0.032), (4985, 0.45, 0.022), (7120, 0.3, 0.014),
        ];
        int start = Samples(at);
        int length = mix.Length - start;
        var voice = mix.Voice(start, length);
        for (int i = 0; i < voice.Length; i++)
        {
            double t = i * Step;
            double value = clickBand.Process(noise.Next()) * Envelope.Strike(t, 0.0003, 0.0025) * 1.5;
            foreach (var (frequency, gain, decay) in ping)
                value += 0.35 * gain * Wave.Sine(frequency * t) * Envelope.Strike(t, 0.0006, decay);
            voice[i] += (float)(level * value);
        }
    }
}
