using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Geometry;
using DinerEscape.Runtime.Scenes;

namespace DinerEscape.Desktop.Rendering;

/// <summary>
/// The art worth rasterizing before it is needed: every visual in the trees that the frame does not draw now, the
/// nearest to the canvas first, up to a memory budget. Views of the world lie side by side beyond the frame's
/// clip, so the nearest are the neighbours of the one in sight; hidden elements (a panel, an item's slot, the
/// message box) count a little farther away than where they lie, as they may never be shown.
/// </summary>
public static class AheadPlan
{
    /// <summary>How far away, in canvas units, a hidden element counts beyond where it lies.</summary>
    public const float HiddenDistance = 400f;

    private static readonly RectF Canvas = new(0, 0, SceneRuntime.CanvasWidth, SceneRuntime.CanvasHeight);

    public static List<RasterKey> Keys(IEnumerable<SceneObject> roots, float scale, long budgetBytes)
    {
        var found = new List<(float Distance, RasterKey Key)>();
        foreach (var root in roots) Visit(root, 0, 0, shown: true, scale, found);
        // Ties go in drawing order: of a scene built but not yet begun, the lowest layers (the view) are the ones
        // its first frame surely shows, while panels above are mostly hidden by its hooks.
        var ordered = found.Select((f, i) => (f.Distance, Index: i, f.Key)).OrderBy(f => f.Distance).ThenBy(f => f.Index);
        var keys = new List<RasterKey>();
        var seen = new HashSet<RasterKey>();
        long bytes = 0;
        foreach (var (_, _, key) in ordered)
        {
            if (!seen.Add(key)) continue;
            bytes += (long)key.PixelWidth * key.PixelHeight * 4;
            if (bytes > budgetBytes) break;
            keys.Add(key);
        }
        return keys;
    }

    private static void Visit(SceneObject e, float originX, float originY, bool shown, float scale,
        List<(float, RasterKey)> found)
    {
        if (e.IsDiscarded) return;
        shown &= e.IsShown && e.Opacity > 0f;
        var rect = new RectF(originX + e.LocalPosition.X, originY + e.LocalPosition.Y, e.Width, e.Height);
        if (e.Visual != null && rect.Width > 0 && rect.Height > 0)
            found.Add((Distance(rect) + (shown ? 0f : HiddenDistance), SceneRenderer.KeyFor(e, rect, scale)));
        foreach (var child in e.Children) Visit(child, rect.X, rect.Y, shown, scale, found);
    }

    private static float Distance(RectF r)
    {
        float dx = MathF.Max(0, MathF.Max(Canvas.X - r.Right, r.X - Canvas.Right));
        float dy = MathF.Max(0, MathF.Max(Canvas.Y - r.Bottom, r.Y - Canvas.Bottom));
        return MathF.Sqrt(dx * dx + dy * dy);
    }
}
