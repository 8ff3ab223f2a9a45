using DinerEscape.Runtime.Audio;

namespace DinerEscape.Game.Audio;

/// <summary>One effect record: the effect it answers for, its clip and its own volume.</summary>
public sealed class SESoundData
{
    public enum SE { FootStep, GetItem, PasswardButton, MetalButton, WoodButton, ClearGimmick, Camera, BottleOpen, Cleaner, Cloth, Handle }

    public SE se;
    public AudioClip? audioClip;
    public float volume = 1f;
}
