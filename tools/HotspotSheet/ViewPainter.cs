/*
 * Turns SVG art into bitmaps of a chosen width and writes bitmaps as PNG files. RenderFile reads a
 * file and passes it to Render; both share one rasterizer, made at the first drawing and kept
 * until Dispose.
 */
using DinerEscape.Desktop.Rendering;
using DinerEscape.Desktop.Text;
using DinerEscape.Headless;
using DinerEscape.Runtime.Visuals;
using SkiaSharp;

namespace DinerEscape.Tools.HotspotSheet;

/// <summary>Rasterizes art files with the game's own rasterizer and bundled fonts.</summary>
public sealed class ViewPainter(string assetRoot) : IDisposable
{
    private readonly FontSet _fonts = new(assetRoot, new CapturedLog());
    private SvgRasterizer? _rasterizer;

    private SvgRasterizer Rasterizer => _rasterizer ??= new SvgRasterizer(_fonts);

    /// <summary>An asset (<c>views/MapArea.svg</c>) or any SVG file, drawn <paramref name="size"/> pixels wide.</summary>
    public SKBitmap RenderFile(string path, int size)
    {
        // A path that exists as given, relative to the current directory, wins over the asset of
        // the same name.
        var full = File.Exists(path) ? path : Path.Combine(assetRoot, path);
        return Render(new SvgArt(Path.GetFullPath(full), File.ReadAllText(full)), size);
    }

    public SKBitmap Render(SvgArt art, int size)
    {
        using var svg = Rasterizer.Parse(art.SvgText);
        // Parsed only for its proportions: an 800 × 400 picture at size 300 becomes 150 high.
        var box = svg.Picture!.CullRect;
        return Rasterizer.Rasterize(art, size, (int)Math.Round(size * box.Height / box.Width));
    }

    /// <summary>
    /// Takes ownership of the bitmap and disposes it, so callers must not use it afterwards.
    /// </summary>
    public void SavePng(SKBitmap bitmap, string path)
    {
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
        bitmap.Dispose();
    }

    public void Dispose()
    {
        // The rasterizer was built on the fonts, so it goes first; it is null if nothing was
        // drawn.
        _rasterizer?.Dispose();
        _fonts.Dispose();
    }
}
