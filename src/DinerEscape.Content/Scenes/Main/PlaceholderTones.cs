using DinerEscape.Game.Audio;
using DinerEscape.Runtime.Audio;
using static DinerEscape.Game.Audio.BGMSoundData;
using static DinerEscape.Game.Audio.SESoundData;

namespace DinerEscape.Content.Scenes.Main;

/// <summary>A short tone per effect and a soft two-note loop per track, until the real sound bank is in.</summary>
internal static class PlaceholderTones
{
    private const int Rate = 22050;

    public static IEnumerable<SESoundData> Effects() =>
        Enum.GetValues<SE>().Select((se, i) => new SESoundData
        {
            se = se,
            audioClip = Tone(se.ToString(), 0.12, [440 * MathF.Pow(2, i / 12f)]),
        });

    public static IEnumerable<BGMSoundData> Music() =>
        Enum.GetValues<BGM>().Select((bgm, i) => new BGMSoundData
        {
            bgm = bgm,
            audioClip = Tone(bgm.ToString(), 2.0, [220 * MathF.Pow(2, i * 2 / 12f), 330 * MathF.Pow(2, i * 2 / 12f)]),
            volume = 0.5f,
        });

    /// <summary>Sine tones with a soft start and end, so the clip neither clicks nor clips.</summary>
    private static AudioClip Tone(string name, double seconds, float[] frequencies)
    {
        int n = (int)(seconds * Rate), fade = Rate / 100;
        var samples = new float[n];
        for (int s = 0; s < n; s++)
        {
            float v = 0;
            foreach (var f in frequencies) v += MathF.Sin(2 * MathF.PI * f * s / Rate);
            float envelope = MathF.Min(1, MathF.Min(s, n - 1 - s) / (float)fade);
            samples[s] = 0.25f * envelope * v / frequencies.Length;
        }
        return new AudioClip(name, Rate, samples);
    }
}
