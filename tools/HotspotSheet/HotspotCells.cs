using DinerEscape.Content.Views;
using DinerEscape.Runtime.Geometry;
using DinerEscape.Runtime.Visuals;
using DinerEscape.Tools.ViewPlaceholders;
using DinerEscape.Tools.ViewPlaceholders.Plan;

namespace DinerEscape.Tools.HotspotSheet;

/// <summary>One hotspot on the sheet: the view it lies in, its rectangle as the art puts it, and what it leads to.</summary>
public sealed record HotspotCell(string View, string Id, RectF At, string Leads, SvgArt Target);

public static class HotspotCells
{
    /// <summary>Every zoom hotspot and pick-up of the views, in stage and file order.</summary>
    public static IEnumerable<HotspotCell> All(string assetRoot)
    {
        foreach (var plan in ViewPlan.Views)
        {
            var view = ViewLoader.LoadFile(assetRoot, $"views/{plan.Name}.svg", plan.Name);
            foreach (var node in plan.AllNodes())
            {
                var element = view[ViewIds.ElementName(node.Id, plan.Name)];
                if (node.Kind == NodeKind.Zoom)
                {
                    var file = $"views/{node.Target}.svg";
                    yield return new HotspotCell(plan.Name, node.Id, element.WorldRect, node.Target!,
                        new SvgArt(file, File.ReadAllText(Path.Combine(assetRoot, file))));
                }
                else if (node.Kind == NodeKind.Pickup && !node.HiddenByScene)
                    yield return new HotspotCell(plan.Name, node.Id, element.WorldRect, "picks up", (SvgArt)element.Visual!);
            }
        }
    }
}
