using DinerEscape.Desktop.Rendering;
using SkiaSharp;

namespace DinerEscape.Desktop.Tests.Rendering;

public class RasterTrimTests
{
    [Theory]
    [InlineData(0, 0, 40, 20, 0, 0, 40, 20, true)]     // covers everything: kept whole, opaque
    [InlineData(5, 3, 12, 7, 5, 3, 12, 7, false)]      // a patch: cut down to it
    [InlineData(0, 19, 40, 1, 0, 19, 40, 1, false)]    // the last row only
    public void Only_the_part_that_shows_is_kept(int x, int y, int w, int h, int px, int py, int pw, int ph, bool opaque)
    {
        using var bitmap = Paint(40, 20, new SKRectI(x, y, x + w, y + h));

        var (part, isOpaque, trimmed) = RasterTrim.Trim(bitmap);
        using var _ = trimmed;

        Assert.Equal(new SKRectI(px, py, px + pw, py + ph), part);
        Assert.Equal(opaque, isOpaque);
        var kept = trimmed ?? bitmap;
        Assert.Equal((pw, ph), (kept.Width, kept.Height));
        Assert.Equal(SKColors.Red, kept.GetPixel(0, 0));
        Assert.Equal(SKColors.Red, kept.GetPixel(pw - 1, ph - 1));
    }

    [Fact]
    public void A_raster_with_nothing_in_it_has_no_part()
    {
        using var bitmap = Paint(30, 10, SKRectI.Empty);
        var (part, opaque, trimmed) = RasterTrim.Trim(bitmap);
        Assert.True(part.IsEmpty);
        Assert.False(opaque);
        Assert.Null(trimmed);
    }

    [Fact]
    public void The_part_is_packed_into_the_rasters_own_memory_pixel_for_pixel()
    {
        var raster = new SKBitmap(new SKImageInfo(50, 30, SKColorType.Rgba8888, SKAlphaType.Premul));
        raster.Erase(SKColors.Transparent);
        var part = new SKRectI(7, 4, 33, 21);
        for (int y = part.Top; y < part.Bottom; y++)
            for (int x = part.Left; x < part.Right; x++)
                raster.SetPixel(x, y, new SKColor((byte)(x * 5), (byte)(y * 7), (byte)(x + y), 255));
        IntPtr memory = raster.GetPixels();

        var (found, _, trimmed) = RasterTrim.Trim(raster);
        using var kept = trimmed!;

        Assert.Equal(part, found);
        // No second buffer the size of the part: a large raster is not held twice while it is trimmed.
        Assert.Equal(memory, kept.GetPixels());
        for (int y = 0; y < part.Height; y++)
            for (int x = 0; x < part.Width; x++)
            {
                int cx = x + part.Left, cy = y + part.Top;
                Assert.Equal(new SKColor((byte)(cx * 5), (byte)(cy * 7), (byte)(cx + cy), 255), kept.GetPixel(x, y));
            }
    }

    private static SKBitmap Paint(int w, int h, SKRectI red)
    {
        var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        if (!red.IsEmpty) bitmap.Erase(SKColors.Red, red);
        return bitmap;
    }
}
