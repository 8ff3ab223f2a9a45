using System.Runtime;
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
        foreach (var name in SoundBank.MusicNames.OrderBy(n => SoundBank.Meter(n).LoopSamples))
        {
            SoundBank.Music(name);
            LetGoOfScratch();
        }
        SoundRecords.WarmUp();
        LetGoOfScratch();
    }

    /// <summary>
    /// A track is mixed in buffers several times its own size. Collected, compacted and handed back to the system
    /// after each one, they do not pile up: the process's peak memory is one track's mix, not all of them, and
    /// what the collector had grown to for them is not kept for the rest of the run.
    /// </summary>
    private static void LetGoOfScratch()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
