using DinerEscape.Content.Sound.Synthesis;
using static DinerEscape.Content.Sound.Synthesis.SampleTime;

namespace DinerEscape.Content.Sound.Effects;

/// <summary>Bell and celesta tones: the pick-up chime and the success jingle.</summary>
internal static class Chimes
{
    /// <summary>Three bell strikes rising a fifth and a fourth: something found.</summary>
    public static float[] PickUp()
    {
        var mix = new MixBuffer(Samples(0.6), circular: false);
        Bell(mix, 0.004, Pitch.Frequency(Pitch.Midi("C6")), 0.75, 0.40);
        Bell(mix, 0.074, Pitch.Frequency(Pitch.Midi("G6")), 0.85, 0.36);
        Bell(mix, 0.144, Pitch.Frequency(Pitch.Midi("C7")), 1.0, 0.32);
        return mix.TakeSamples();
    }

    /// <summary>A rising C major arpeggio that rings out on the octave: a lock gives way.</summary>
    public static float[] Success()
    {
        var mix = new MixBuffer(Samples(0.9), circular: false);
        string[] notes = ["C5", "E5", "G5", "C6"];
        for (int n = 0; n < notes.Length; n++)
        {
            double ring = n == notes.Length - 1 ? 0.45 : 0.28;
            Celesta(mix, 0.004 + n * 0.085, Pitch.Frequency(Pitch.Midi(notes[n])), 0.7 + 0.1 * n, ring);
        }
        // The tonic an octave down under the last note gives the jingle its "done" weight.
        Celesta(mix, 0.259, Pitch.Frequency(Pitch.Midi("C5")), 0.45, 0.45);
        return mix.TakeSamples();
    }

    private static void Bell(MixBuffer mix, double at, double frequency, double level, double ring)
    {
        // Near-harmonic partials plus a slightly detuned twin of the fundamental for a shimmer.
        (double Ratio, double Gain, double Decay)[] partials =
        [
            (1.0, 1.0, ring), (1.004, 0.35, ring), (2.0, 0.4, ring * 0.45),
            (3.0, 0.15, ring * 0.25), (4.17, 0.08, ring * 0.12),
        ];
        Partials(mix, at, frequency, level, partials, attack: 0.0015);
    }

    private static void Celesta(MixBuffer mix, double at, double frequency, double level, double ring)
    {
        (double Ratio, double Gain, double Decay)[] partials =
        [
            (1.0, 1.0, ring), (2.0, 0.3, ring * 0.4), (3.0, 0.1, ring * 0.2), (4.0, 0.12, ring * 0.08),
        ];
        Partials(mix, at, frequency, level, partials, attack: 0.002);
    }

    private static void Partials(
        MixBuffer mix, double at, double frequency, double level,
        (double Ratio, double Gain, double Decay)[] partials, double attack)
    {
        int start = Samples(at);
        int length = mix.Length - start;
        foreach (var (ratio, gain, decay) in partials)
        {
            double f = frequency * ratio;
            if (f > 16000)
                continue;
            var voice = mix.Voice(start, length);
            for (int i = 0; i < voice.Length; i++)
            {
                double t = i * Step;
                voice[i] += (float)(level * gain * Wave.Sine(f * t) * Envelope.Strike(t, attack, decay));
            }
        }
    }
}
