/*
 * Checks that LoadScene only records a request, which the runtime carries out at the end of a
 * frame, after ticks and routines. StartOld registers two scenes, "Old" and "New", whose probes
 * write their creation, begin, ticks and routine steps into a shared journal. PhaseTrigger makes a
 * request from inside a chosen part of a frame, and the tests compare the journal or the active
 * scene afterwards. RunInNextFrame steps one frame itself, so a following Step is a second frame.
 */
using System.Collections;
using DinerEscape.Headless;
using DinerEscape.Runtime.Elements;
using DinerEscape.Tests.Runtime.Fixtures;

namespace DinerEscape.Tests.Runtime;

public class DeferredLoadTests
{
    private readonly List<string> _journal = new();
    /// <summary>
    /// Both fields are set by the "Old" scene's factory, so they point to new objects after that
    /// scene is rebuilt.
    /// </summary>
    private PhaseTrigger? _trigger;
    private Probe? _oldProbe;

    /// <summary>"Old" holds a trigger and a probe with a routine that notes each step; "New" holds one probe.</summary>
    private HeadlessHost StartOld()
    {
        return TestScenes.Start(
            ("Old", () =>
            {
                var root = new SceneObject("old root");
                _trigger = PhaseTrigger.AddTo(root);
                _oldProbe = root.Add(new SceneObject("old thing"))
                    .AddComponent(new Probe("old", _journal) { AtBegin = p => p.StartRoutine(Steps(p)) });
                return root;
            }
        ),
            ("New", () =>
            {
                var root = new SceneObject("new root");
                root.Add(new SceneObject("new thing")).AddComponent(new Probe("new", _journal));
                return root;
            }
        ));

        static IEnumerator Steps(Probe p)
        {
            // Never ends by itself; it yields once per frame until the probe's scene is gone, so a
            // "step old" after the load would show a routine outliving its owner.
            while (true)
            {
                p.Note($"step {p.Tag}");
                yield return null;
            }
        }
    }

    [Theory]
    [InlineData(FramePhase.TapHandler)]
    [InlineData(FramePhase.Tick)]
    [InlineData(FramePhase.Routine)]
    [InlineData(FramePhase.AnimationEvent)]
    public void Code_after_a_load_request_still_sees_the_old_scene_and_the_new_one_is_there_after_the_frame(FramePhase phase)
    {
        using var host = StartOld();
        // Filled inside the action, right after the request, and checked after the frame: it holds
        // what code in mid-frame saw.
        var seen = new List<string>();

        _trigger!.RunInNextFrame(host, phase, () =>
        {
            host.Runtime.LoadScene("New");
            seen.Add(host.Runtime.ActiveSceneName);
            seen.Add(host.Runtime.FindElement("old thing") is { IsDiscarded: false } ? "old thing there" : "old thing gone");
            seen.Add(_oldProbe!.IsAlive ? "old probe alive" : "old probe gone");
            seen.Add(host.Runtime.IsLoadPending ? "pending" : "not pending");
        });

        Assert.Equal(new[] { "Old", "old thing there", "old probe alive", "pending" }, seen);
        Assert.Equal("New", host.Runtime.ActiveSceneName);
        Assert.False(host.Runtime.IsLoadPending);
        Assert.False(_oldProbe!.IsAlive);
        Assert.NotNull(host.Runtime.FindElement("new thing"));
    }

    [Fact]
    public void The_load_is_carried_out_after_the_frames_ticks_and_routines_and_the_new_scene_is_begun_before_the_next_frame()
    {
        using var host = StartOld();
        // Adds a "frame n" line to the journal for each frame. Frame 1 is run and cleared away, so
        // the expected list starts at frame 2.
        TestScenes.MarkFrames(host, _journal);
        host.Step();
        _journal.Clear();

        _trigger!.RunInNextFrame(host, FramePhase.TapHandler, () =>
        {
            _journal.Add("request");
            host.Runtime.LoadScene("New");
        });
        host.Step();

        // "tick old" and "step old" come after "request", so the old scene finishes its frame.
        // "begin new" comes before "frame 3", so the new scene is ready when its first tick
        // arrives. "New" has no routine and notes no step.
        Assert.Equal(new[]
        {
            "frame 2", "request", "tick old", "step old", "create new", "begin new",
            "frame 3", "tick new",
        }, _journal);
    }

    [Fact]
    public void A_request_made_between_frames_is_carried_out_at_the_end_of_the_next_frame()
    {
        using var host = StartOld();
        TestScenes.MarkFrames(host, _journal);
        _journal.Clear();

        // No frame is running here, so the request waits: the old scene gets one more full frame
        // before it is replaced.
        host.Runtime.LoadScene("New");
        Assert.Equal("Old", host.Runtime.ActiveSceneName);
        host.Step();

        Assert.Equal(new[] { "frame 1", "tick old", "step old", "create new", "begin new" }, _journal);
    }

    [Fact]
    public void Loading_an_unregistered_scene_logs_an_error_and_changes_nothing()
    {
        using var host = StartOld();
        var root = host.Runtime.ActiveScene!.Root;

        _trigger!.RunInNextFrame(host, FramePhase.TapHandler, () => host.Runtime.LoadScene("Nowhere"));
        // A second frame, in case the bad request was kept and acted on late.
        host.Step();

        Assert.Contains(host.Log.Errors, e => e.Contains("'Nowhere'"));
        Assert.Equal("Old", host.Runtime.ActiveSceneName);
        Assert.Same(root, host.Runtime.ActiveScene!.Root);
        Assert.False(root.IsDiscarded);
        Assert.True(_oldProbe!.IsAlive);
        Assert.False(host.Runtime.IsLoadPending);
        Assert.DoesNotContain("create new", _journal);
    }

    [Fact]
    public void An_unregistered_request_leaves_an_earlier_valid_request_in_place()
    {
        using var host = StartOld();

        _trigger!.RunInNextFrame(host, FramePhase.TapHandler, () =>
        {
            // The second name is rejected when requested, so it must not overwrite or cancel the
            // pending "New".
            host.Runtime.LoadScene("New");
            host.Runtime.LoadScene("Nowhere");
        });

        Assert.Equal("New", host.Runtime.ActiveSceneName);
    }

    [Fact]
    public void Requesting_the_scene_that_is_loaded_rebuilds_it()
    {
        using var host = StartOld();
        var firstRoot = host.Runtime.ActiveScene!.Root;
        // Kept in a local because the rebuild replaces _oldProbe.
        var firstProbe = _oldProbe!;
        _journal.Clear();

        _trigger!.RunInNextFrame(host, FramePhase.TapHandler, () => host.Runtime.LoadScene("Old"));

        Assert.Equal("Old", host.Runtime.ActiveSceneName);
        Assert.NotSame(firstRoot, host.Runtime.ActiveScene!.Root);
        Assert.True(firstRoot.IsDiscarded);
        Assert.False(firstProbe.IsAlive);
        Assert.True(_oldProbe!.IsAlive);
        Assert.NotSame(firstProbe, _oldProbe);
        // The old probe ticks and steps once more, then the new one is created and begun; its own
        // first tick waits for the next frame.
        Assert.Equal(new[] { "tick old", "step old", "create old", "begin old" }, _journal);
    }
}
