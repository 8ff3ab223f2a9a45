using DinerEscape.Runtime.Audio;
using static DinerEscape.Game.Audio.BGMSoundData;
using static DinerEscape.Game.Audio.SESoundData;

namespace DinerEscape.Content.Scenes.Shared;

/// <summary>
/// Small tones that stand in for the game's synthesized sound set until it is wired in: a short blip per effect,
/// pitched apart, and a slow looping arpeggio per music track. Every note starts and ends at zero, so nothing clicks.
/// </summary>
public static class PlaceholderTones
{
    public const int SampleRate = 22050;

    public static AudioClip Effect(SE se)
    {
        // Semitones above A4, one step apart per effect, so the effects can be told apart by ear.
        double hz = 440 * Math.Pow(2, (int)se * 2 / 12.0);
        return new AudioClip($"tone-{se}", SampleRate, Note(hz, 0.12, 0.35));
    }

    public static AudioClip Music(BGM bgm)
    {
        int[] steps = bgm switch
        {
            BGM.OpeningAndEnding => new[] { 0, 4, 7, 12, 7, 4, 0, -5 },
            BGM.PlayGame => new[] { 0, 3, 7, 10, 7, 3, 5, 2 },
            _ => new[] { 0, 4, 7, 12, 16, 12, 7, 4 },
        };
        double beat = bgm == BGM.PlayGame ? 0.3 : 0.45;
        var samples = steps.SelectMany(s => Note(220 * Math.Pow(2, s / 12.0), beat, 0.16)).ToArray();
        return new AudioClip($"tone-{bgm}", SampleRate, samples);
    }

    private static float[] Note(double hz, double seconds, double level)
    {
        int n = (int)(seconds * SampleRate);
        var samples = new float[n];
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / SampleRate;
            // A raised-cosine envelope: silent at both ends.
            double envelope = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (n - 1));
            samples[i] = (float)(level * envelope * Math.Sin(2 * Math.PI * hz * t));
        }
        return samples;
    }
}
