using DinerEscape.Game.Navigation;
using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Geometry;
using DinerEscape.Runtime.Scenes;

namespace DinerEscape.Desktop.Rendering;

/// <summary>
/// The art worth rasterizing before it is needed, up to a memory budget. First what a frame would show on the canvas
/// (of a scene built but not yet begun), then the views one move away in the order given, then what a component
/// says a tap shows next (the next page, a window a button opens), then everything else nearest to the canvas first. Views of the world
/// lie side by side beyond the frame's clip; hidden elements (a panel, an item's slot, the message box) count a
/// little farther away than where they lie, as they may never be shown. Near art (all but the last group) that is
/// held already costs the budget nothing and stays in the plan, so that the neighbours of the view in sight are
/// kept however long the player stays; the rest is kept only as far as the budget reaches, and otherwise let go.
/// The plan says where the near art ends (<see cref="AheadKeys.Near"/>): the rest is a guess, made only into room
/// the cache has free.
/// </summary>
public static class AheadPlan
{
    /// <summary>How far away, in canvas units, a hidden element counts beyond where it lies.</summary>
    public const float HiddenDistance = 400f;

    private static readonly RectF Canvas = new(0, 0, SceneRuntime.CanvasWidth, SceneRuntime.CanvasHeight);

    private enum Tier { InSight, NextView, ShownNext, Rest }

    /// <summary>
    /// The plan for what the runtime has now: the host's own elements (an advertisement made hidden while it loads),
    /// then the rest, with the views one move away from the view shown. While a scene is prepared for the next load
    /// (a fade to it has begun), that scene and the host's elements only: the scene fading out is on screen already,
    /// and nothing else of it will be.
    /// </summary>
    public static AheadKeys For(SceneRuntime runtime, float scale, Func<RasterKey, bool>? isHeld = null)
    {
        if (runtime.PreparedRoot is { } prepared)
            return Keys([prepared, runtime.SystemRoot], scale, TextureBudget.Ahead(scale), isHeld: isHeld);
        var roots = runtime.Roots.Where(r => r != runtime.SystemRoot).Prepend(runtime.SystemRoot);
        return Keys(roots, scale, TextureBudget.Ahead(scale), NextViews.Of(MoveManager.instance), isHeld);
    }

    /// <param name="nextViews">Where the views one move away lie on the canvas now, the likeliest first.</param>
    /// <param name="isHeld">Whether a texture is made already (near art then costs nothing).</param>
    public static AheadKeys Keys(IEnumerable<SceneObject> roots, float scale, long budgetBytes,
        IReadOnlyList<RectF>? nextViews = null, Func<RasterKey, bool>? isHeld = null)
    {
        // The plan is made every few frames over every view of the world: its working lists are kept from one
        // plan to the next (per thread), or they alone were most of what the frame thread allocated.
        var scratch = _scratch ??= new Scratch();
        var (found, seen) = (scratch.Found, scratch.Seen);
        found.Clear();
        seen.Clear();
        var place = new Visit(scale, nextViews ?? [], found);
        foreach (var root in roots) place.Element(root, 0, 0, shown: true);
        // Ties go in drawing order: of a scene built but not yet begun, the lowest layers (the view) are the ones
        // its first frame surely shows, while panels above are mostly hidden by its hooks.
        found.Sort(static (a, b) =>
            a.Tier != b.Tier ? a.Tier.CompareTo(b.Tier) : a.Rank != b.Rank ? a.Rank.CompareTo(b.Rank) : a.Index.CompareTo(b.Index));
        var keys = new List<RasterKey>();
        long bytes = 0;
        bool full = false;
        int nearCount = 0;
        foreach (var (tier, _, _, key) in found)
        {
            if (!seen.Add(key)) continue;
            bool near = tier != Tier.Rest;
            if (near && isHeld?.Invoke(key) == true)
            {
                keys.Add(key);
                nearCount = keys.Count;
                continue;
            }
            if (full) continue;
            bytes += (long)key.PixelWidth * key.PixelHeight * 4;
            if (bytes > budgetBytes)
            {
                full = true;
                continue;
            }
            keys.Add(key);
            // The tiers are sorted, so the near art is the plan's head.
            if (near) nearCount = keys.Count;
        }
        found.Clear();
        seen.Clear();
        return new AheadKeys(keys, nearCount);
    }

    [ThreadStatic] private static Scratch? _scratch;

    private sealed class Scratch
    {
        public readonly List<Found> Found = new();
        public readonly HashSet<RasterKey> Seen = new();
    }

    /// <param name="Index">The place in drawing order, which breaks ties.</param>
    private readonly record struct Found(Tier Tier, float Rank, int Index, RasterKey Key);

    private sealed class Visit(float scale, IReadOnlyList<RectF> nextViews, List<Found> found)
    {
        public void Element(SceneObject e, float originX, float originY, bool shown)
        {
            if (e.IsDiscarded) return;
            shown &= e.IsShown && e.Opacity > 0f;
            var rect = new RectF(originX + e.LocalPosition.X, originY + e.LocalPosition.Y, e.Width, e.Height);
            // A veil is never rasterized: it is drawn as the art under it darkened.
            if (e.Visual != null && rect.Width > 0 && rect.Height > 0 && Veil.Passes(e.Visual, e.RotationDegrees, 1f) == null)
                found.Add(Place(rect, shown) with { Index = found.Count, Key = SceneRenderer.KeyFor(e, rect, scale) });
            if (shown)
            {
                var components = e.Components;
                for (int i = 0; i < components.Count; i++)
                {
                    if (components[i] is not IShowsNext next) continue;
                    foreach (var (element, visual) in next.ShownNext)
                        if (element.Width > 0 && element.Height > 0)
                            found.Add(new Found(Tier.ShownNext, 0, found.Count, SceneRenderer.KeyFor(visual, element.Width, element.Height, scale)));
                }
            }
            var children = e.Children;
            for (int i = 0; i < children.Count; i++) Element(children[i], rect.X, rect.Y, shown);
        }

        private Found Place(RectF rect, bool shown)
        {
            float distance = Distance(rect);
            if (shown && distance == 0f && rect.Overlaps(Canvas)) return new Found(Tier.InSight, 0, 0, default);
            if (shown)
                for (int i = 0; i < nextViews.Count; i++)
                    if (rect.Overlaps(nextViews[i])) return new Found(Tier.NextView, i, 0, default);
            return new Found(Tier.Rest, distance + (shown ? 0f : HiddenDistance), 0, default);
        }
    }

    private static float Distance(RectF r)
    {
        float dx = MathF.Max(0, MathF.Max(Canvas.X - r.Right, r.X - Canvas.Right));
        float dy = MathF.Max(0, MathF.Max(Canvas.Y - r.Bottom, r.Y - Canvas.Bottom));
        return MathF.Sqrt(dx * dx + dy * dy);
    }
}
