using DinerEscape.Content.Sound;
using DinerEscape.Runtime.Ports;

namespace DinerEscape.Desktop.Audio;

/// <summary>
/// Synthesizes the game's clips on one background thread from the very start, so that a scene asking for its
/// music finds it made, or being made, instead of making it on its own thread. Shortest tracks first: the most
/// clips are ready soonest. One thread only: the tracks are large, and making them side by side costs memory and
/// collector pauses that hold up the start.
/// </summary>
public static class SoundWarmUp
{
    public static Thread Start(IDebugLog log)
    {
        var thread = new Thread(() =>
        {
            try
            {
                foreach (var name in SoundBank.MusicNames.OrderBy(n => SoundBank.Meter(n).LoopSamples)) SoundBank.Music(name);
                SoundRecords.WarmUp();
            }
            catch (Exception ex)
            {
                // Only time is lost: a clip that fails here fails again, and is reported, where it is played.
                log.Info($"sound warm-up stopped: {ex.Message}");
            }
        })
        { IsBackground = true, Name = "sound-warm-up", Priority = ThreadPriority.BelowNormal };
        thread.Start();
        return thread;
    }
}
