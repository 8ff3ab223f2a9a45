using DinerEscape.Desktop.Text;
using DinerEscape.Runtime.Visuals;
using SkiaSharp;
using Svg.Skia;

namespace DinerEscape.Desktop.Rendering;

/// <summary>
/// Parses SVG art once per key and rasterizes it, stretched to the requested pixel size. Parsed documents are
/// kept for the most recently used keys only.
/// </summary>
public sealed class SvgRasterizer(FontSet fonts, int keepDocuments = 96) : IDisposable
{
    private readonly object _gate = new();
    private readonly Dictionary<string, (SKSvg Svg, long Used)> _documents = new();
    private long _clock;

    public SKBitmap Rasterize(SvgArt art, int pixelWidth, int pixelHeight)
    {
        var bitmap = new SKBitmap(new SKImageInfo(pixelWidth, pixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        lock (_gate)
        {
            var picture = Document(art).Picture ?? throw new InvalidDataException($"SVG '{art.Key}' has no picture");
            var bounds = picture.CullRect;
            if (bounds.Width <= 0 || bounds.Height <= 0) return bitmap;
            canvas.Scale(pixelWidth / bounds.Width, pixelHeight / bounds.Height);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
        }
        return bitmap;
    }

    /// <summary>A parsed document made with the bundled fonts.</summary>
    public SKSvg Parse(string svgText)
    {
        var svg = new SKSvg();
        svg.Settings.TypefaceProviders ??= new List<Svg.Skia.TypefaceProviders.ITypefaceProvider>();
        svg.Settings.TypefaceProviders.Insert(0, new DinerTypefaceProvider(fonts));
        svg.FromSvg(svgText);
        return svg;
    }

    private SKSvg Document(SvgArt art)
    {
        _clock++;
        if (_documents.TryGetValue(art.Key, out var kept))
        {
            _documents[art.Key] = (kept.Svg, _clock);
            return kept.Svg;
        }
        var svg = Parse(art.SvgText);
        _documents[art.Key] = (svg, _clock);
        if (_documents.Count > keepDocuments)
        {
            var oldest = _documents.MinBy(d => d.Value.Used);
            oldest.Value.Svg.Dispose();
            _documents.Remove(oldest.Key);
        }
        return svg;
    }

    public void Dispose()
    {
        lock (_gate)
        {
            foreach (var d in _documents.Values) d.Svg.Dispose();
            _documents.Clear();
        }
    }
}
