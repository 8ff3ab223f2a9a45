using DinerEscape.Runtime.Scenes;
using Raylib_cs;

namespace DinerEscape.Desktop.Window;

/// <summary>The render texture the canvas is drawn into, canvas size times the raster scale in pixels.</summary>
public sealed class CanvasTarget : IDisposable
{
    private RenderTexture2D _texture;

    public float Scale { get; private set; }
    public int PixelWidth => _texture.Texture.Width;
    public int PixelHeight => _texture.Texture.Height;
    public Texture2D Texture => _texture.Texture;

    public void EnsureScale(float scale)
    {
        if (scale == Scale && _texture.Id != 0) return;
        if (_texture.Id != 0) Raylib.UnloadRenderTexture(_texture);
        Scale = scale;
        _texture = Raylib.LoadRenderTexture(
            Math.Max(1, (int)MathF.Round(SceneRuntime.CanvasWidth * scale)),
            Math.Max(1, (int)MathF.Round(SceneRuntime.CanvasHeight * scale)));
    }

    public void Begin() => Raylib.BeginTextureMode(_texture);

    public void End() => Raylib.EndTextureMode();

    /// <summary>Saves the canvas as a PNG; render textures are stored bottom-up, so the image is flipped first.</summary>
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
