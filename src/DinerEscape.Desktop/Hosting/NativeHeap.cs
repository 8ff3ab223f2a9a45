using System.Runtime.InteropServices;

namespace DinerEscape.Desktop.Hosting;

/// <summary>
/// The C heap under Skia and the GL driver. The GNU C library gives every thread that allocates at once a heap of
/// its own, up to eight per core; the raster workers' bitmaps then leave freed memory spread over many heaps that is
/// never handed back, and the process grows by tens of megabytes for nothing. Two heaps are plenty for this game.
/// And a large block (a raster, a texture's pixels) is always mapped on its own, so that freeing it hands it back:
/// left to itself the library soon keeps such blocks in its heaps too, where they stay after they are freed.
/// What smaller blocks leave free inside the heaps (Skia's and the SVG library's working memory while a view is
/// drawn) stays with the process too, unless it is trimmed: <see cref="StartTrimming"/> hands it back now and then.
/// </summary>
public static partial class NativeHeap
{
    public const int Arenas = 2;
    public const int MappedFromBytes = 256 << 10;

    /// <summary>How often the heaps are trimmed: a view's art is drawn within a second of its being asked for.</summary>
    public static readonly TimeSpan TrimEvery = TimeSpan.FromSeconds(1);

    // mallopt's M_ARENA_MAX and M_MMAP_THRESHOLD.
    private const int ArenaMax = -8, MmapThreshold = -3;

    /// <summary>Sets both; a no-op where the C library is another (it then keeps its own ways).</summary>
    public static void Limit()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            MallOpt(ArenaMax, Arenas);
            MallOpt(MmapThreshold, MappedFromBytes);
        }
        catch (Exception ex) when (ex is EntryPointNotFoundException or DllNotFoundException)
        {
        }
    }

    /// <summary>Hands the free pages inside every heap back to the system.</summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            MallocTrim(0);
        }
        catch (Exception ex) when (ex is EntryPointNotFoundException or DllNotFoundException)
        {
        }
    }

    /// <summary>
    /// Trims on a thread of its own every <paramref name="every"/>: trimming takes each heap's lock while it walks
    /// it, and the pages it hands back cost every thread a TLB flush, so the frame thread never does it itself.
    /// </summary>
    public static void StartTrimming(TimeSpan every)
    {
        if (!OperatingSystem.IsLinux()) return;
        new Thread(() =>
        {
            while (true)
            {
                Thread.Sleep(every);
                Trim();
            }
        })
        { IsBackground = true, Name = "heap-trim", Priority = ThreadPriority.BelowNormal }.Start();
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);
}
