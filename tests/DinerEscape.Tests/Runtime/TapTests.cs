/*
 * Checks which element receives a tap, given overlap, hiding, clipping and layout, and that its
 * handlers then run. Each test builds a scene, taps by point with TapAt or by name with Tap, and
 * compares _pressed, the list that the buttons write their names to. Comparing the full list also
 * shows that no second element took the same tap. The closing tests cover LayoutGroup, whose
 * packing moves the children and so changes where a tap lands.
 */
using DinerEscape.Headless;
using DinerEscape.Runtime.Elements;
using DinerEscape.Tests.Runtime.Fixtures;

namespace DinerEscape.Tests.Runtime;

public class TapTests
{
    private readonly List<string> _pressed = new();

    /// <summary>
    /// Returns the button so that calls can be nested, with the button made by the inner call
    /// serving as the parent for the outer one.
    /// </summary>
    private Button AddButton(SceneObject parent, string name, float x, float y, float width, float height)
    {
        var button = parent.Add(new Button(name, width, height));
        button.SetLocalPosition(x, y);
        button.OnTap(() => _pressed.Add(name));
        return button;
    }

    private static T Place<T>(SceneObject parent, T element, float x, float y) where T : SceneObject
    {
        parent.Add(element);
        element.SetLocalPosition(x, y);
        return element;
    }

    /// <summary>Overlapping layouts: "siblings" (B after A), "child" (C inside P), "nephew" (B after A, whose child A1
    /// covers it), "plain child" (a non-target child over P), "offset parent" (C inside a plain element at 500,500).</summary>
    private SceneObject Layout(string layout)
    {
        var root = new SceneObject("root");
        switch (layout)
        {
            case "siblings":
                AddButton(root, "A", 0, 0, 200, 200);
                AddButton(root, "B", 100, 100, 200, 200);
                break;
            case "child":
                // The inner call makes P and the outer one puts C inside it, at (100, 100)
                // relative to P.
                AddButton(AddButton(root, "P", 0, 0, 400, 400), "C", 100, 100, 100, 100);
                break;
            case "nephew":
                AddButton(AddButton(root, "A", 0, 0, 300, 300), "A1", 0, 0, 300, 300);
                AddButton(root, "B", 100, 100, 300, 300);
                break;
            case "plain child":
                // Q covers P entirely but is not a tap target, so the tap goes through it to P.
                Place(AddButton(root, "P", 0, 0, 400, 400), new SceneObject("Q", 400, 400), 0, 0);
                break;
            case "offset parent":
                // The holder is only 10 by 10 and does not clip, so C can be tapped over its full
                // 100 by 100, from (500, 500) to (600, 600).
                AddButton(Place(root, new SceneObject("holder", 10, 10), 500, 500), "C", 0, 0, 100, 100);
                break;
        }
        return root;
    }

    /// <summary>
    /// A later sibling lies above an earlier one and everything inside it, and a child lies above
    /// its parent. At (150, 150) in "nephew" both A1 and B are under the point, and B wins because
    /// it was added after A. The last row misses because C's position counts from its holder.
    /// </summary>
    [Theory]
    [InlineData("siblings", 150, 150, "B")]
    [InlineData("siblings", 50, 50, "A")]
    [InlineData("child", 150, 150, "C")]
    [InlineData("child", 50, 50, "P")]
    [InlineData("nephew", 150, 150, "B")]
    [InlineData("nephew", 50, 50, "A1")]
    [InlineData("plain child", 50, 50, "P")]
    [InlineData("offset parent", 550, 550, "C")]
    [InlineData("offset parent", 50, 50, null)]
    public void Only_the_topmost_tap_target_under_the_point_takes_the_tap(string layout, float x, float y, string? expected)
    {
        using var host = TestScenes.Start(() => Layout(layout));

        host.TapAt(x, y);

        Assert.Equal(expected == null ? Array.Empty<string>() : new[] { expected }, _pressed);
    }

