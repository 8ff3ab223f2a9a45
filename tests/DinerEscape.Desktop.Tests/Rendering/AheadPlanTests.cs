/*
 * Pins the order in which art is planned for rasterising ahead of need, and where the plan stops.
 * Each test builds a small tree of 100 by 100 elements whose art carries the element's name, asks
 * AheadPlan for its keys and compares the names in order. What is in sight leads, then the views
 * one move away, then what shown elements show next, then the rest by distance. Near counts the
 * keys at the front that belong to the first three groups.
 */
using DinerEscape.Desktop.Rendering;
using DinerEscape.Runtime.Components;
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
        // It lies on the canvas, yet must come after nextDoor, which is 120 past the right edge,
        // and before farAway, which is 4920 past it.
        Add(root, "hiddenHere", 100, 300).Hide();

        var order = AheadPlan.Keys([root], 1f, long.MaxValue).Select(Name).ToList();

        Assert.Equal(["inSight", "nextDoor", "hiddenHere", "farAway"], order);
    }

    [Fact]
    public void At_the_same_distance_art_goes_in_drawing_order_trees_in_the_order_given()
    {
        // A scene built ahead of its load comes first; its lowest layers are what its first frame surely shows.
        var next = new SceneObject("next", 1080, 1920);
        // Both lie on the canvas at no distance, so the order they were added in, which is the
        // drawing order, decides.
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
        // The budget of 120,000 bytes holds three tiles of 40,000 each; the fourth would go over.
        Assert.Equal(["tile0", "tile1", "tile2"], keys.Select(Name));
    }

    [Fact]
    public void Views_one_move_away_come_first_in_their_order_then_the_rest_nearest_first()
    {
        var root = new SceneObject("root", 1080, 1920);
        Add(root, "inSight", 100, 100);
        Add(root, "hiddenHere", 100, 300).Hide();
        Add(root, "belowTheCanvas", 100, 2000);
        Add(root, "secondMove", 6000, 100);
        Add(root, "firstMove", 4000, 100);
        // The order of the rectangles ranks the moves, not the order of adding: secondMove was
        // added before firstMove but matches the second rectangle.
        RectF[] moves = [new(4000, 0, 1000, 1000), new(6000, 0, 1000, 1000)];

        var plan = AheadPlan.Keys([root], 1f, long.MaxValue, moves);

        Assert.Equal(["inSight", "firstMove", "secondMove", "belowTheCanvas", "hiddenHere"], plan.Select(Name));
        // The element in sight and the two moves count as near. The one just 80 below the canvas
        // does not, though it is far closer than either move.
        Assert.Equal(3, plan.Near);
    }

    [Fact]
    public void Held_art_near_by_costs_nothing_and_stays_in_the_plan_past_the_budget_far_art_does_not()
    {
        var root = new SceneObject("root", 1080, 1920);
        Add(root, "inSight", 100, 100);
        Add(root, "heldMove", 4000, 100);
        Add(root, "newMove", 6000, 100);
        Add(root, "heldFar", 1200, 100);
        Add(root, "newFar", 1400, 100);
        RectF[] moves = [new(4000, 0, 1000, 1000), new(6000, 0, 1000, 1000)];
        // Two of the held names are near and one is far, to show that being held helps in the near
        // group alone.
        var held = new HashSet<string> { "inSight", "heldMove", "heldFar" };

        // Room for one new tile: the new move takes it; of the far art, held or not, nothing fits.
        var keys = AheadPlan.Keys([root], 1f, 100 * 100 * 4, moves, k => held.Contains(Name(k)));

        Assert.Equal(["inSight", "heldMove", "newMove"], keys.Select(Name));
        // The two held keys cost nothing and newMove uses up the 40,000 bytes, yet all three count
        // as near.
        Assert.Equal(3, keys.Near);
    }

    [Fact]
    public void What_a_shown_element_shows_next_comes_after_what_is_in_sight_and_the_views_one_move_away()
    {
        var root = new SceneObject("root", 1080, 1920);
        Add(root, "nextDoor", 1200, 100);
        Add(root, "oneMove", 4000, 100);
        var page = Add(root, "page", 100, 100);
        page.AddComponent(new NextPage(page));
        // Hidden, but offering the same next art as the page. That art must still appear just
        // once, in the place the shown page gives it.
        Add(root, "hidden", 100, 100).AddComponent(new NextPage(page));
        // AddComponent ends the chain above, so the element just added is reached as the last
        // child.
        root.Children[^1].Hide();
        RectF[] moves = [new(4000, 0, 1000, 1000)];

        var plan = AheadPlan.Keys([root], 1f, long.MaxValue, moves);

        Assert.Equal(["page", "oneMove", "page-next", "nextDoor", "hidden"], plan.Select(Name));
        // The page, the move and the page's next art are near; nextDoor, 120 past the edge, is
        // not.
        Assert.Equal(3, plan.Near);
    }

    /// <summary>
    /// Offers one further picture for the page it is given, which need not be the element it is
    /// attached to.
    /// </summary>
    private sealed class NextPage(SceneObject page) : Component, IShowsNext
    {
        public IEnumerable<(SceneObject Element, Visual Visual)> ShownNext => [(page, new SvgArt($"{page.Name}-next", "<svg/>"))];
    }

    private static SceneObject Add(SceneObject parent, string name, float x, float y)
    {
        // At the scale of 1 used throughout, each element is 100 by 100 pixels of 4 bytes, or
        // 40,000 bytes; the budgets in the tests rest on this size.
        var e = parent.Add(new SceneObject(name, 100, 100) { Visual = new SvgArt(name, "<svg/>") });
        e.SetLocalPosition(x, y);
        return e;
    }

    /// <summary>
    /// The cast holds because all art in these trees is SvgArt; another kind of visual in the plan
    /// would throw.
    /// </summary>
    private static string Name(RasterKey key) => ((SvgArt)key.Visual).Key;
}
