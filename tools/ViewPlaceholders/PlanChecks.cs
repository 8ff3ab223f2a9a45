/*
 * Walks the planned views and then the item pictures and yields one message for each broken rule.
 * The program prints the messages and stops before writing anything if there are any. Names seen
 * so far are kept across all files, while the list of earlier nodes starts afresh in each.
 */
using DinerEscape.Content.Views;
using DinerEscape.Runtime.Geometry;
using DinerEscape.Tools.ViewPlaceholders.Plan;

namespace DinerEscape.Tools.ViewPlaceholders;

/// <summary>What the plan itself must keep: every stage once and in order, ids unique, rectangles clear of the arrows.</summary>
public static class PlanChecks
{
    /// <summary>Where views may put ids: inside the frame, clear of the arrow buttons over its edges.</summary>
    public static readonly RectF ViewContent = new(110, 100, 780, 775);

    public static IEnumerable<string> Problems()
    {
        var names = ViewPlan.Views.Select(v => v.Name).ToList();
        if (!names.SequenceEqual(Stages.Names)) yield return "the plan's views are not the stages in stage order";
        var seen = new Dictionary<string, string>();
        foreach (var file in ViewPlan.Views.Concat(ItemPlan.Pictures))
        {
            // Only 1000-unit views have arrows to avoid; an 800-unit item picture may use its
            // whole area.
            var bounds = file.Size == 1000 ? ViewContent : new RectF(0, 0, file.Size, file.Size);
            var earlier = new List<PlannedNode>();
            foreach (var node in Ordered(file.Nodes))
            {
                var name = ViewIds.ElementName(node.Id, file.Name);
                // A failed TryAdd keeps the first file, which the message then names.
                if (!seen.TryAdd(name, file.Name)) yield return $"{file.Name}: '{node.Id}' is also used in {seen[name]}";
                if (!Inside(bounds, node.Rect)) yield return $"{file.Name}: '{node.Id}' leaves the area {bounds}";
                if (node.Kind == NodeKind.Zoom && (node.Target == null || !Stages.Names.Contains(node.Target)))
                    yield return $"{file.Name}: '{node.Id}' leads to no stage";
                foreach (var covered in node.Covers)
                {
                    // Searches only nodes already passed, since a layer can hide only what is
                    // drawn before it.
                    var target = earlier.FirstOrDefault(e => e.Id == covered);
                    if (target == null) yield return $"{file.Name}: '{node.Id}' covers '{covered}', which does not come before it";
                    else if (!node.Rect.Contains(target.Rect.CenterX, target.Rect.CenterY))
                        yield return $"{file.Name}: '{node.Id}' does not lie over the centre of '{covered}'";
                }
                // Added after the covers check, so a node cannot count as covering itself.
                earlier.Add(node);
            }
        }
    }

    /// <summary>Nodes in file order: a layer, then what it holds.</summary>
    private static IEnumerable<PlannedNode> Ordered(IEnumerable<PlannedNode> nodes) => nodes.SelectMany(n => n.SelfAndDescendants());

    /// <summary>
    /// Touching an edge is allowed: in a view, x may run from 110 to 890 and y from 100 to 875.
    /// </summary>
    private static bool Inside(RectF outer, RectF r) =>
        r.X >= outer.X && r.Y >= outer.Y && r.Right <= outer.Right && r.Bottom <= outer.Bottom;
}
