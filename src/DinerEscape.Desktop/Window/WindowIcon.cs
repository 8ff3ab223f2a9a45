using DinerEscape.Desktop.Rendering;
using DinerEscape.Runtime.Ports;
using Raylib_cs;
using SkiaSharp;

namespace DinerEscape.Desktop.Window;

/// <summary>
/// The window icon from SVG art, rasterized with straight alpha as the window system expects. It is drawn off the
/// frame thread: parsing SVG in the frames right after the first one held the second frame up by tens of milliseconds.
/// </summary>
public static unsafe class WindowIcon
{
    public const int Size = 64;

    /// <summary>The icon's pixels, straight RGBA, or null when it cannot be made. Safe off the frame thread.</summary>
    public static byte[]? Draw(string svgPath, SvgRasterizer svg, IDebugLog log)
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
            return bitmap.GetPixelSpan().ToArray();
        }
        catch (Exception ex) when (ex is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            log.Error($"window icon {svgPath} could not be set: {ex.Message}");
            return null;
        }
    }

    /// <summary>Gives the window the pixels <see cref="Draw"/> made; on the window's thread.</summary>
    public static void Apply(byte[] pixels)
    {
        fixed (byte* data = pixels)
        {
            var image = new Image
            {
                Data = data,
                Width = Size,
                Height = Size,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            // The window system copies the pixels.
            Raylib.SetWindowIcon(image);
        }
    }
}
