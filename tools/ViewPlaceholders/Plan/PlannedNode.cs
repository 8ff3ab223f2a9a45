using DinerEscape.Runtime.Geometry;

namespace DinerEscape.Tools.ViewPlaceholders.Plan;

/// <summary>
/// One planned id of a view or item picture. Rectangles are in the file's own coordinates, nested ones too.
/// <see cref="Covers"/> names earlier ids of the same file whose centre this layer must lie over.
/// </summary>
public sealed record PlannedNode(
    string Id,
    NodeKind Kind,
    RectF Rect,
    string Label,
    bool Passthrough = false,
    string? Target = null,
    bool HiddenByScene = false)
{
    public List<PlannedNode> Children { get; } = new();
    public List<string> Covers { get; } = new();

    public bool IsLayer => Kind is NodeKind.Pickup or NodeKind.Lock or NodeKind.State or NodeKind.Glimpse;

    public IEnumerable<PlannedNode> SelfAndDescendants()
    {
        yield return this;
        foreach (var c in Children)
            foreach (var d in c.SelfAndDescendants())
                yield return d;
    }
}
