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

    private static SKBitmap Paint(int w, int h, SKRectI red)
    {
        var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        if (!red.IsEmpty) bitmap.Erase(SKColors.Red, red);
        return bitmap;
    }
}
