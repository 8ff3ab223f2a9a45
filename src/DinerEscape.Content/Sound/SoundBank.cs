using DinerEscape.Content.Sound.Effects;
using DinerEscape.Content.Sound.Music;
using DinerEscape.Content.Sound.Music.Tracks;
using DinerEscape.Runtime.Audio;

namespace DinerEscape.Content.Sound;

/// <summary>
/// Every clip of the game, made in code on first use and kept. Names are those of the game's
/// music and effect lists, in their order.
/// </summary>
public static class SoundBank
{
    private static readonly IReadOnlyList<MusicRecipe> MusicRecipes =
    [
        new("OpeningAndEnding", OpeningTheme.Meter, OpeningTheme.Render),
        new("PlayGame", DinerShuffle.Meter, DinerShuffle.Render),
        new("ClearBgm", ClearFanfare.Meter, ClearFanfare.Render),
    ];

    private static readonly Dictionary<string, Lazy<AudioClip>> Effects =
        EffectRecipes.All.ToDictionary(r => r.Name, r => new Lazy<AudioClip>(r.Synthesize));

    // A track's clip exists at once, its samples are rendered on first use: asking for it never waits.
    private static readonly Dictionary<string, AudioClip> Tracks = MusicRecipes.ToDictionary(r => r.Name, r => r.Later());

    public const int SampleRate = Synthesis.SampleTime.Rate;

    public static IReadOnlyList<string> EffectNames { get; } = EffectRecipes.All.Select(r => r.Name).ToArray();

    public static IReadOnlyList<string> MusicNames { get; } = MusicRecipes.Select(r => r.Name).ToArray();

    /// <summary>A one-shot effect, starting and ending in silence.</summary>
    public static AudioClip Effect(string name) =>
        Effects.TryGetValue(name, out var clip)
            ? clip.Value
            : throw new ArgumentException($"No sound effect is named '{name}'.", nameof(name));

    /// <summary>
    /// A music track that loops seamlessly when played end to start. Its samples are rendered when first read;
    /// see <see cref="AudioClip.IsMade"/>.
    /// </summary>
    public static AudioClip Music(string name) =>
        Tracks.TryGetValue(name, out var clip)
            ? clip
            : throw new ArgumentException($"No music track is named '{name}'.", nameof(name));

    /// <summary>The bar grid of a music track; its clip is exactly this many bars long.</summary>
    public static MusicMeter Meter(string name) =>
        MusicRecipes.FirstOrDefault(r => r.Name == name)?.Meter
            ?? throw new ArgumentException($"No music track is named '{name}'.", nameof(name));

    /// <summary>Makes a clip afresh, bypassing the cache.</summary>
    internal static AudioClip Synthesize(string name) =>
        EffectRecipes.All.FirstOrDefault(r => r.Name == name)?.Synthesize()
            ?? MusicRecipes.FirstOrDefault(r => r.Name == name)?.Synthesize()
            ?? throw new ArgumentException($"No clip is named '{name}'.", nameof(name));
}
