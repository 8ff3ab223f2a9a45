/*
 * Measures the lock panels in the laid-out scene, one run per lock, with the name and view
 * supplied by Panels. One test checks the size, position and reachability of the keys; the other
 * probes a point near the corner of the lock's place before and after its children are hidden.
 */
using DinerEscape.Runtime.Elements;
using static DinerEscape.Game.Navigation.MoveManager;

namespace DinerEscape.Tests.Game.Puzzles;

/// <summary>The panels as the player meets them: keys big enough for a thumb, all reachable, inside the view.</summary>
public class LockPanelTests
{
    public static TheoryData<string, GameStages> Panels
    {
        get
        {
            var data = new TheoryData<string, GameStages>();
            // The name must match the one LockScene gives the place, as the tests look up lock-
            // plus this name.
            foreach (var m in SequenceMember.All.Values) data.Add(m.Name, m.View);
            foreach (var m in WheelMember.All.Values) data.Add(m.Name, m.View);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Panels))]
    public void Every_key_is_at_least_ninety_units_square_inside_the_view_and_reachable_by_a_tap(string name, GameStages view)
    {
        using var s = new LockScene();
        s.GoTo(view);
        var place = s.Host.Element($"lock-{name}");
        var keys = place.DescendantsAndSelf().OfType<Button>().ToList();
        // Without this an empty key list would pass, since Assert.All accepts an empty collection.
        Assert.NotEmpty(keys);
        var frame = s.Host.Element("ViewFrame").WorldRect;
        Assert.All(keys, key =>
        {
            Assert.True(key.Width >= 90 && key.Height >= 90, $"{key.Name} is {key.Width} x {key.Height}");
            var r = key.WorldRect;
            Assert.True(r.X >= frame.X && r.Y >= frame.Y && r.Right <= frame.Right && r.Bottom <= frame.Bottom, $"{key.Name} leaves the view");
            Assert.True(s.Host.CanTap(key.Name), $"{key.Name} cannot be tapped");
        });
    }

    [Theory]
    [MemberData(nameof(Panels))]
    public void The_panel_blocks_taps_on_its_place_until_it_hides_and_then_the_place_takes_none(string name, GameStages view)
    {
        using var s = new LockScene();
        s.GoTo(view);
        var place = s.Host.Element($"lock-{name}");
        var r = place.WorldRect;
        // A corner of the place, away from every key.
        var hit = s.Host.Runtime.HitTest(r.X + 2, r.Y + 2);
        Assert.NotNull(hit);
        // The hit must belong to something other than the place, or hiding the children could not
        // free the point.
        Assert.NotSame(place, hit);
        foreach (var child in place.Children) child.Hide();
        Assert.Null(s.Host.Runtime.HitTest(r.X + 2, r.Y + 2));
    }
}
