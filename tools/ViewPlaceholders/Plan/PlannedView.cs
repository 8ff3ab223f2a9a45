namespace DinerEscape.Tools.ViewPlaceholders.Plan;

/// <summary>The planned ids of one file: a view (1000 × 1000) or an enlarged item picture (800 × 800).</summary>
public sealed record PlannedView(string Name, string Shows, float Size, IReadOnlyList<PlannedNode> Nodes, IReadOnlyList<PlannedNote> Notes)
{
    public IEnumerable<PlannedNode> AllNodes() => Nodes.SelectMany(n => n.SelfAndDescendants());
}
