using System.Numerics;
using DinerEscape.Runtime.Scenes;
using Raylib_cs;

namespace DinerEscape.Desktop.Window;

/// <summary>
/// The canvas drawn straight into the window's letterbox: a 2D camera moves canvas pixels to the letterbox and a
/// scissor keeps them inside it. It saves the whole-canvas clear and copy of a render texture, most of a frame's
/// cost on a software renderer. While a resize settles, the camera stretches the old rasters to the new size.
/// </summary>
public sealed class WindowCanvas : ICanvasSurface
{
    private Vector2 _offset;
    private float _zoom = 1f;
    private Rectangle _area;

    public float Scale { get; private set; } = 1f;

    public bool OneToOne => _zoom == 1f;
    public int PixelWidth => Math.Max(1, (int)MathF.Round(SceneRuntime.CanvasWidth * Scale));
    public int PixelHeight => Math.Max(1, (int)MathF.Round(SceneRuntime.CanvasHeight * Scale));

    public void Begin(Letterbox box, float rasterScale, Color background)
    {
        Scale = rasterScale;
        _zoom = box.Scale / rasterScale;
        _offset = new Vector2(MathF.Round(box.OffsetX), MathF.Round(box.OffsetY));
        _area = WindowRect(new Rectangle(0, 0, PixelWidth, PixelHeight));
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Clip(null);
        // A clear obeys the scissor: only the canvas takes the background, the bars stay black.
        Raylib.ClearBackground(background);
        Raylib.BeginMode2D(new Camera2D { Offset = _offset, Zoom = _zoom });
    }

    // The scissor is in window pixels; the camera does not move it.
    public void Clip(Rectangle? pixels)
    {
        var r = pixels is { } p ? Intersect(WindowRect(p), _area) : _area;
        Raylib.BeginScissorMode((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height);
    }

    public void End()
    {
        Raylib.EndMode2D();
        Raylib.EndScissorMode();
    }

    private Rectangle WindowRect(Rectangle canvasPixels)
    {
        float x = MathF.Floor(_offset.X + canvasPixels.X * _zoom), y = MathF.Floor(_offset.Y + canvasPixels.Y * _zoom);
        float r = MathF.Ceiling(_offset.X + (canvasPixels.X + canvasPixels.Width) * _zoom);
        float b = MathF.Ceiling(_offset.Y + (canvasPixels.Y + canvasPixels.Height) * _zoom);
        return new Rectangle(x, y, r - x, b - y);
    }

    private static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        float x = MathF.Max(a.X, b.X), y = MathF.Max(a.Y, b.Y);
        float r = MathF.Min(a.X + a.Width, b.X + b.Width), bottom = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return new Rectangle(x, y, MathF.Max(0, r - x), MathF.Max(0, bottom - y));
    }

    public void Dispose() { }
}