    /// <summary>
    /// "top" sits in the holder, which was added after "bottom", so it wins while both are shown.
    /// Hiding the holder takes "top" out as surely as hiding it directly.
    /// </summary>
    [Theory]
    [InlineData("", "top")]
    [InlineData("top", "bottom")]
    [InlineData("holder", "bottom")]
    [InlineData("bottom", "top")]
    [InlineData("top bottom", null)]
    public void Hidden_elements_and_elements_under_a_hidden_ancestor_take_no_tap(string hidden, string? expected)
    {
        using var host = TestScenes.Start(() =>
        {
            var root = new SceneObject("root");
            AddButton(root, "bottom", 0, 0, 300, 300);
            AddButton(root.Add(new SceneObject("holder")), "top", 0, 0, 300, 300);
            return root;
        });
        // Removing empty entries makes the empty string mean that nothing is hidden; otherwise it
        // would yield one empty name to look up.
        foreach (var name in hidden.Split(' ', StringSplitOptions.RemoveEmptyEntries)) host.Element(name).Hide();

        host.TapAt(150, 150);

        Assert.Equal(expected == null ? Array.Empty<string>() : new[] { expected }, _pressed);
    }

    /// <summary>
    /// A tap target stops the tap even with no handler bound, so the first row hits the panel and
    /// presses nothing. The same panel without the flag lets the tap through to the button.
    /// </summary>
    [Theory]
    [InlineData(true, "panel", new string[0])]
    [InlineData(false, "button", new[] { "button" })]
    public void A_panel_that_is_a_tap_target_blocks_the_button_under_it(bool panelIsTapTarget, string hit, string[] pressed)
    {
        using var host = TestScenes.Start(() =>
        {
            var root = new SceneObject("root");
            AddButton(root, "button", 0, 0, 200, 200);
            root.Add(new SceneObject("panel", 1080, 1920) { IsTapTarget = panelIsTapTarget });
            return root;
        });

        Assert.Equal(hit, host.Runtime.HitTest(100, 100)?.Name);
        host.TapAt(100, 100);
        Assert.Equal(pressed, _pressed);
    }

    /// <summary>
    /// The clipper spans 0 to 200. A child at 250 lies wholly outside it and is hit only when
    /// clipping is off. A child at 150 reaches to 250, so a tap at 175 hits the part within the
    /// clipper and one at 225 falls on the part cut off.
    /// </summary>
    [Theory]
    [InlineData(true, false, 250, 300, false)]
    [InlineData(false, false, 250, 300, true)]
    [InlineData(true, true, 250, 300, false)]
    [InlineData(true, false, 150, 175, true)]
    [InlineData(true, false, 150, 225, false)]
    [InlineData(true, true, 150, 225, false)]
    public void A_child_outside_its_clipping_ancestor_rectangle_is_not_hit(bool clips, bool throughPlainMiddle, float childX, float tapX, bool hit)
    {
        using var host = TestScenes.Start(() =>
        {
            var root = new SceneObject("root");
            var clipper = Place(root, new SceneObject("clipper", 200, 200) { ClipsChildren = clips }, 0, 0);
            // The middle element does not clip and is wide enough to contain the child, so a miss
            // through it shows that clipping reaches past direct children.
            var parent = throughPlainMiddle ? clipper.Add(new SceneObject("middle", 1000, 1000)) : clipper;
            AddButton(parent, "child", childX, 0, 100, 100);
            return root;
        });

        host.TapAt(tapX, 50);

        Assert.Equal(hit ? new[] { "child" } : Array.Empty<string>(), _pressed);
    }

    [Fact]
    public void Button_handlers_run_in_binding_order_with_and_without_an_integer_argument()
    {
        using var host = TestScenes.Start(() =>
        {
            var root = new SceneObject("root");
            // Each OnTap adds a handler and keeps those before it. The 0 shows that a zero
            // argument is passed on like any other number.
            root.Add(new Button("wheel", 100, 100))
                .OnTap(() => _pressed.Add("first"))
                .OnTap(Turn, 3)
                .OnTap(() => _pressed.Add("third"))
                .OnTap(Turn, 0);
            return root;
        });

        host.Tap("wheel");

        Assert.Equal(new[] { "first", "turn 3", "third", "turn 0" }, _pressed);

        void Turn(int position) => _pressed.Add($"turn {position}");
    }

    [Theory]
    [InlineData("covered", "panel")]
    [InlineData("hidden", "not shown")]
    [InlineData("clipped", "nothing")]
    public void Tapping_by_name_throws_when_the_element_cannot_be_reached(string obstacle, string reason)
    {
        using var host = StartTapByNameScene(obstacle);

        // Tap refuses before anything is pressed, and its message tells what is in the way. CanTap
        // gives the same verdict without throwing.
        var error = Assert.Throws<InvalidOperationException>(() => host.Tap("target"));

        Assert.Contains(reason, error.Message);
        Assert.False(host.CanTap("target"));
        Assert.Empty(_pressed);
    }

