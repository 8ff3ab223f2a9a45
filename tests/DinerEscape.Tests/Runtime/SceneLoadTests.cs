/*
 * Checks the order in which component hooks run when a scene loads, when a second scene replaces
 * it and when components are added or discarded along the way. Each test hands TestScenes.Start a
 * function that builds a small tree, and the Probe components in it write lines such as "create a"
 * or "tick a" to the shared _journal. The test then steps the host by whole frames and compares
 * the journal with the expected sequence. Order of lines is what is tested, so moving an Add call
 * or a Step changes the result.
 */
using DinerEscape.Runtime.Elements;
using DinerEscape.Tests.Runtime.Fixtures;

namespace DinerEscape.Tests.Runtime;

public class SceneLoadTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the journal starts empty in
    /// each row of a theory too.
    /// </summary>
    private readonly List<string> _journal = new();

    [Fact]
    public void Every_create_runs_before_any_begin_and_ticks_start_next_frame()
    {
        using var host = TestScenes.Start(() =>
        {
            var root = new SceneObject("root");
            root.AddComponent(new Probe("a", _journal));
            root.Add(new SceneObject("child")).AddComponent(new Probe("b", _journal));
            return root;
        });
        // Checked before any Step, which shows that create and begin have both run by the time
        // Start returns.
        Assert.Equal(new[] { "create a", "create b", "begin a", "begin b" }, _journal);
        host.Step(2);
        // Skip(4) drops the four load lines, leaving one round of ticks for each of the two
        // frames.
        Assert.Equal(new[] { "tick a", "tick b", "tick a", "tick b" }, _journal.Skip(4));
    }

    /// <summary>
    /// The journal shows how far the victim got before it was discarded. Added first, it has logged
    /// its create when the killer's create discards it; added second, it logs nothing. In the begin
    /// row its create is logged, because creates run before begins, but its own begin would come
    /// after the killer's and never runs.
    /// </summary>
    [Theory]
    [InlineData("create", true, new[] { "create victim", "create killer", "begin killer", "tick killer" })]
    [InlineData("create", false, new[] { "create killer", "begin killer", "tick killer" })]
    [InlineData("begin", false, new[] { "create killer", "create victim", "begin killer", "tick killer" })]
    public void A_component_discarded_during_the_load_gets_no_more_hooks(string killedIn, bool victimFirst, string[] expected)
    {
        using var host = TestScenes.Start(() =>
        {
            var root = new SceneObject("root");
            var victim = new SceneObject("victim");
            victim.AddComponent(new Probe("victim", _journal));
            var killer = new SceneObject("killer");
            killer.AddComponent(killedIn == "create"
                ? new Probe("killer", _journal) { AtCreate = _ => victim.Discard() }
                : new Probe("killer", _journal) { AtBegin = _ => victim.Discard() });
            // Siblings get their hooks in the order they were added, so this choice decides
            // whether the victim's create comes before the killer's.
            if (victimFirst) root.Add(victim);
            root.Add(killer);
            if (!victimFirst) root.Add(victim);
            return root;
        });
        host.Step();
        Assert.Equal(expected, _journal);
    }

    [Fact]
    public void A_scene_loaded_later_creates_all_then_begins_all_and_the_old_scene_gets_no_more_hooks()
    {
        Probe? old = null;
        using var host = TestScenes.Start(
            ("A", () =>
            {
                var root = new SceneObject("a");
                old = root.AddComponent(new Probe("a", _journal));
                return root;
            }
        ),
            ("B", () =>
            {
                var root = new SceneObject("b");
                root.AddComponent(new Probe("b1", _journal));
                root.Add(new SceneObject("b child")).AddComponent(new Probe("b2", _journal));
                return root;
            }
        ));
        host.Step();
        // Drops the load lines and first tick of scene A, so what follows was logged after the
        // request for B.
        _journal.Clear();

        // The request does not swap the scenes on the spot: A still ticks once, then B is created
        // and begun, so two frames hold just one round of B's ticks.
        host.Runtime.LoadScene("B");
        host.Step(2);

        Assert.Equal(new[] { "tick a", "create b1", "create b2", "begin b1", "begin b2", "tick b1", "tick b2" },
            _journal);
        Assert.False(old!.IsAlive);
    }

    [Theory]
    [InlineData(FramePhase.TapHandler, false)]
    [InlineData(FramePhase.Tick, false)]
    [InlineData(FramePhase.Routine, false)]
    [InlineData(FramePhase.AnimationEvent, false)]
    [InlineData(FramePhase.TapHandler, true)]
    [InlineData(FramePhase.Tick, true)]
    public void A_component_added_during_play_is_created_at_once_and_begun_before_its_first_tick(FramePhase phase, bool onNewElement)
    {
        PhaseTrigger? trigger = null;
        SceneObject? root = null;
        using var host = TestScenes.Start(() =>
        {
            root = new SceneObject("root");
            trigger = PhaseTrigger.AddTo(root);
            return root;
        });

        // The trigger belongs to the running scene and calls the action inside the given phase, so
        // the same addition is tried from different points of a frame.
        trigger!.RunInNextFrame(host, phase, () =>
        {
            _journal.Add("adding");
            if (onNewElement)
            {
                // The component joins an element that is still outside the tree, so its create has
                // to wait for root.Add, and must run before that call returns.
                var late = new SceneObject("late");
                late.AddComponent(new Probe("n", _journal));
                root!.Add(late);
            }
            else
            {
                trigger.Element.AddComponent(new Probe("n", _journal));
            }
            _journal.Add("added");
        });
        // The helper below looks for a "tick n" line, so enough frames must run for the new
        // component to be begun and ticked.
        host.Step(2);

        AssertCreatedAtOnceAndBegunBeforeTicking();
    }

    [Theory]
    [InlineData("create")]
    [InlineData("begin")]
    public void A_component_added_while_its_scene_loads_is_created_at_once_and_begun_before_its_first_tick(string addedIn)
    {
        using var host = TestScenes.Start(() =>
        {
            var root = new SceneObject("root");
            Action<Probe> add = p =>
            {
                p.Note("adding");
                // The element enters the tree first and gets its component second, so here
                // AddComponent is the call that must run the create.
                p.Element.Add(new SceneObject("late")).AddComponent(new Probe("n", _journal));
                p.Note("added");
            };
            root.AddComponent(addedIn == "create"
                ? new Probe("a", _journal) { AtCreate = add }
                : new Probe("a", _journal) { AtBegin = add });
            return root;
        });
        host.Step(2);

        AssertCreatedAtOnceAndBegunBeforeTicking();
        Assert.Contains("tick n", _journal);
    }

    /// <summary>
    /// Reads the journal by position. For "adding, create n, added, begin n, tick n" the indexes
    /// are adding 0, begin 3 and tick 4. IndexOf gives -1 for a missing line, so an absent begin or
    /// tick fails the comparisons as well.
    /// </summary>
    private void AssertCreatedAtOnceAndBegunBeforeTicking()
    {
        int adding = _journal.IndexOf("adding");
        Assert.True(adding >= 0, "the component was added");
        Assert.Equal(new[] { "adding", "create n", "added" }, _journal.Skip(adding).Take(3));
        int begin = _journal.IndexOf("begin n");
        Assert.True(begin > adding, "begun after it was created");
        // The first and last index agree only if the component was begun exactly once.
        Assert.Equal(begin, _journal.LastIndexOf("begin n"));
        int tick = _journal.IndexOf("tick n");
        Assert.True(tick > begin, "its first tick comes after its begin");
    }
}
