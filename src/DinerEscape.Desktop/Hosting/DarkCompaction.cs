using System.Runtime;

namespace DinerEscape.Desktop.Hosting;

/// <summary>
/// A compacting collection of what the warm-up left behind (a track is mixed in buffers several times its size),
/// made on a frame that shows nothing of the game (the darkest moment of a fade). A blocking collection then stops
/// nothing the player sees; forced at any other moment it would stall a frame in sight, so it waits for one.
/// </summary>
public sealed class DarkCompaction(Action? compact = null)
{
    private int _asked;

    /// <summary>From any thread: there is garbage worth compacting away.</summary>
    public void Ask() => Interlocked.Exchange(ref _asked, 1);

    /// <summary>After each frame; <paramref name="dark"/>: the frame drew none of the game. True when it compacted.</summary>
    public bool AfterFrame(bool dark)
    {
        if (!dark || Interlocked.Exchange(ref _asked, 0) == 0) return false;
        (compact ?? Compact)();
        return true;
    }

    private static void Compact()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
