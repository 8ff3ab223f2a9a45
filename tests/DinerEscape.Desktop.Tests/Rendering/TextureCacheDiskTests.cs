/*
 * Fills a disk cache with chosen rasters, then asks fresh TextureCaches for a two-raster frame and
 * checks whether they report it as read. The rasterizer they are given only throws, so the disk is
 * the one source of pixels.
 */
using DinerEscape.Desktop.Rendering;
using DinerEscape.Desktop.Tests.Support;
using DinerEscape.Runtime.Geometry;
using DinerEscape.Runtime.Visuals;
using SkiaSharp;

namespace DinerEscape.Desktop.Tests.Rendering;

/// <summary>The texture cache's reading of a frame's rasters from the disk, before there is a window.</summary>
public class TextureCacheDiskTests
{
    private static readonly RasterKey Logo = new(new SvgArt("ui/logo.svg", "<svg>one</svg>"), 40, 30, 0.5f);
    private static readonly RasterKey Caption = new(new TextArt("Diner", 20, Rgba.White), 60, 20, 0.5f);

    private sealed class NoRasterizer : IRasterizer
    {
        /// <summary>
        /// Throws so that making a missing raster cannot pass for reading it.
        /// </summary>
        public SKBitmap Rasterize(Visual visual, int pixelWidth, int pixelHeight, float scale) =>
            throw new InvalidOperationException("nothing is made here");
    }

    private static async Task<RasterDiskCache> DiskHolding(TempFolder dir, params RasterKey[] keys)
    {
        var disk = new RasterDiskCache(dir.File("cache"), new ListLog());
        using var pixels = new SKBitmap(new SKImageInfo(4, 4, SKColorType.Rgba8888, SKAlphaType.Premul));
        // The same 4 x 4 bitmap is saved under each key, whatever size the key names; each save is
        // awaited, so the entries are written before a cache looks for them.
        foreach (var key in keys) await disk.Save(key, pixels, new SKRectI(0, 0, 4, 4), opaque: true);
        return disk;
    }

    /// <summary>
    /// Only the case with both keys saved counts as held; one of two is treated like none.
    /// </summary>
    public static TheoryData<RasterKey[], bool> Held() => new()
    {
        { [Logo, Caption], true },
        { [Logo], false },
        { [], false },
    };

    [Theory]
    [MemberData(nameof(Held))]
    public async Task A_frame_is_read_from_the_disk_whole_or_not_at_all(RasterKey[] onDisk, bool whole)
    {
        using var dir = new TempFolder();
        var disk = await DiskHolding(dir, onDisk);
        // Two caches share the disk but no memory, so the second call cannot be answered from what
        // the first one read.
        using var standIn = new TextureCache(new NoRasterizer(), new ListLog()) { Disk = disk };
        using var own = new TextureCache(new NoRasterizer(), new ListLog()) { Disk = disk };

        Assert.Equal(whole, standIn.PrefetchFromDisk([Logo, Caption]));
        // What was read is waiting for its upload; half a frame is not kept at all.
        Assert.Equal(whole, standIn.WorkingAhead);
        Assert.Equal(whole, own.Prefetch([Logo, Caption]));
    }
}
