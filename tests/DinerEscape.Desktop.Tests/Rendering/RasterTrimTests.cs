using DinerEscape.Desktop.Rendering;
using DinerEscape.Runtime.Geometry;
using DinerEscape.Runtime.Visuals;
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

        var (part, isOpaque, _, trimmed) = RasterTrim.Trim(bitmap);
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
        var (part, opaque, rows, trimmed) = RasterTrim.Trim(bitmap);
        Assert.True(part.IsEmpty);
        Assert.False(opaque);
        Assert.Equal(0, rows.Count);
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

        var (found, _, _, trimmed) = RasterTrim.Trim(raster);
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

    /// <summary>Rasters and the rows of them (in the part's rows) that are opaque from edge to edge.</summary>
    public static TheoryData<string, SKRectI[], int, int> Opaque => new()
    {
        { "opaque all over", [new(0, 0, 40, 20)], 0, 20 },
        // A panel with rounded corners: its corners' rows are not opaque, those between them are.
        { "a panel with cut corners", [new(3, 0, 37, 3), new(0, 3, 40, 17), new(3, 17, 37, 20)], 3, 17 },
        // The rows are the part's: a trimmed top counts from the part.
        { "below a transparent top", [new(0, 5, 40, 20)], 0, 15 },
        { "the longest of three runs", [new(0, 0, 40, 2), new(10, 2, 30, 3), new(0, 3, 40, 9), new(10, 9, 30, 10), new(0, 10, 40, 20)], 10, 20 },
        { "no row edge to edge", [new(0, 0, 39, 20)], 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Opaque))]
    public void The_rows_opaque_from_edge_to_edge_are_told(string raster, SKRectI[] red, int top, int bottom)
    {
        using var bitmap = Paint(40, 20, SKRectI.Empty);
        foreach (var r in red) bitmap.Erase(SKColors.Red, r);

        var (_, _, rows, trimmed) = RasterTrim.Trim(bitmap);
        using var _ = trimmed;

        Assert.True(new OpaqueRows(top, bottom).Count == rows.Count && (rows.Count == 0 || rows == new OpaqueRows(top, bottom)),
            $"{raster}: rows {rows.Top}-{rows.Bottom}, not {top}-{bottom}");
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.521f)]
    [InlineData(1f)]
    public void A_rounded_panel_as_drawn_is_opaque_between_its_corners(float scale)
    {
        // The menus' panel: a rounded plate with an outline.
        var panel = new FlatColor(new Rgba(1f, 0.96f, 0.88f, 1f), 28, new Rgba(0.1f, 0.1f, 0.1f, 1f), 6);
        int w = (int)MathF.Round(960 * scale), h = (int)MathF.Round(1620 * scale);
        using var bitmap = ShapeRasterizer.Rasterize(panel, w, h, scale);

        var (part, opaque, rows, trimmed) = RasterTrim.Trim(bitmap);
        using var _ = trimmed;

        Assert.Equal(new SKRectI(0, 0, w, h), part);
        Assert.False(opaque);
        // The corners' rows: the radius, from inside half the outline, and a row of smoothing.
        int corner = (int)MathF.Ceiling((28 + 6) * scale) + 1;
        Assert.InRange(rows.Top, 1, corner);
        Assert.InRange(rows.Bottom, h - corner, h - 1);
    }

    private static SKBitmap Paint(int w, int h, SKRectI red)
    {
        var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        if (!red.IsEmpty) bitmap.Erase(SKColors.Red, red);
        return bitmap;
    }
}
