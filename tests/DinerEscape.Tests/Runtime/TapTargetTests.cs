/*
 * Drives one fixed scene, built by Start, through a HeadlessHost and checks what the runtime says
 * a tap would reach. The same targets feed the focus ring, moved with Tab and BackTab and pressed
 * with Enter, and the outlines shown while Space is held. Buttons made by Pressing add their names
 * to _pressed, so a test can tell a real press from a mere change of focus. The tests lean on the
 * positions and the order of adding in Start, since these decide what covers what and where Tab
 * goes next.
 */
using DinerEscape.Headless;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Input;
using DinerEscape.Tests.Runtime.Fixtures;

namespace DinerEscape.Tests.Runtime;

/// <summary>The runtime's one answer to "what would a tap reach now", and the focus ring and reveal built on it.</summary>
public class TapTargetTests
{
    private readonly List<string> _pressed = new();

    /// <summary>
    /// A view with hotspots "a" and "b", a hidden "gone", a do-nothing button "mute" and a backdrop; an arrow; a field;
    /// and a panel (hidden until opened) whose veil covers everything and carries "close".
    /// </summary>
    private HeadlessHost Start()
    {
        return TestScenes.Start(() =>
        {
            var root = new SceneObject("root");
            var view = root.Add(new SceneObject("view", 1000, 1000) { ClipsChildren = true });
            // Added first, so it lies under the other children of the view. It stops taps but has
            // nothing bound, and so is never listed as a target.
            view.Add(new SceneObject("backdrop", 1000, 1000) { IsTapTarget = true });
            Place(view, Pressing("a", 200, 200), 100, 100);
            Place(view, Pressing("b", 200, 200), 500, 100);
            Place(view, Pressing("gone", 200, 200), 100, 500).Hide();
            Place(view, new Button("mute", 200, 200), 500, 500);
            // The arrow and the field lie below the view, which ends at y = 1000 and clips its
            // children, so they hang on the root.
            Place(root, Pressing("arrow", 100, 100), 100, 1100);
            Place(root, new InputField("field", 400, 100), 300, 1100);
            // Added last, so once shown it lies over everything before it.
            var panel = root.Add(new SceneObject("panel", 1080, 1920) { IsTapTarget = true });
            Place(panel, Pressing("close", 200, 100), 400, 1500);
            panel.Hide();
            return root;
        });
    }

    /// <summary>
    /// OnTap returns the button, which lets the result go straight into Place.
    /// </summary>
    private Button Pressing(string name, float w, float h) => new Button(name, w, h).OnTap(() => _pressed.Add(name));

    /// <summary>
    /// Being generic, it hands back the element in its own type, so calls such as Hide can follow.
    /// </summary>
    private static T Place<T>(SceneObject parent, T e, float x, float y) where T : SceneObject
    {
        parent.Add(e).SetLocalPosition(x, y);
        return e;
    }

    private static IEnumerable<string> Names(HeadlessHost host) => host.Runtime.TapTargets().Select(t => t.Name);

    [Fact]
    public void The_targets_are_what_a_tap_would_reach_that_does_something_in_tree_order()
    {
        using var host = Start();
        // The backdrop and "mute" have nothing bound and "gone" is hidden, so none of them is
        // listed.
        Assert.Equal(["a", "b", "arrow", "field"], Names(host));

        host.Element("panel").Show();
        // The panel covers the other targets but does nothing itself, which leaves only its
        // button.
        Assert.Equal(["close"], Names(host));
    }

    [Fact]
    public void Under_an_advertisement_only_the_host_own_elements_count()
    {
        using var host = Start();
        // Hangs on the system root instead of the scene, so it still counts while an advertisement
        // covers the game; it comes after the scene's targets in the list.
        var cover = host.Runtime.SystemRoot.Add(Pressing("adClose", 100, 100));
        cover.SetLocalPosition(900, 100);
        Assert.Equal(["a", "b", "arrow", "field", "adClose"], Names(host));

        // Puts the ring on "a" before the advertisement appears, so that the Enter further down
        // has a target it could wrongly press.
        host.Press(Key.Tab);
        Assert.Equal("a", host.Runtime.FocusRing.Current?.Name);

        var ad = (ScriptedInterstitial)host.Ads.CreateInterstitial("unit");
        ad.Load(new());
        ad.FireLoaded();
        ad.Show();
        Assert.True(host.Ads.CoversGame);
        Assert.Equal(["adClose"], Names(host));
        // This point lies inside "a", which spans 100 to 300 both ways and could be tapped until
        // the advertisement came up.
        Assert.Null(host.Runtime.TargetAt(150, 150));
        Assert.Same(cover, host.Runtime.TargetAt(950, 150));

        // Enter in the frame the advertisement came up in presses nothing under it; then the ring is on its button.
        host.Press(Key.Enter);
        Assert.Empty(_pressed);
        Assert.Equal("adClose", host.Runtime.FocusRing.Current?.Name);
        host.Press(Key.Enter);
        Assert.Equal(["adClose"], _pressed);
    }

