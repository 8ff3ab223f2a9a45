/*
 * Compares the view and item files in the asset folder with the plan kept in the placeholder tool.
 * Load pairs a plan entry with its loaded file; one theory flattens both into lines of text and
 * compares them, and the other taps the tree in a headless host to test the coverings. A new plan
 * entry is tested without further work, because Files is built from the plan.
 */
using DinerEscape.Content.Views;
using DinerEscape.Headless;
using DinerEscape.Runtime.Elements;
using DinerEscape.Tools.ViewPlaceholders;
using DinerEscape.Tools.ViewPlaceholders.Plan;

namespace DinerEscape.Tests.Content;

/// <summary>The shipped art keeps the id plan: the same ids, kinds, nesting and order, and every covering works.</summary>
public class ViewPlanTests
{
    private static readonly string Assets = Path.Combine(AppContext.BaseDirectory, "assets");

    public static TheoryData<string> Files()
    {
        var data = new TheoryData<string>();
        foreach (var v in ViewPlan.Views) data.Add($"views/{v.Name}");
        foreach (var p in ItemPlan.Pictures) data.Add($"items/{p.Name}");
        return data;
    }

    private static (PlannedView Plan, LoadedView View) Load(string file)
    {
        // "views/Name" splits into the folder, which picks the plan list, and "Name", which picks
        // the entry. Single fails if the plan holds that name twice or not at all.
        var name = file[(file.IndexOf('/') + 1)..];
        var plan = file.StartsWith("views/") ? ViewPlan.Views.Single(v => v.Name == name) : ItemPlan.Pictures.Single(p => p.Name == name);
        return (plan, ViewLoader.LoadFile(Assets, file + ".svg", name));
    }

    [Fact]
    public void The_plan_itself_is_consistent() => Assert.Empty(PlanChecks.Problems());

    [Theory]
    [MemberData(nameof(Files))]
    public void A_file_holds_exactly_the_planned_ids_in_order_with_their_kind_and_parent(string file)
    {
        var (plan, view) = Load(file);
        var expected = plan.Nodes.SelectMany(n => Describe(n, plan.Name, view.Name)).ToList();
        // The kind is read from behaviour: no Visual means a hotspot, and of those with art, only
        // a layer that is not passthrough is a tap target. The wording must match Describe
        // exactly, as the lines are compared as text.
        var actual = view.Elements.Values.Select(e =>
            $"{e.Name} {(e.Visual == null ? "hotspot" : e.IsTapTarget ? "layer" : "passthrough layer")} in {e.Parent!.Name}").ToList();
        Assert.Equal(expected, actual);
    }

    /// <summary>
    /// Yields a node before its children, the order in which the loader lists elements. The scoped
    /// element name is passed down as the parent, while the file name stays the same for scoping
    /// ids.
    /// </summary>
    private static IEnumerable<string> Describe(PlannedNode node, string file, string parent)
    {
        var name = ViewIds.ElementName(node.Id, file);
        var kind = !node.IsLayer ? "hotspot" : node.Passthrough ? "passthrough layer" : "layer";
        yield return $"{name} {kind} in {parent}";
        foreach (var child in node.Children)
            foreach (var d in Describe(child, file, name))
                yield return d;
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void Every_covering_layer_takes_the_taps_aimed_at_what_it_covers(string file)
    {
        var (plan, view) = Load(file);
        using var host = new HeadlessHost();
        host.Runtime.Register("V", _ => view.Root);
        host.Runtime.Start("V");
        var covers = plan.AllNodes().Where(n => n.Covers.Count > 0).ToList();
        foreach (var cover in covers)
            foreach (var covered in cover.Covers)
            {
                // Each layer must cover on its own, also once the others over the same hotspot are gone.
                var others = covers.Where(o => o != cover && o.Covers.Contains(covered)).Select(o => view[o.Id]).ToList();
                others.ForEach(o => o.Hide());
                var target = view[ViewIds.ElementName(covered, plan.Name)].WorldRect;
                // Taps the middle of the covered hotspot, so a layer has to lie over that point to
                // pass.
                var hit = host.Runtime.HitTest(target.CenterX, target.CenterY);
                Assert.True(hit != null && IsWithin(hit, cover.Id), $"{file}: a tap on '{covered}' reaches '{hit?.Name}', not '{cover.Id}'");
                // Shown again at once, since the next pair is tested on the same tree.
                others.ForEach(o => o.Show());
            }
    }

    /// <summary>
    /// The tap may land on something nested in the covering layer, which counts as covered too, so
    /// the search climbs from the hit element itself to the root.
    /// </summary>
    private static bool IsWithin(SceneObject e, string layer)
    {
        for (var p = e; p != null; p = p.Parent)
            if (p.Name == layer) return true;
        return false;
    }
}
