using Raylib_cs;
using SkiaSharp;

namespace DinerEscape.Desktop.Rendering;

/// <summary>Copies a Skia bitmap to the GPU without encoding it.</summary>
public static unsafe class TextureUpload
{
    public static Texture2D FromBitmap(SKBitmap bitmap)
    {
        if (bitmap.ColorType != SKColorType.Rgba8888)
            throw new ArgumentException($"expected RGBA pixels, got {bitmap.ColorType}", nameof(bitmap));
        // The image only borrows Skia's pixels for the upload; it is not unloaded, Skia frees them.
        var image = new Image
        {
            Data = (void*)bitmap.GetPixels(),
            Width = bitmap.Width,
            Height = bitmap.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        var texture = Raylib.LoadTextureFromImage(image);
        // Drawn 1:1 almost always; the renderer switches to bilinear for turned elements.
        Raylib.SetTextureFilter(texture, TextureFilter.Point);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
