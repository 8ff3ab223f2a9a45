using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Geometry;
using DinerEscape.Runtime.Visuals;

namespace DinerEscape.Runtime.Scenes;

/// <summary>
/// Draws the focus ring and, while the reveal is held, an outline round every tap target, as elements of their own
/// root drawn over everything; they take no taps. The looks are the game's to set.
/// </summary>
public sealed class TargetOutlines
{
    private static readonly RectF Canvas = new(0, 0, SceneRuntime.CanvasWidth, SceneRuntime.CanvasHeight);

    private readonly List<SceneObject> _made = new();

    public SceneObject Root { get; } = new("tapOutlines");

    public OutlineLook Ring { get; set; } = OutlineLook.PlainRing;
    public OutlineLook Reveal { get; set; } = OutlineLook.PlainReveal;

    /// <summary>Lays the outlines out for this frame: one round each target, the ring's look on the focused one.</summary>
    public void Show(IEnumerable<SceneObject> revealed, SceneObject? focused)
    {
        int used = 0;
        foreach (var target in revealed)
            if (!ReferenceEquals(target, focused)) Place(ref used, target.WorldRect, Reveal);
        if (focused != null) Place(ref used, focused.WorldRect, Ring);
        for (int i = used; i < _made.Count; i++) _made[i].Hide();
        Root.SetShown(used > 0);
    }

    /// <summary>The outer rectangle of each outline drawn now.</summary>
    public IEnumerable<RectF> Shown => _made.Where(e => e.IsShownInHierarchy && e.Name.EndsWith("edge")).Select(e => e.WorldRect);

    private void Place(ref int used, RectF target, OutlineLook look)
    {
        float m = look.Margin;
        // Kept on the canvas, so that the ring round an arrow at its edge is whole.
        var outer = new RectF(target.X - m, target.Y - m, target.Width + 2 * m, target.Height + 2 * m).Intersect(Canvas);
        float e = look.EdgeWidth;
        var inner = new RectF(outer.X + e, outer.Y + e, outer.Width - 2 * e, outer.Height - 2 * e);
        Put(used++, outer, new FlatColor(Rgba.Transparent, look.Corner, look.Edge, look.LineWidth + 2 * e));
        Put(used++, inner, new FlatColor(look.Wash, MathF.Max(0, look.Corner - e), look.Line, look.LineWidth));
    }

    private void Put(int index, RectF at, Visual look)
    {
        while (_made.Count <= index) _made.Add(Root.Add(new SceneObject($"tapOutline-{_made.Count / 2}-{(_made.Count % 2 == 0 ? "edge" : "line")}")));
        var e = _made[index];
        e.SetLocalPosition(at.X, at.Y);
        e.Width = at.Width;
        e.Height = at.Height;
        e.Visual = look;
        e.Show();
    }
}
