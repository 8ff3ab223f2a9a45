using DinerEscape.Game.Audio;

namespace DinerEscape.Content.Sound;

/// <summary>The sound manager's records: one per effect and track, each clip synthesized when first played.</summary>
public static class SoundRecords
{
    public static IEnumerable<SESoundData> Effects() =>
        Enum.GetValues<SESoundData.SE>().Select(se => new SESoundData { se = se, clipSource = () => SoundBank.Effect(se.ToString()) });

    public static IEnumerable<BGMSoundData> Music() =>
        Enum.GetValues<BGMSoundData.BGM>().Select(bgm => new BGMSoundData { bgm = bgm, clipSource = () => SoundBank.Music(bgm.ToString()) });

    /// <summary>Synthesizes every clip ahead of need; hosts run it off the frame loop at start.</summary>
    public static void WarmUp()
    {
        foreach (var name in SoundBank.EffectNames) SoundBank.Effect(name);
        foreach (var name in SoundBank.MusicNames) SoundBank.Music(name);
    }
}
