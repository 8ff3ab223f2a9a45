using DinerEscape.Content.Views;
using DinerEscape.Runtime.Visuals;
using DinerEscape.Tools.ViewPlaceholders;
using DinerEscape.Tools.ViewPlaceholders.Plan;

namespace DinerEscape.Tests.Content;

/// <summary>
/// Every item lying in a view carries the game's glint, the small cream star, and it goes with the item: a blind
/// player passed over the cut wire because it alone lay there without one.
/// </summary>
public class PickupGlintTests
{
    private const string GlintFill = "fill=\"#fff6c2\"";

    public static TheoryData<string, string> PickupsInViews()
    {
        var data = new TheoryData<string, string>();
        foreach (var plan in ViewPlan.Views)
            foreach (var node in plan.AllNodes().Where(n => n.Kind == NodeKind.Pickup && !n.HiddenByScene))
                data.Add(plan.Name, node.Id);
        return data;
    }

    [Theory]
    [MemberData(nameof(PickupsInViews))]
    public void A_pick_up_glints(string view, string id)
    {
        var layer = ViewLoader.LoadFile(TestAssets.Root, $"views/{view}.svg", view)[id];
        Assert.Contains(GlintFill, ((SvgArt)layer.Visual!).SvgText);
    }
}
