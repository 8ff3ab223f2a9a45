/*
 * Draws a flat shape into a new bitmap the caller must dispose: lengths are scaled to pixels, then
 * the fill and any outline share one rectangle.
 */
using DinerEscape.Runtime.Geometry;
using DinerEscape.Runtime.Visuals;
using SkiaSharp;

namespace DinerEscape.Desktop.Rendering;

/// <summary>Rounded rectangles with an optional outline, drawn by Skia so that their edges are anti-aliased like the art.</summary>
public static class ShapeRasterizer
{
    public static SKBitmap Rasterize(FlatColor shape, int pixelWidth, int pixelHeight, float scale)
    {
        var bitmap = new SKBitmap(new SKImageInfo(pixelWidth, pixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        float radius = shape.CornerRadius * scale;
        float outline = shape.Outline.HasValue ? shape.OutlineWidth * scale : 0f;
        // A stroke straddles its path, so the inset of half its width keeps it inside the bitmap:
        // width 4 on 100 pixels gives edges 2 and 98, painting 0 to 100.
        var rect = new SKRect(outline / 2, outline / 2, pixelWidth - outline / 2, pixelHeight - outline / 2);
        using (var fill = new SKPaint { IsAntialias = true, Color = Color(shape.Fill), Style = SKPaintStyle.Fill })
            canvas.DrawRoundRect(rect, radius, radius, fill);
        // Skia draws a stroke of width 0 as a hairline, so a zero width must skip it.
        if (shape.Outline is { } line && outline > 0)
        {
            using var stroke = new SKPaint { IsAntialias = true, Color = Color(line), Style = SKPaintStyle.Stroke, StrokeWidth = outline };
            canvas.DrawRoundRect(rect, radius, radius, stroke);
        }
        return bitmap;
    }

    private static SKColor Color(Rgba c) => new(B(c.R), B(c.G), B(c.B), B(c.A));

    /// <summary>
    /// Out-of-range channels saturate instead of wrapping: 1.2 gives 306, then 255.
    /// </summary>
    private static byte B(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0, 255);
}