    /// <summary>
    /// The points follow from the layout in Start: (650, 650) is inside "mute", which spans 500 to
    /// 700, and (350, 1150) inside the field, from 300 to 700 across. (1050, 1800) lies outside the
    /// view, and the panel that would cover it is hidden.
    /// </summary>
    [Theory]
    [InlineData(150, 150, "a")]
    [InlineData(650, 650, null)] // a button with nothing bound only stops the tap
    [InlineData(150, 650, null)] // hidden: the backdrop under it takes the tap
    [InlineData(150, 1150, "arrow")]
    [InlineData(350, 1150, "field")]
    [InlineData(1050, 1800, null)]
    public void The_target_at_a_point_is_the_one_a_tap_there_would_reach(float x, float y, string? expected)
    {
        using var host = Start();
        Assert.Equal(expected, host.Runtime.TargetAt(x, y)?.Name);
    }

    [Fact]
    public void Tab_and_Shift_Tab_walk_the_targets_round_and_Enter_taps_the_focused_one()
    {
        using var host = Start();
        var ring = host.Runtime.FocusRing;
        Assert.False(ring.IsShown);

        // The first Tab shows the ring on the first target, so the second one moves it to "b".
        host.Press(Key.Tab);
        Assert.Equal("a", ring.Current?.Name);
        host.Press(Key.Tab);
        host.Press(Key.Enter);
        Assert.Equal(["b"], _pressed);

        // Enter left the ring on "b", so the first step back reaches "a" and the second wraps to
        // the last target, the field.
        host.Press(Key.BackTab);
        host.Press(Key.BackTab);
        Assert.Equal("field", ring.Current?.Name);
        host.Press(Key.Tab);
        Assert.Equal("a", ring.Current?.Name);
    }

    [Fact]
    public void Enter_on_a_field_focuses_it_and_then_reaches_the_field_while_the_ring_is_on_it()
    {
        using var host = Start();
        var field = (InputField)host.Element("field");
        int submitted = 0;
        // Set to a single line, so that Enter submits the field and the count can tell a submit
        // from a focus.
        field.Multiline = false;
        field.Submitted += _ => submitted++;
        var keys = new List<Key>();
        // Collects the keys that are passed on to the game; the Enter and Tab presses used up by
        // the ring or the field must not turn up here.
        host.Runtime.KeyPressed += keys.Add;

        // With no ring shown yet, stepping back starts at the last target, which is the field.
        host.Press(Key.BackTab);
        host.Press(Key.Enter);
        Assert.Same(field, host.Runtime.FocusedField);
        Assert.Equal(0, submitted);
        host.Type("hi there");
        host.Press(Key.Enter);
        Assert.Equal(1, submitted);

        // Away from the field, Enter taps the ring's target, which takes the focus from the field as a tap would.
        host.Press(Key.Tab);
        host.Press(Key.Enter);
        Assert.Equal(["a"], _pressed);
        Assert.Null(host.Runtime.FocusedField);
        Assert.DoesNotContain(Key.Enter, keys);
        Assert.DoesNotContain(Key.Tab, keys);
    }

    [Fact]
    public void A_field_focused_by_the_game_takes_Enter_from_the_ring_until_the_next_Tab()
    {
        using var host = Start();
        var field = (InputField)host.Element("field");
        field.Multiline = false;
        int submitted = 0;
        field.Submitted += _ => submitted++;
        host.Press(Key.Tab);

        // Focus is given without moving the ring by key, so the ring was last put on "a" while the
        // field is to receive Enter.
        host.Runtime.Focus(field);
        host.Type("goTo Main");
        host.Press(Key.Enter);
        Assert.Equal(1, submitted);
        Assert.Empty(_pressed);

        // Gives Enter back to the ring. The press lands on "a" and not on "b", so this Tab does
        // not step on from where the ring was.
        host.Press(Key.Tab);
        host.Press(Key.Enter);
        Assert.Equal(["a"], _pressed);
    }

