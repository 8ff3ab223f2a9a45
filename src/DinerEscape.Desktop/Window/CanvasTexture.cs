using System.Numerics;
using DinerEscape.Runtime.Scenes;
using Raylib_cs;

namespace DinerEscape.Desktop.Window;

/// <summary>
/// The canvas drawn into a render texture of its own, at the raster scale's size; what becomes of the texture is
/// its owner's to say (letterboxed into the window, or kept to be shown again).
/// </summary>
public sealed class CanvasTexture : ICanvasSurface
{
    private RenderTexture2D _texture;

    public float Scale { get; private set; }
    public int PixelWidth => _texture.Texture.Width;
    public int PixelHeight => _texture.Texture.Height;
    public Texture2D Texture => _texture.Texture;

    // While a band is drawn, nothing outside it is touched: every clip lies within it.
    private Rectangle? _band;

    public void Begin(Letterbox box, float rasterScale, Color background)
    {
        EnsureScale(rasterScale);
        Raylib.BeginTextureMode(_texture);
        Raylib.ClearBackground(background);
    }

    /// <summary>Begins drawing only one of <paramref name="bands"/> horizontal bands of the canvas (its clear too).</summary>
    public void BeginBand(Letterbox box, float rasterScale, Color background, int band, int bands)
    {
        EnsureScale(rasterScale);
        int top = band == 0 ? 0 : BandBottom(band - 1, bands), bottom = BandBottom(band, bands);
        BeginArea(box, rasterScale, background, new Rectangle(0, top, PixelWidth, bottom - top));
    }

    /// <summary>Begins drawing into this area of the texture only (canvas pixels), cleared to the background first.</summary>
    public void BeginArea(Letterbox box, float rasterScale, Color background, Rectangle area)
    {
        EnsureScale(rasterScale);
        Raylib.BeginTextureMode(_texture);
        _band = area;
        Clip(null);
        Raylib.ClearBackground(background);
    }

    /// <summary>The row below the last of a band, in canvas pixels: so many rows are kept once the band is.</summary>
    public int BandBottom(int band, int bands) => PixelHeight * (band + 1) / bands;

    // Inside a render texture Raylib places the scissor in the texture's own pixels.
    public void Clip(Rectangle? pixels)
    {
        var clip = (pixels, _band) switch
        {
            ({ } r, { } b) => Intersect(r, b),
            (null, { } b) => b,
            ({ } r, null) => r,
            _ => (Rectangle?)null,
        };
        if (clip is not { } c)
        {
            Raylib.EndScissorMode();
            return;
        }
        Raylib.BeginScissorMode((int)c.X, (int)c.Y, (int)c.Width, (int)c.Height);
    }

    private static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        float x = MathF.Max(a.X, b.X), y = MathF.Max(a.Y, b.Y);
        float right = MathF.Min(a.X + a.Width, b.X + b.Width), bottom = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return new Rectangle(x, y, MathF.Max(0, right - x), MathF.Max(0, bottom - y));
    }

    public void End()
    {
        _band = null;
        Raylib.EndScissorMode();
        Raylib.EndTextureMode();
    }

    /// <summary>
    /// Draws the texture at a place in the current drawing's pixels, its colour scaled by <paramref name="brightness"/>;
    /// render textures are upside down.
    /// </summary>
    public void DrawTo(Rectangle dest, TextureFilter filter, float brightness = 1f)
    {
        Raylib.SetTextureFilter(_texture.Texture, filter);
        byte c = (byte)MathF.Round(Math.Clamp(brightness, 0f, 1f) * 255f);
        Blending.For(true);
        Raylib.DrawTexturePro(_texture.Texture, new Rectangle(0, 0, PixelWidth, -PixelHeight), dest, Vector2.Zero, 0f, new Color(c, c, c, (byte)255));
        Blending.Restore();
    }

    /// <summary>
    /// Draws the texture's top <paramref name="rows"/> at the top of the current drawing, 1:1, its colour scaled by
    /// <paramref name="brightness"/>: the bands kept so far, while the rest of the canvas is still drawn live.
    /// </summary>
    public void DrawTopRowsTo(int rows, float brightness)
    {
        rows = Math.Clamp(rows, 0, PixelHeight);
        Raylib.SetTextureFilter(_texture.Texture, TextureFilter.Point);
        byte c = (byte)MathF.Round(Math.Clamp(brightness, 0f, 1f) * 255f);
        // Upside down: the canvas's top rows are the texture's last.
        Blending.For(true);
        Raylib.DrawTexturePro(_texture.Texture, new Rectangle(0, PixelHeight - rows, PixelWidth, -rows),
            new Rectangle(0, 0, PixelWidth, rows), Vector2.Zero, 0f, new Color(c, c, c, (byte)255));
        Blending.Restore();
    }

    private void EnsureScale(float scale)
    {
        if (scale == Scale && _texture.Id != 0) return;
        if (_texture.Id != 0) Raylib.UnloadRenderTexture(_texture);
        Scale = scale;
        _texture = ColourOnly(
            Math.Max(1, (int)MathF.Round(SceneRuntime.CanvasWidth * scale)),
            Math.Max(1, (int)MathF.Round(SceneRuntime.CanvasHeight * scale)));
    }

    // Flat drawing needs no depth buffer, and without one the canvas takes half the memory. Where a driver will not
    // draw into a texture alone, Raylib's own render texture (with depth) is taken.
    private static unsafe RenderTexture2D ColourOnly(int width, int height)
    {
        uint framebuffer = Rlgl.LoadFramebuffer();
        if (framebuffer == 0) return Raylib.LoadRenderTexture(width, height);
        Rlgl.EnableFramebuffer(framebuffer);
        var texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        Rlgl.FramebufferAttach(framebuffer, texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = Rlgl.FramebufferComplete(framebuffer);
        Rlgl.DisableFramebuffer();
        if (complete) return new RenderTexture2D { Id = framebuffer, Texture = texture };
        Rlgl.UnloadFramebuffer(framebuffer);
        Rlgl.UnloadTexture(texture.Id);
        return Raylib.LoadRenderTexture(width, height);
    }

    /// <summary>Saves the texture as a PNG; render textures are stored bottom-up, so the image is flipped first.</summary>
    public bool SavePng(string path)
    {
        var image = Raylib.LoadImageFromTexture(_texture.Texture);
        Raylib.ImageFlipVertical(ref image);
        bool ok = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        return ok;
    }

    public void Dispose()
    {
        if (_texture.Id != 0) Raylib.UnloadRenderTexture(_texture);
        _texture = default;
    }
}
