using DinerEscape.Content.Sound;

namespace DinerEscape.Desktop.Audio;

/// <summary>
/// Synthesizes the game's clips ahead of need, so that a scene asking for its music finds it made, or being made,
/// instead of waiting for it. The track the player hears first goes first (the diner's for a game that starts or
/// continues there, the opening's for a new one), then the effects, then the other tracks shortest first. Run on one
/// thread only: the tracks are large, and making them side by side costs memory and collector pauses. A track is
/// made into the WAV its stream plays (<see cref="LoopWavs"/>), which lets its float samples go. A track the build
/// ships as a file (<see cref="MusicFiles"/>) is not made at all.
/// </summary>
public static class SoundWarmUp
{
    public const string OpeningTrack = "OpeningAndEnding";
    public const string DinerTrack = "PlayGame";

    /// <summary>The track heard first: the diner's when the game starts there or a saved game can be continued.</summary>
    public static string FirstTrack(bool startsInDiner, bool hasSave) => startsInDiner || hasSave ? DinerTrack : OpeningTrack;

    /// <summary>The music in the order it is made: the first track, then the rest shortest first.</summary>
    public static IReadOnlyList<string> MusicOrder(string firstTrack) =>
        SoundBank.MusicNames.OrderBy(n => n != firstTrack).ThenBy(n => SoundBank.Meter(n).LoopSamples).ToArray();

    /// <summary>The first track alone, before any other warm-up: a tap may ask for it any moment.</summary>
    public static void RunFirst(string firstTrack, LoopWavs wavs, MusicFiles files) => Make(firstTrack, wavs, files);

    /// <summary>Everything (what is made already is skipped at once).</summary>
    public static void Run(string firstTrack, LoopWavs wavs, MusicFiles files)
    {
        var order = MusicOrder(firstTrack);
        Make(order[0], wavs, files);
        foreach (var name in SoundBank.EffectNames) SoundBank.Effect(name);
        foreach (var name in order.Skip(1)) Make(name, wavs, files);
    }

    /// <summary>
    /// A track is mixed in buffers several times its own size; a background collection after each one keeps them
    /// from piling up without stopping the frame thread (a blocking one would, while the game is on screen).
    /// </summary>
    private static void Make(string track, LoopWavs wavs, MusicFiles files)
    {
        var clip = SoundBank.Music(track);
        if (files.PathOf(clip) != null || wavs.TryTake(clip, out _)) return;
        wavs.Make(clip);
        GC.Collect(2, GCCollectionMode.Forced, blocking: false, compacting: false);
    }
}
