using Raylib_cs;

namespace DinerEscape.Desktop.Window;

/// <summary>
/// The canvas drawn into a render texture of its own, then letterboxed into the window. Costs a clear and a copy
/// of the whole canvas per frame; it is used when the canvas keeps a fixed size whatever the window's (screenshots).
/// </summary>
public sealed class CanvasTarget : ICanvasSurface
{
    private readonly CanvasTexture _canvas = new();
    private Letterbox _box;

    public float Scale => _canvas.Scale;
    public int PixelWidth => _canvas.PixelWidth;
    public int PixelHeight => _canvas.PixelHeight;

    public void Begin(Letterbox box, float rasterScale, Color background)
    {
        _box = box;
        _canvas.Begin(box, rasterScale, background);
    }

    public void Clip(Rectangle? pixels) => _canvas.Clip(pixels);

    /// <summary>Ends the texture and draws it into the window's letterbox.</summary>
    public void End()
    {
        _canvas.End();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        var area = _box.Area;
        var dest = new Rectangle(MathF.Round(area.X), MathF.Round(area.Y), MathF.Round(area.Width), MathF.Round(area.Height));
        bool oneToOne = MathF.Abs(dest.Width - PixelWidth) <= 1 && MathF.Abs(dest.Height - PixelHeight) <= 1;
        if (oneToOne) dest = dest with { Width = PixelWidth, Height = PixelHeight };
        _canvas.DrawTo(dest, oneToOne ? TextureFilter.Point : TextureFilter.Bilinear);
    }

    /// <summary>Saves the last frame's canvas as a PNG.</summary>
    public bool SavePng(string path) => _canvas.SavePng(path);

    public void Dispose() => _canvas.Dispose();
}
