/*
 * Checks the state that a SceneObject keeps itself or works out from its place in the tree:
 * rotation, shown flags, world rectangle and the effect of a discard on a whole subtree. Most
 * tests build bare elements without a host, because these values can be read straight from the
 * tree. The discard test starts a host, as it also needs a running frame, lookup by name and Probe
 * components that log to _journal.
 */
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Geometry;
using DinerEscape.Tests.Runtime.Fixtures;

namespace DinerEscape.Tests.Runtime;

public class SceneObjectTests
{
    private readonly List<string> _journal = new();

    /// <summary>
    /// Turns add up and the sum wraps into the range from 0 up to but not including 360. So 90 -
    /// 180 = -90 reads as 270, -360.5 reads as 359.5, and 359.5 + 0.5 comes back to 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { -45f }, 315f)]
    [InlineData(new[] { 45f, 45f, 45f, 45f, 45f, 45f, 45f, 45f }, 0f)]
    [InlineData(new[] { 90f, -180f }, 270f)]
    [InlineData(new[] { 370f }, 10f)]
    [InlineData(new[] { -720f }, 0f)]
    [InlineData(new[] { -360f, -0.5f }, 359.5f)]
    [InlineData(new[] { 359.5f, 0.5f }, 0f)]
    public void The_rotation_reads_in_degrees_within_0_to_360(float[] turns, float expected)
    {
        var wheel = new SceneObject("wheel");
        foreach (var t in turns) wheel.RotateBy(t);

        Assert.Equal(expected, wheel.RotationDegrees, 3);
        // InRange includes its bounds, so the upper one sits just below 360 to keep 360 itself
        // out.
        Assert.InRange(wheel.RotationDegrees, 0f, 359.9999f);
    }

    [Fact]
    public void Resetting_the_rotation_starts_again_from_zero()
    {
        var wheel = new SceneObject("wheel");
        wheel.RotateBy(123);

        wheel.ResetRotation();
        Assert.Equal(0, wheel.RotationDegrees);

        // A leftover of the earlier turn would show here: 123 - 10 would read 113 instead of 350.
        wheel.RotateBy(-10);
        Assert.Equal(350, wheel.RotationDegrees, 3);
    }

    [Theory]
    [InlineData(true, true, true, true, true)]
    [InlineData(true, true, false, false, false)]
    [InlineData(true, false, true, true, false)]
    [InlineData(false, true, true, true, false)]
    [InlineData(false, false, false, false, false)]
    public void Shown_is_the_own_flag_and_shown_in_hierarchy_needs_every_ancestor_shown(
        bool grandparentShown, bool parentShown, bool selfShown, bool isShown, bool inHierarchy)
    {
        var grandparent = new SceneObject("grandparent");
        var parent = grandparent.Add(new SceneObject("parent"));
        var self = parent.Add(new SceneObject("self"));

        grandparent.SetShown(grandparentShown);
        parent.SetShown(parentShown);
        // Self goes through Show and Hide while its ancestors use SetShown, so both ways of
        // setting the flag are covered.
        if (selfShown) self.Show();
        else self.Hide();

        Assert.Equal(isShown, self.IsShown);
        Assert.Equal(inHierarchy, self.IsShownInHierarchy);
    }

    [Fact]
    public void A_discarded_element_is_not_shown_in_hierarchy_though_its_flag_is_set()
    {
        var parent = new SceneObject("parent");
        var self = parent.Add(new SceneObject("self"));

        // The parent is discarded, not self, so self is reached only as part of the subtree and
        // its own flag stays as it was.
        parent.Discard();

        Assert.True(self.IsShown);
        Assert.False(self.IsShownInHierarchy);
    }

    [Fact]
    public void The_world_rectangle_adds_every_ancestor_position_to_the_own_one()
    {
        var root = new SceneObject("root");
        root.SetLocalPosition(10, 20);
        var middle = root.Add(new SceneObject("middle", 500, 500));
        middle.SetLocalPosition(100, 200);
        var leaf = middle.Add(new SceneObject("leaf", 30, 40));
        leaf.SetLocalPosition(1, 2);

        // The position is a sum down the chain, 10 + 100 + 1 and 20 + 200 + 2, while the size is
        // the leaf's own; the 500 by 500 of the middle element plays no part.
        Assert.Equal(new RectF(111, 222, 30, 40), leaf.WorldRect);

        // Moved after the rectangle was read once, so a value kept from the first read would still
        // give 111 and 222.
        middle.SetLocalPosition(0, 0);
        Assert.Equal(new RectF(11, 22, 30, 40), leaf.WorldRect);
    }

    [Fact]
    public void Discard_removes_the_element_with_its_children_and_their_components()
    {
        Probe? kept = null;
        using var host = TestScenes.Start(() =>
        {
            var root = new SceneObject("root");
            var box = root.Add(new SceneObject("box"));
            box.AddComponent(new Probe("box", _journal));
            box.Add(new SceneObject("lid")).AddComponent(new Probe("lid", _journal));
            box.FindRequired("lid").Add(new SceneObject("hinge")).AddComponent(new Probe("hinge", _journal));
            // A sibling outside the box, there to show that the discard stops at the subtree.
            kept = root.Add(new SceneObject("table")).AddComponent(new Probe("table", _journal));
            return root;
        });
        var box = host.Element("box");
        // Taken before the discard, while the box, lid and hinge are still linked and can be
        // walked.
        var below = box.DescendantsAndSelf().ToList();
        var root = host.Runtime.ActiveScene!.Root;

        box.Discard();
        // Clears the lines logged so far, so the journal then holds just the hooks of the next
        // frame.
        _journal.Clear();
        host.Step();

        Assert.DoesNotContain(box, root.Children);
        Assert.Null(box.Parent);
        Assert.All(below, e => Assert.True(e.IsDiscarded));
        Assert.All(below.SelectMany(e => e.Components), c => Assert.False(c.IsAlive));
        Assert.All(new[] { "box", "lid", "hinge" }, n => Assert.Null(host.Runtime.FindElement(n)));
        Assert.Null(box.GetComponent<Probe>());
        Assert.Equal(new[] { "tick table" }, _journal);
        Assert.True(kept!.IsAlive);
    }
}
