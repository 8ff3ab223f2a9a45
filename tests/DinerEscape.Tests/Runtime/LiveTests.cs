/*
 * Checks that a reference to a discarded component counts as empty for Live, and that FindFirst
 * and FindAll pass such components over. The nested Manager imitates a class-wide instance slot,
 * which nothing clears when its holder is discarded. The tests end a manager's life by a scene
 * load, a discard or a shutdown, then compare the slot with what Live says of it. The slot is
 * static and thus shared by the tests, so the constructor empties it before each one.
 */
using DinerEscape.Headless;
using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Elements;
using DinerEscape.Tests.Runtime.Fixtures;

namespace DinerEscape.Tests.Runtime;

public class LiveTests
{
    private readonly List<string> _journal = new();

    /// <summary>
    /// xUnit constructs the class anew for each test case, while the static slot would carry over
    /// from the case before.
    /// </summary>
    public LiveTests() => Manager.instance = null;

    /// <summary>A manager as the game writes them: it takes the class-wide slot in OnCreate when the slot is empty.</summary>
    private sealed class Manager : Component
    {
        public static Manager? instance;

        public override void OnCreate()
        {
            // A plain null test would not do: a discarded manager leaves its reference behind, and
            // the next scene's manager would never take the slot.
            if (Live.IsEmpty(instance)) instance = this;
        }
    }

    /// <summary>
    /// The manager element is named after the scene, as in "B manager", so that a test can look up
    /// the one it means.
    /// </summary>
    private static SceneObject SceneWithManager(string name)
    {
        var root = new SceneObject(name);
        root.Add(new SceneObject($"{name} manager")).AddComponent(new Manager());
        return root;
    }

    [Fact]
    public void A_slot_naming_a_component_of_a_discarded_scene_counts_as_empty()
    {
        using var host = TestScenes.Start(("A", () => SceneWithManager("A")), ("B", () => new SceneObject("B")));
        var published = Manager.instance;
        Assert.True(Live.Is(published));

        host.Runtime.LoadScene("B");
        host.Step();

        // The load leaves the reference itself untouched; only the state of the component it names
        // has changed.
        Assert.Same(published, Manager.instance);
        Assert.True(Live.IsEmpty(Manager.instance));
        Assert.False(Live.Is(Manager.instance));
        // Or turns a dead reference into a real null, and hands a live one back unchanged.
        Assert.Null(Live.Or(Manager.instance));
    }

    [Fact]
    public void The_manager_of_the_next_scene_takes_the_slot_that_the_discarded_one_left()
    {
        using var host = TestScenes.Start(("A", () => SceneWithManager("A")), ("B", () => SceneWithManager("B")));
        var first = Manager.instance;

        host.Runtime.LoadScene("B");
        host.Step();

        // This holds only if A's manager is discarded before OnCreate runs on B's; in the other
        // order B's would find the slot taken.
        Assert.NotSame(first, Manager.instance);
        Assert.Same(host.Element("B manager").GetComponent<Manager>(), Manager.instance);
        Assert.Same(Manager.instance, Live.Or(Manager.instance));
    }

    [Fact]
    public void A_second_manager_in_the_same_scene_leaves_a_live_slot_holder_in_place()
    {
        using var host = TestScenes.Start(() =>
        {
            var root = SceneWithManager("A");
            // Added after the first manager, so its OnCreate meets a live holder and must leave
            // the slot alone.
            root.Add(new SceneObject("second manager")).AddComponent(new Manager());
            return root;
        });

        Assert.Same(host.Element("A manager").GetComponent<Manager>(), Manager.instance);
    }

    [Theory]
    [InlineData("never set", true)]
    [InlineData("alive", false)]
    [InlineData("element discarded", true)]
    [InlineData("ancestor discarded", true)]
    [InlineData("runtime shut down", true)]
    public void A_slot_is_empty_exactly_when_it_names_nothing_or_a_discarded_component(string state, bool empty)
    {
        // Not a using declaration, because one state disposes the host in mid-test. The Dispose at
        // the end still runs for that state, so a second call must do no harm.
        var host = TestScenes.Start(() =>
        {
            var root = new SceneObject("root");
            root.Add(new SceneObject("holder")).Add(new SceneObject("manager")).AddComponent(new Manager());
            return root;
        });
        // "alive" has no case of its own: the slot stays as OnCreate filled it.
        switch (state)
        {
            case "never set": Manager.instance = null; break;
            case "element discarded": host.Element("manager").Discard(); break;
            // Nothing is called on the manager's own element here; its component must die with the
            // ancestor.
            case "ancestor discarded": host.Element("holder").Discard(); break;
            case "runtime shut down": host.Dispose(); break;
        }

        // The three calls must agree: Is is the opposite of IsEmpty, and Or gives null exactly
        // when the slot is empty.
        Assert.Equal(empty, Live.IsEmpty(Manager.instance));
        Assert.Equal(!empty, Live.Is(Manager.instance));
        Assert.Equal(empty, Live.Or(Manager.instance) == null);
        host.Dispose();
    }

    [Fact]
    public void FindFirst_and_FindAll_skip_discarded_components()
    {
        using var host = TestScenes.Start(() =>
        {
            var root = new SceneObject("root");
            root.Add(new SceneObject("first")).AddComponent(new Probe("first", _journal));
            root.Add(new SceneObject("second")).AddComponent(new Probe("second", _journal));
            return root;
        });
        Assert.Equal("first", host.Runtime.FindFirst<Probe>()?.Tag);

        host.Element("first").Discard();

        // No frame is stepped after the discard, so the search must skip the component at once.
        Assert.Equal("second", host.Runtime.FindFirst<Probe>()?.Tag);
        Assert.Equal(new[] { "second" }, host.Runtime.FindAll<Probe>().Select(p => p.Tag));
    }

    [Fact]
    public void FindFirst_finds_the_new_scene_component_and_not_the_discarded_one_of_the_old_scene()
    {
        using var host = TestScenes.Start(
            ("A", () => SceneWithManager("A")),
            ("B", () => SceneWithManager("B")),
            ("C", () => new SceneObject("C")));

        host.Runtime.LoadScene("B");
        host.Step();
        Assert.Same(host.Element("B manager").GetComponent<Manager>(), host.Runtime.FindFirst<Manager>());

        host.Runtime.LoadScene("C");
        host.Step();
        // The static slot still refers to B's manager at this point, yet the search must find
        // nothing.
        Assert.Null(host.Runtime.FindFirst<Manager>());
        Assert.Empty(host.Runtime.FindAll<Manager>());
    }
}
