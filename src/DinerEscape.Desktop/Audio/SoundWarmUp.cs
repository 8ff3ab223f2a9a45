using DinerEscape.Content.Sound;

namespace DinerEscape.Desktop.Audio;

/// <summary>
/// Synthesizes the game's clips ahead of need, so that a scene asking for its music finds it made, or being made,
/// instead of making it on its own thread. Shortest tracks first: the most clips are ready soonest. Run on one
/// thread only: the tracks are large, and making them side by side costs memory and collector pauses.
/// </summary>
public static class SoundWarmUp
{
    public static void Run()
    {
        foreach (var name in SoundBank.MusicNames.OrderBy(n => SoundBank.Meter(n).LoopSamples)) SoundBank.Music(name);
        SoundRecords.WarmUp();
    }
}
