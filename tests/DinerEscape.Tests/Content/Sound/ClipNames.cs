namespace DinerEscape.Tests.Content.Sound;

/// <summary>The names the sound manager asks the bank for, in the order of its lists.</summary>
public static class ClipNames
{
    public static readonly string[] Effects =
    [
        "FootStep", "GetItem", "PasswardButton", "MetalButton", "WoodButton", "ClearGimmick",
        "Camera", "BottleOpen", "Cleaner", "Cloth", "Handle",
    ];

    public static readonly string[] Music = ["OpeningAndEnding", "PlayGame", "ClearBgm"];

    public static TheoryData<string> EffectData => new(Effects);
    public static TheoryData<string> MusicData => new(Music);
    public static TheoryData<string> AllData => new(Effects.Concat(Music));
}
