using System.Numerics;
using DinerEscape.Runtime.Scenes;
using Raylib_cs;

namespace DinerEscape.Desktop.Window;

/// <summary>
/// The canvas drawn into a render texture of its own, then letterboxed into the window. Costs a clear and a copy
/// of the whole canvas per frame; it is used when the canvas keeps a fixed size whatever the window's (screenshots).
/// </summary>
public sealed class CanvasTarget : ICanvasSurface
{
    private RenderTexture2D _texture;
    private Letterbox _box;

    public float Scale { get; private set; }
    public int PixelWidth => _texture.Texture.Width;
    public int PixelHeight => _texture.Texture.Height;

    public void Begin(Letterbox box, float rasterScale, Color background)
    {
        EnsureScale(rasterScale);
        _box = box;
        Raylib.BeginTextureMode(_texture);
        Raylib.ClearBackground(background);
    }

    // Inside a render texture Raylib places the scissor in the texture's own pixels.
    public void Clip(Rectangle? pixels)
    {
        if (pixels is not { } r)
        {
            Raylib.EndScissorMode();
            return;
        }
        Raylib.BeginScissorMode((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height);
    }

    /// <summary>Ends the texture and draws it into the window's letterbox; render textures are upside down.</summary>
    public void End()
    {
        Raylib.EndScissorMode();
        Raylib.EndTextureMode();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        var area = _box.Area;
        var dest = new Rectangle(MathF.Round(area.X), MathF.Round(area.Y), MathF.Round(area.Width), MathF.Round(area.Height));
        bool oneToOne = MathF.Abs(dest.Width - PixelWidth) <= 1 && MathF.Abs(dest.Height - PixelHeight) <= 1;
        Raylib.SetTextureFilter(_texture.Texture, oneToOne ? TextureFilter.Point : TextureFilter.Bilinear);
        if (oneToOne) dest = dest with { Width = PixelWidth, Height = PixelHeight };
        Raylib.DrawTexturePro(_texture.Texture, new Rectangle(0, 0, PixelWidth, -PixelHeight), dest, Vector2.Zero, 0f, Color.White);
    }

    private void EnsureScale(float scale)
    {
        if (scale == Scale && _texture.Id != 0) return;
        if (_texture.Id != 0) Raylib.UnloadRenderTexture(_texture);
        Scale = scale;
        _texture = Raylib.LoadRenderTexture(
            Math.Max(1, (int)MathF.Round(SceneRuntime.CanvasWidth * scale)),
            Math.Max(1, (int)MathF.Round(SceneRuntime.CanvasHeight * scale)));
    }

    /// <summary>Saves the last frame's canvas as a PNG; render textures are stored bottom-up, so the image is flipped first.</summary>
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
