using System.Runtime.InteropServices;

namespace DinerEscape.Desktop.Hosting;

/// <summary>
/// The C heap under Skia and the GL driver. The GNU C library gives every thread that allocates at once a heap of
/// its own, up to eight per core; the raster workers' bitmaps then leave freed memory spread over many heaps that is
/// never handed back, and the process grows by tens of megabytes for nothing. Two heaps are plenty for this game.
/// And a large block (a raster, a texture's pixels) is always mapped on its own, so that freeing it hands it back:
/// left to itself the library soon keeps such blocks in its heaps too, where they stay after they are freed.
/// </summary>
public static partial class NativeHeap
{
    public const int Arenas = 2;
    public const int MappedFromBytes = 256 << 10;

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

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);
}
