using DinerEscape.Runtime.Visuals;
using SkiaSharp;

namespace DinerEscape.Desktop.Rendering;

/// <summary>Turns a visual into premultiplied RGBA pixels. Touches no GPU state, so it may run on a worker thread.</summary>
public interface IRasterizer
{
    SKBitmap Rasterize(Visual visual, int pixelWidth, int pixelHeight, float scale);
}
