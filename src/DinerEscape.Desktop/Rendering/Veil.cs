using DinerEscape.Runtime.Geometry;
using DinerEscape.Runtime.Scenes;
using DinerEscape.Runtime.Visuals;

namespace DinerEscape.Desktop.Rendering;

/// <summary>
/// A black veil (what dims the frame under an open panel or an enlarged picture) is drawn as the art under it made
/// darker, the way a fade to black is: the same picture, without a blend over all it covers (on a software renderer
/// as much work as the rest of the frame) and without a texture the size of the canvas to hold it.
/// </summary>
public static class Veil
{
    private static readonly RectF Canvas = new(0, 0, SceneRuntime.CanvasWidth, SceneRuntime.CanvasHeight);

    /// <summary>
    /// When this visual is such a veil (black, square, not turned), how bright what lies under it stays: 1 - its
    /// alpha times its opacity. Otherwise null.
    /// </summary>
    public static float? Passes(Visual? visual, float rotation, float opacity)
    {
        if (visual is not FlatColor { Fill: { R: 0f, G: 0f, B: 0f } fill, CornerRadius: 0f, OutlineWidth: 0f }) return null;
        if (rotation != 0f) return null;
        return 1f - Math.Clamp(fill.A, 0f, 1f) * Math.Clamp(opacity, 0f, 1f);
    }

    /// <summary>Whether a veil here covers the whole canvas, its clip too: everything drawn before it then lies under it.</summary>
    public static bool OverCanvas(RectF rect, RectF clip) => Covers(rect, Canvas) && Covers(clip, Canvas);

    private static bool Covers(RectF outer, RectF inner) =>
        outer.X <= inner.X && outer.Y <= inner.Y && outer.Right >= inner.Right && outer.Bottom >= inner.Bottom;
}
