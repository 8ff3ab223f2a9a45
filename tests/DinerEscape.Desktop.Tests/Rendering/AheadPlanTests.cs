using DinerEscape.Desktop.Rendering;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Geometry;
using DinerEscape.Runtime.Visuals;

namespace DinerEscape.Desktop.Tests.Rendering;

public class AheadPlanTests
{
    [Fact]
    public void Art_nearest_the_canvas_comes_first_and_hidden_art_counts_farther()
    {
        var root = new SceneObject("root", 1080, 1920);
        Add(root, "inSight", 100, 100);
        Add(root, "nextDoor", 1200, 100);
        Add(root, "farAway", 6000, 100);
        Add(root, "hiddenHere", 100, 300).Hide();

        var order = AheadPlan.Keys([root], 1f, long.MaxValue).Select(Name).ToList();

        Assert.Equal(["inSight", "nextDoor", "hiddenHere", "farAway"], order);
    }

    [Fact]
    public void At_the_same_distance_art_goes_in_drawing_order_trees_in_the_order_given()
    {
        // A scene built ahead of its load comes first; its lowest layers are what its first frame surely shows.
        var next = new SceneObject("next", 1080, 1920);
        Add(next, "nextView", 0, 0);
        Add(next, "nextPanel", 100, 100);
        var current = new SceneObject("current", 1080, 1920);
        Add(current, "currentView", 0, 0);

        var order = AheadPlan.Keys([next, current], 1f, long.MaxValue).Select(Name).ToList();

        Assert.Equal(["nextView", "nextPanel", "currentView"], order);
    }

    [Fact]
    public void The_plan_stops_at_its_memory_budget()
    {
        var root = new SceneObject("root", 1080, 1920);
        for (int i = 0; i < 5; i++) Add(root, $"tile{i}", 2000 * i, 0);
        // Each tile is 100 x 100 pixels of 4 bytes.
        var keys = AheadPlan.Keys([root], 1f, 3 * 100 * 100 * 4);
        Assert.Equal(["tile0", "tile1", "tile2"], keys.Select(Name));
    }

    private static SceneObject Add(SceneObject parent, string name, float x, float y)
    {
        var e = parent.Add(new SceneObject(name, 100, 100) { Visual = new SvgArt(name, "<svg/>") });
        e.SetLocalPosition(x, y);
        return e;
    }

    private static string Name(RasterKey key) => ((SvgArt)key.Visual).Key;
}