    [Fact]
    public void Tapping_by_name_presses_a_reachable_element()
    {
        using var host = StartTapByNameScene("none");

        Assert.True(host.CanTap("target"));
        host.Tap("target");

        Assert.Equal(new[] { "target" }, _pressed);
    }

    /// <summary>
    /// The target spans 300 to 400 both ways. A clipper 100 wide cuts it off completely, while one
    /// 2000 wide leaves it whole. The covering panel spans 200 to 600 and so lies over all of it.
    /// An obstacle that matches none of these names, such as "none", leaves the target open.
    /// </summary>
    private HeadlessHost StartTapByNameScene(string obstacle) => TestScenes.Start(() =>
    {
        var root = new SceneObject("root");
        var clipper = root.Add(new SceneObject("clipper", obstacle == "clipped" ? 100 : 2000, 2000) { ClipsChildren = true });
        var target = AddButton(clipper, "target", 300, 300, 100, 100);
        if (obstacle == "covered") Place(root, new SceneObject("panel", 400, 400) { IsTapTarget = true }, 200, 200);
        if (obstacle == "hidden") target.Hide();
        return root;
    });

    /// <summary>
    /// Cells are 100 by 50, and a row takes as many as fit the width with the spacing between them.
    /// With spacing 10, three cells need 3 x 100 + 2 x 10 = 320, which just fits, and the next row
    /// starts at 50 + 10 = 60. A width of 250 holds two. Hiding c1 moves c2 into its cell at 100.
    /// </summary>
    [Theory]
    [InlineData(300f, 0f, "", "c0 0 0|c1 100 0|c2 200 0|c3 0 50|c4 100 50")]
    [InlineData(300f, 0f, "c1", "c0 0 0|c2 100 0|c3 200 0|c4 0 50")]
    [InlineData(300f, 0f, "c0 c2", "c1 0 0|c3 100 0|c4 200 0")]
    [InlineData(320f, 10f, "c3", "c0 0 0|c1 110 0|c2 220 0|c4 0 60")]
    [InlineData(250f, 0f, "", "c0 0 0|c1 100 0|c2 0 50|c3 100 50|c4 0 100")]
    public void A_layout_group_packs_its_shown_children_in_order_and_hidden_ones_take_no_cell(float width, float spacing, string hidden, string expected)
    {
        using var host = TestScenes.Start(() =>
        {
            var root = new SceneObject("root");
            var group = Place(root, new LayoutGroup("group", width, 500, 100, 50, spacing), 100, 200);
            for (int i = 0; i < 5; i++) group.Add(new SceneObject($"c{i}", 100, 50));
            return root;
        });
        foreach (var name in hidden.Split(' ', StringSplitOptions.RemoveEmptyEntries)) host.Element(name).Hide();

        host.Step();

        // Local positions count from the group, so its own place at (100, 200) does not appear in
        // the expected text.
        var placed = host.Element("group").Children.Where(c => c.IsShown)
            .Select(c => $"{c.Name} {c.LocalPosition.X} {c.LocalPosition.Y}");
        Assert.Equal(expected, string.Join("|", placed));
    }

    [Fact]
    public void A_tap_lands_on_the_packed_position_even_in_the_frame_a_child_was_hidden()
    {
        using var host = TestScenes.Start(() =>
        {
            var root = new SceneObject("root");
            var group = Place(root, new LayoutGroup("group", 300, 100, 100, 50), 100, 200);
            for (int i = 0; i < 3; i++) AddButton(group, $"b{i}", 0, 0, 100, 50);
            return root;
        });
        // Lets the group pack all three buttons first, so that hiding b0 afterwards makes those
        // positions out of date.
        host.Step();

        host.Element("b0").Hide();
        // The point lies in the first cell, which spans 100 to 200 across and 200 to 250 down. b0
        // held it until now; b1 is hit only if the group packs again before the tap is resolved.
        host.TapAt(150, 225);
        host.Tap("b2");

        Assert.Equal(new[] { "b1", "b2" }, _pressed);
        // b2 has moved into the second cell: 100 for the group plus 100 for one cell, where it
        // stood at 300 before.
        Assert.Equal(200, host.Element("b2").WorldRect.X);
    }
}
