/*
 * Chooses a rasterizer by the visual's runtime type and throws NotSupportedException for a type
 * without an arm; SVG art is drawn from the pixel size alone, while text and flat shapes also take
 * the scale.
 */
using DinerEscape.Desktop.Text;
using DinerEscape.Runtime.Visuals;
using SkiaSharp;

namespace DinerEscape.Desktop.Rendering;

public sealed class VisualRasterizer(SvgRasterizer svg, TextRasterizer text) : IRasterizer
{
    public SKBitmap Rasterize(Visual visual, int pixelWidth, int pixelHeight, float scale) => visual switch
    {
        SvgArt art => svg.Rasterize(art, pixelWidth, pixelHeight),
        TextArt art => text.Rasterize(art, pixelWidth, pixelHeight, scale),
        FlatColor shape => ShapeRasterizer.Rasterize(shape, pixelWidth, pixelHeight, scale),
        _ => throw new NotSupportedException($"no rasterizer for {visual.GetType().Name}"),
    };
}
