using DinerEscape.Runtime.Audio;

namespace DinerEscape.Game.Audio;

/// <summary>One effect record: the effect it answers for, its clip and its own volume.</summary>
public sealed class SESoundData
{
    public enum SE { FootStep, GetItem, PasswardButton, MetalButton, WoodButton, ClearGimmick, Camera, BottleOpen, Cleaner, Cloth, Handle }

    public SE se;
    private AudioClip? _clip;

    /// <summary>The clip to play; made on first use when only <see cref="clipSource"/> is given.</summary>
    public AudioClip? audioClip
    {
        get => _clip ??= clipSource?.Invoke();
        set => _clip = value;
    }

    /// <summary>Makes the clip when it is first needed, so that synthesis does not hold up a scene's start.</summary>
    public Func<AudioClip>? clipSource;
    public float volume = 1f;
}
