using System.Numerics;
using DinerEscape.Runtime.Geometry;
using DinerEscape.Runtime.Scenes;

namespace DinerEscape.Desktop.Window;

/// <summary>Where the portrait canvas sits in the window: as large as fits, centred, bars on the sides left over.</summary>
public readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY)
{
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        float scale = MathF.Max(1e-3f, MathF.Min(windowWidth / SceneRuntime.CanvasWidth, windowHeight / SceneRuntime.CanvasHeight));
        return new Letterbox(scale,
            (windowWidth - SceneRuntime.CanvasWidth * scale) / 2f,
            (windowHeight - SceneRuntime.CanvasHeight * scale) / 2f);
    }

    /// <summary>The canvas area in window pixels.</summary>
    public RectF Area => new(OffsetX, OffsetY, SceneRuntime.CanvasWidth * Scale, SceneRuntime.CanvasHeight * Scale);

    public Vector2 ToCanvas(Vector2 windowPoint) => new((windowPoint.X - OffsetX) / Scale, (windowPoint.Y - OffsetY) / Scale);

    public Vector2 ToWindow(Vector2 canvasPoint) => new(canvasPoint.X * Scale + OffsetX, canvasPoint.Y * Scale + OffsetY);

    public static bool OnCanvas(Vector2 canvasPoint) =>
        canvasPoint.X >= 0 && canvasPoint.Y >= 0 && canvasPoint.X < SceneRuntime.CanvasWidth && canvasPoint.Y < SceneRuntime.CanvasHeight;
}
