/*
 * Parses the SVG once, then renders it afresh for each size requested and returns the encoded PNG
 * bytes.
 */
using SkiaSharp;
using Svg.Skia;

namespace DinerEscape.Tools.AppIcon;

/// <summary>Draws the SVG icon at any square size as a PNG with straight alpha, as icon files hold it.</summary>
public sealed class IconPainter : IDisposable
{
    private readonly SKSvg _svg = new();

    public IconPainter(string svgText)
    {
        _svg.FromSvg(svgText);
        if (_svg.Picture is null) throw new InvalidDataException("the icon SVG has no picture");
    }

    public byte[] Png(int size)
    {
        var picture = _svg.Picture!;
        using var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            // The later translate acts on the drawing first: a picture spanning 10 to 110 moves to
            // 0 to 100, then scales by 0.5 to fill 50 pixels. Width and height scale separately,
            // so a picture that is not square is stretched.
            canvas.Scale(size / picture.CullRect.Width, size / picture.CullRect.Height);
            canvas.Translate(-picture.CullRect.Left, -picture.CullRect.Top);
            canvas.DrawPicture(picture);
        }
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public void Dispose() => _svg.Dispose();
}
