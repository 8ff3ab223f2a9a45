using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Geometry;
using DinerEscape.Runtime.Scenes;
using DinerEscape.Runtime.Visuals;

namespace DinerEscape.Runtime.Components;

/// <summary>What a tree draws once its root is shown, for a component that says what it shows next.</summary>
public static class ShownArt
{
    private static readonly RectF Canvas = new(0, 0, SceneRuntime.CanvasWidth, SceneRuntime.CanvasHeight);

    /// <summary>
    /// Whether the element is drawn where the player sees it now: shown, and on the canvas (the views not in the
    /// frame lie far off it), so that what a tap on it shows is worth making ahead.
    /// </summary>
    public static bool InSight(SceneObject element) => element.IsShownInHierarchy && element.WorldRect.Overlaps(Canvas);

    /// <summary>
    /// The root and every shown element under it with its art, in drawing order. <paramref name="shows"/> and
    /// <paramref name="art"/> stand in for what a tap will change before the tree is drawn.
    /// </summary>
    public static IEnumerable<(SceneObject Element, Visual Visual)> Of(SceneObject root,
        Func<SceneObject, bool>? shows = null, Func<SceneObject, Visual?>? art = null)
    {
        if (root.IsDiscarded) yield break;
        if ((art?.Invoke(root) ?? root.Visual) is { } visual) yield return (root, visual);
        foreach (var child in root.Children)
        {
            if (!(shows?.Invoke(child) ?? child.IsShown)) continue;
            foreach (var drawn in Of(child, shows, art)) yield return drawn;
        }
    }
}
