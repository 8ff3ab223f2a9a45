using DinerEscape.Runtime.Audio;

namespace DinerEscape.Game.Audio;

/// <summary>One music record: the track it answers for, its clip and its own volume.</summary>
public sealed class BGMSoundData
{
    public enum BGM { OpeningAndEnding, PlayGame, ClearBgm }

    public BGM bgm;
    public AudioClip? audioClip;
    public float volume = 1f;
}
