/*
 * Checks which elements and components outlive a scene load once KeepAcrossLoads has been called
 * on them, and how that keeping ends. StartABC builds three scenes whose probes write into one
 * shared journal, with the manager to be kept in scene A alone. LoadScene only requests the change
 * and the next Step carries it out, so the tests step after a load before they look at the result.
 * Ticks runs one further frame to show whose components still tick.
 */
using DinerEscape.Headless;
using DinerEscape.Runtime.Elements;
using DinerEscape.Tests.Runtime.Fixtures;

namespace DinerEscape.Tests.Runtime;

public class KeptElementTests
{
    private readonly List<string> _journal = new();
    /// <summary>
    /// An entry is written when the scene's build runs, so "B" and "C" are missing, and reading
    /// them would throw, until those scenes are loaded.
    /// </summary>
    private readonly Dictionary<string, Probe> _sceneProbes = new();

    /// <summary>Scenes A, B and C, each a root holding "plain X"; A also holds the manager that tests keep.</summary>
    private HeadlessHost StartABC(bool managerNested = false)
    {
        SceneObject Scene(string name, bool withManager)
        {
            var root = new SceneObject($"root {name}");
            var plain = root.Add(new SceneObject($"plain {name}"));
            _sceneProbes[name] = plain.AddComponent(new Probe(name, _journal));
            // B and C get no manager, so one found after a load can only be the one kept from A.
            if (!withManager) return root;
            // Nested, the manager hangs below "plain A" instead of directly under the root, so
            // keeping it must take it out of a parent that is discarded with the scene.
            var holder = managerNested ? plain : root;
            var manager = holder.Add(new SceneObject("manager"));
            manager.AddComponent(new Probe("k", _journal));
            // A child with a probe of its own shows that keeping covers the whole subtree.
            manager.Add(new SceneObject("manager part")).AddComponent(new Probe("k part", _journal));
            return root;
        }
        return TestScenes.Start(("A", () => Scene("A", true)), ("B", () => Scene("B", false)), ("C", () => Scene("C", false)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_kept_element_and_its_components_live_through_two_loads_while_scene_elements_go(bool managerNested)
    {
        using var host = StartABC(managerNested);
        var manager = host.Element("manager");
        host.Runtime.KeepAcrossLoads(manager);
        // The roots are saved before each load, since ActiveScene names the new scene afterwards.
        var sceneA = host.Runtime.ActiveScene!.Root;

        host.Runtime.LoadScene("B");
        host.Step();
        var sceneB = host.Runtime.ActiveScene!.Root;
        host.Runtime.LoadScene("C");
        host.Step();

        Assert.Equal("C", host.Runtime.ActiveSceneName);
        Assert.Same(manager, host.Element("manager"));
        Assert.False(manager.IsDiscarded);
        Assert.True(host.Runtime.IsKept(manager));
        Assert.All(manager.DescendantsAndSelf().SelectMany(e => e.Components), c => Assert.True(c.IsAlive));
        Assert.True(sceneA.IsDiscarded);
        Assert.True(sceneB.IsDiscarded);
        Assert.False(_sceneProbes["A"].IsAlive);
        Assert.False(_sceneProbes["B"].IsAlive);
        Assert.Null(host.Runtime.FindElement("plain A"));
        Assert.True(_sceneProbes["C"].IsAlive);
    }

    [Fact]
    public void A_kept_component_keeps_ticking_across_loads_without_being_created_again()
    {
        using var host = StartABC();
        host.Runtime.KeepAcrossLoads(host.Element("manager"));
        TestScenes.MarkFrames(host, _journal);
        // Drops the create lines written during the start, so a "create k" found later would mean
        // a second creation.
        _journal.Clear();

        host.Runtime.LoadScene("B");
        host.Step(2);

        // Frame 1 is the frame of the load: the kept probes tick first, scene A still ticks, and
        // only then is B created and begun. B therefore ticks for the first time in frame 2.
        Assert.Equal(new[]
        {
            "frame 1", "tick k", "tick k part", "tick A", "create B", "begin B",
            "frame 2", "tick k", "tick k part", "tick B",
        }, _journal);
    }

    [Fact]
    public void MoveToScene_makes_a_kept_element_go_with_that_scene()
    {
        using var host = StartABC();
        var manager = host.Element("manager");
        host.Runtime.KeepAcrossLoads(manager);
        host.Runtime.LoadScene("B");
        host.Step();

        // From here the manager hangs under the root of scene B and shares its fate: it still
        // ticks now, but is discarded when C replaces B.
        host.Runtime.MoveToScene(manager, host.Runtime.ActiveScene!);

        Assert.False(host.Runtime.IsKept(manager));
        Assert.Same(host.Runtime.ActiveScene!.Root, manager.Root);
        Assert.Contains("tick k", Ticks(host));

        host.Runtime.LoadScene("C");
        host.Step();

        Assert.True(manager.IsDiscarded);
        Assert.All(manager.DescendantsAndSelf().SelectMany(e => e.Components), c => Assert.False(c.IsAlive));
        Assert.Null(host.Runtime.FindElement("manager"));
        Assert.DoesNotContain("tick k", Ticks(host));
    }

    [Fact]
    public void Discarding_a_kept_element_ends_its_keeping()
    {
        using var host = StartABC();
        var manager = host.Element("manager");
        host.Runtime.KeepAcrossLoads(manager);

        // The discard comes before the load, which must not bring the manager back from the kept
        // elements.
        manager.Discard();
        host.Runtime.LoadScene("B");
        host.Step();

        Assert.False(host.Runtime.IsKept(manager));
        Assert.Null(host.Runtime.FindElement("manager"));
        Assert.DoesNotContain("tick k", Ticks(host));
    }

    /// <summary>The ticks of one more frame.</summary>
    private List<string> Ticks(HeadlessHost host)
    {
        // Clearing first leaves just this frame's lines, so earlier journal entries are lost to
        // the caller.
        _journal.Clear();
        host.Step();
        return _journal.Where(l => l.StartsWith("tick")).ToList();
    }
}
