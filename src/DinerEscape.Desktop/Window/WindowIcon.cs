using DinerEscape.Desktop.Rendering;
using DinerEscape.Runtime.Ports;
using Raylib_cs;
using SkiaSharp;

namespace DinerEscape.Desktop.Window;

/// <summary>Sets the window icon from SVG art, rasterized with straight alpha as the window system expects.</summary>
public static unsafe class WindowIcon
{
    public const int Size = 64;

    public static void Apply(string svgPath, SvgRasterizer svg, IDebugLog log)
    {
        try
        {
            using var document = svg.Parse(File.ReadAllText(svgPath));
            var picture = document.Picture ?? throw new InvalidDataException("the icon has no picture");
            using var bitmap = new SKBitmap(new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(SKColors.Transparent);
                canvas.Scale(Size / picture.CullRect.Width, Size / picture.CullRect.Height);
                canvas.DrawPicture(picture);
            }
            var image = new Image
            {
                Data = (void*)bitmap.GetPixels(),
                Width = Size,
                Height = Size,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            // The window system copies the pixels, so the bitmap may go right after.
            Raylib.SetWindowIcon(image);
        }
        catch (Exception ex) when (ex is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            log.Error($"window icon {svgPath} could not be set: {ex.Message}");
        }
    }
}