    [Fact]
    public void A_pointer_tap_hides_the_ring_and_the_next_Tab_shows_it_where_it_was()
    {
        using var host = Start();
        var ring = host.Runtime.FocusRing;
        host.Press(Key.Tab);
        host.Press(Key.Tab);
        // Taps a target other than the ring's, so the later check on "b" shows that the ring did
        // not move to the tapped element.
        host.Tap("arrow");
        Assert.False(ring.IsShown);
        Assert.Empty(host.Runtime.Outlines.Shown);
        // Hidden, Enter does not press the ring's target.
        host.Press(Key.Enter);
        Assert.Equal(["arrow"], _pressed);

        host.Press(Key.Tab);
        Assert.True(ring.IsShown);
        Assert.Equal("b", ring.Current?.Name);
    }

    [Fact]
    public void The_ring_follows_when_its_target_goes_and_comes_back_after_an_overlay_closes()
    {
        using var host = Start();
        var ring = host.Runtime.FocusRing;
        host.Press(Key.Tab);
        host.Press(Key.Tab);
        Assert.Equal("b", ring.Current?.Name);

        // Covers "b" without hiding it, so the ring has to leave it for "close", the one target
        // left.
        host.Element("panel").Show();
        host.Step();
        Assert.Equal("close", ring.Current?.Name);

        // The ring returns to "b" and not to the first target, so its earlier place is remembered
        // while the overlay is up.
        host.Element("panel").Hide();
        host.Step();
        Assert.Equal("b", ring.Current?.Name);

        // This time the target itself is gone, and the ring settles on "a".
        host.Element("b").Hide();
        host.Step();
        Assert.Equal("a", ring.Current?.Name);
    }

    [Fact]
    public void The_ring_is_drawn_round_its_target()
    {
        using var host = Start();
        host.Press(Key.Tab);
        var outline = Assert.Single(host.Runtime.Outlines.Shown);
        var a = host.Element("a").WorldRect;
        Assert.True(outline.X < a.X && outline.Y < a.Y && outline.Right > a.Right && outline.Bottom > a.Bottom, $"{outline} round {a}");
        Assert.Contains(host.Runtime.Outlines.Root, host.Runtime.Roots);
        // The ring takes no taps: what lies under it does.
        Assert.Same(host.Element("backdrop"), host.Runtime.HitTest(outline.X + 1, outline.Y + 1));
    }

    /// <summary>The targets that an outline drawn now surrounds, in target order.</summary>
    private static IEnumerable<string> Outlined(HeadlessHost host)
    {
        var outlines = host.Runtime.Outlines.Shown.ToList();
        return host.Element("root").DescendantsAndSelf().Where(e => e.IsShownInHierarchy).Where(e =>
        {
            var r = e.WorldRect;
            // The outline must be larger on all four sides, yet less than 40 wider. Without that
            // limit an outline round the view, 1000 wide, would also count for "a", which is 200
            // wide and lies inside it.
            return outlines.Any(o => o.X < r.X && o.Y < r.Y && o.Right > r.Right && o.Bottom > r.Bottom && o.Width < r.Width + 40);
        }).Select(e => e.Name);
    }

    [Fact]
    public void Holding_Space_outlines_every_target_for_as_long_as_it_is_held_but_not_while_typing()
    {
        using var host = Start();
        // Two frames with the key down show that the outlines last beyond the frame in which it
        // was first held.
        for (int frame = 0; frame < 2; frame++)
        {
            host.Frame(InputFrame.Hold(Key.Space));
            Assert.True(host.Runtime.IsRevealing);
            Assert.Equal(["a", "b", "arrow", "field"], Outlined(host));
        }

        host.Step();
        Assert.False(host.Runtime.IsRevealing);
        Assert.Empty(host.Runtime.Outlines.Shown);

        host.Tap("field");
        // A tapped field has the focus, so the space goes into its text although the key is also
        // reported as held.
        host.Frame(new InputFrame { TypedText = " ", KeysHeld = { Key.Space } });
        Assert.False(host.Runtime.IsRevealing);
        Assert.Empty(host.Runtime.Outlines.Shown);
        Assert.Equal(" ", ((InputField)host.Element("field")).Text);
    }
}
