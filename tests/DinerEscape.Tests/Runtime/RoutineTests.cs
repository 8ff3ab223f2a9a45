/*
 * Checks when routines owned by a component step, wait and end, measured in frames of a headless
 * host. Start builds scene A and, while doing so, fills _owner and _trigger, so it must run before
 * anything that uses them or Frame. The routines are iterators, mostly local functions at the end
 * of their test, that record frame numbers in _journal or in captured variables. A test starts one
 * on _owner, moves time on with Step and compares the record. Scene B is there just to be loaded
 * over A.
 */
using System.Collections;
using DinerEscape.Headless;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Routines;
using DinerEscape.Tests.Runtime.Fixtures;

namespace DinerEscape.Tests.Runtime;

public class RoutineTests
{
    private readonly List<string> _journal = new();
    private Probe? _owner;
    private PhaseTrigger? _trigger;

    /// <summary>
    /// The ways in which a routine can be ended from outside: by its own handle, or through the
    /// loss of its owner.
    /// </summary>
    public enum RoutineEnd { StopCalled, OwnerElementDiscarded, AncestorDiscarded, SceneLoad }

    /// <summary>Scene "A": a trigger and, inside a "holder" element, the element "owner" with the probe that owns routines.</summary>
    private HeadlessHost Start()
    {
        return TestScenes.Start(
            ("A", () =>
            {
                var root = new SceneObject("root");
                _trigger = PhaseTrigger.AddTo(root);
                // The probe gets a list of its own, since its create, begin and tick lines would
                // otherwise mix with what the routines write to _journal. The "holder" gives the
                // owner an ancestor, other than the root, that can be discarded.
                _owner = root.Add(new SceneObject("holder")).Add(new SceneObject("owner")).AddComponent(new Probe("owner", new List<string>()));
                return root;
            }
        ),
            ("B", () => new SceneObject("root B")));
    }

    private long Frame => _owner!.Runtime.FrameCount;

    /// <summary>Notes "step N" with the frame number each frame until it is stopped, and "finally" when it ends.</summary>
    private IEnumerator Forever()
    {
        try
        {
            // The loop has no end of its own, so "finally" can appear only when the runtime
            // disposes the iterator.
            while (true)
            {
                _journal.Add($"step {Frame}");
                yield return null;
            }
        }
        finally
        {
            _journal.Add("finally");
        }
    }

    [Fact]
    public void Yield_null_resumes_on_the_next_frame()
    {
        using var host = Start();
        // Starting runs none of the body yet; the first step belongs to frame 1.
        _owner!.StartRoutine(Steps());
        host.Step(4);

        // One step per frame; the fourth frame finds the routine finished and adds nothing.
        Assert.Equal(new[] { "first 1", "second 2", "third 3" }, _journal);

        IEnumerator Steps()
        {
            _journal.Add($"first {Frame}");
            yield return null;
            _journal.Add($"second {Frame}");
            yield return null;
            _journal.Add($"third {Frame}");
        }
    }

    /// <summary>
    /// The count is the wait divided by the frame length, such as 0.5 s at 1/60 s giving 30. Float
    /// sums of 1/60 need not come to exactly 1, so the wait has to allow for rounding or it would
    /// end a frame late. A wait of 0 still costs one frame.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1 / 60f, 30)]
    [InlineData(1f, 1 / 60f, 60)]
    [InlineData(1f, 1 / 50f, 50)]
    [InlineData(0.5f, 1 / 120f, 60)]
    [InlineData(2f, 1 / 30f, 60)]
    [InlineData(0f, 1 / 60f, 1)]
    public void WaitSeconds_with_steady_frames_resumes_on_the_frame_that_completes_the_wait(float seconds, float frameSeconds, int framesAfterYield)
    {
        using var host = Start();
        // Five spare frames let a late routine still resume, so that the failure shows the wrong
        // count.
        var frames = Enumerable.Repeat(frameSeconds, framesAfterYield + 5).ToArray();
        Assert.Equal(framesAfterYield, FramesUntilResumed(host, seconds, frames));
    }

    /// <summary>
    /// In the second row 0.3 + 0.05 is 0.35, still too short, and adding 0.2 gives 0.55, so the
    /// third frame resumes. The third row reaches 0.5 exactly on its fourth frame, and that must be
    /// enough. One long frame of 5 s ends a wait of 1 s by itself.
    /// </summary>
    [Theory]
    [InlineData(0.5f, new[] { 0.25f, 0.25f, 0.25f }, 2)]
    [InlineData(0.5f, new[] { 0.3f, 0.05f, 0.2f, 0.1f }, 3)]
    [InlineData(0.5f, new[] { 0.125f, 0.25f, 0.0625f, 0.0625f, 0.5f }, 4)]
    [InlineData(1f, new[] { 5f, 0.1f }, 1)]
    [InlineData(1f, new[] { 0.01f, 0.01f, 2f, 0.01f }, 3)]
    public void WaitSeconds_with_uneven_frames_resumes_on_the_first_frame_by_which_the_time_has_passed(float seconds, float[] frames, int framesAfterYield)
    {
        using var host = Start();
        Assert.Equal(framesAfterYield, FramesUntilResumed(host, seconds, frames));
    }

    /// <summary>Frames after the one in which the routine yielded the wait, up to the one in which it went on.</summary>
    private long FramesUntilResumed(HeadlessHost host, float seconds, float[] frames)
    {
        long yielded = -1, resumed = -1;
        _owner!.StartRoutine(Wait());
        // This frame takes the routine up to its yield; the given frame lengths apply only to
        // those after it.
        host.Step();
        foreach (var f in frames) host.Step(1, f);
        // Still -1 if the routine never resumed, which would otherwise give a meaningless
        // difference.
        Assert.True(resumed > 0, "the routine went on");
        return resumed - yielded;

        IEnumerator Wait()
        {
            yielded = Frame;
            yield return new WaitSeconds(seconds);
            resumed = Frame;
        }
    }

    [Theory]
    [InlineData("result")]
    [InlineData("fault")]
    [InlineData("cancel")]
    public void A_routine_waiting_for_a_task_resumes_on_the_first_frame_after_the_task_ends(string ending)
    {
        using var host = Start();
        var task = new TaskCompletionSource<int>();
        _owner!.StartRoutine(Wait());
        // The task is still open through frames 2 to 4, so the routine must stay at its yield.
        host.Step(4);

        switch (ending)
        {
            case "result": task.SetResult(7); break;
            // A failed or cancelled task only ends the wait: the routine goes on as after a
            // result, and nothing is thrown into it.
            case "fault": task.SetException(new InvalidOperationException("failed")); break;
            default: task.SetCanceled(); break;
        }
        host.Step(2);

        Assert.Equal(new[] { "waiting 1", "resumed 5" }, _journal);

        IEnumerator Wait()
        {
            _journal.Add($"waiting {Frame}");
            yield return task.Task;
            _journal.Add($"resumed {Frame}");
        }
    }

    /// <summary>
    /// Tap handlers and ticks come before the routine phase, so a routine started there steps in
    /// the same frame. One started by another routine or by an animation event has missed its turn
    /// and waits for the next frame.
    /// </summary>
    [Theory]
    [InlineData(FramePhase.TapHandler, 0)]
    [InlineData(FramePhase.Tick, 0)]
    [InlineData(FramePhase.Routine, 1)]
    [InlineData(FramePhase.AnimationEvent, 1)]
    public void A_routine_started_before_the_routine_phase_steps_in_that_frame_and_one_started_later_in_the_next(FramePhase startedIn, int framesLater)
    {
        using var host = Start();
        long started = -1, firstStep = -1;

        _trigger!.RunInNextFrame(host, startedIn, () =>
        {
            started = Frame;
            _owner!.StartRoutine(Body());
        });
        host.Step(2);

        // The difference is compared, so it does not matter in which frame the trigger ran its
        // action.
        Assert.Equal(framesLater, firstStep - started);

        IEnumerator Body()
        {
            firstStep = Frame;
            yield break;
        }
    }

    /// <summary>
    /// The first three ways act at once between frames 2 and 3, so there is no third step. A scene
    /// load is carried out late in frame 3, after the routines have stepped, hence "step 3" before
    /// "finally".
    /// </summary>
    [Theory]
    [InlineData(RoutineEnd.StopCalled, new[] { "step 1", "step 2", "finally" })]
    [InlineData(RoutineEnd.OwnerElementDiscarded, new[] { "step 1", "step 2", "finally" })]
    [InlineData(RoutineEnd.AncestorDiscarded, new[] { "step 1", "step 2", "finally" })]
    [InlineData(RoutineEnd.SceneLoad, new[] { "step 1", "step 2", "step 3", "finally" })]
    public void A_routine_stops_and_runs_its_finally_when_it_is_ended(RoutineEnd end, string[] expected)
    {
        using var host = Start();
        var routine = _owner!.StartRoutine(Forever());
        host.Step(2);

        switch (end)
        {
            case RoutineEnd.StopCalled: routine.Stop(); break;
            case RoutineEnd.OwnerElementDiscarded: _owner.Element.Discard(); break;
            case RoutineEnd.AncestorDiscarded: host.Element("holder").Discard(); break;
            case RoutineEnd.SceneLoad: host.Runtime.LoadScene("B"); break;
        }
        // Gives the load its frame, and two more in which a routine that had not ended would be
        // seen stepping.
        host.Step(3);

        Assert.Equal(expected, _journal);
        Assert.True(routine.IsFinished);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void A_routine_that_ends_itself_mid_step_finishes_that_step_then_runs_its_finally_once(bool discardsOwnElement, bool yieldsAfter)
    {
        using var host = Start();
        // Declared apart from its assignment because Body refers to it; Body first runs in Step,
        // when the handle is already set.
        TimedRoutine? routine = null;
        routine = _owner!.StartRoutine(Body());
        host.Step(3);

        // The four cases give the same journal: the step under way runs on past the end request,
        // "resumed" never comes and the finally runs once.
        Assert.Equal(new[] { "before", "after", "finally" }, _journal);
        Assert.True(routine.IsFinished);

        IEnumerator Body()
        {
            try
            {
                _journal.Add("before");
                // The iterator is in the middle of a step here and cannot be disposed yet, so the
                // end has to wait until the step returns.
                if (discardsOwnElement) _owner!.Element.Discard();
                else routine!.Stop();
                _journal.Add("after");
                // With a yield, the runtime has to dispose the waiting iterator to reach the
                // finally; without one, the body runs through it by itself.
                if (yieldsAfter)
                {
                    yield return null;
                    _journal.Add("resumed");
                }
            }
            finally
            {
                _journal.Add("finally");
            }
        }
    }

    [Fact]
    public void A_routine_whose_owner_is_kept_keeps_stepping_across_a_scene_load()
    {
        using var host = Start();
        // Takes the owner out of scene A, so the load does not discard it.
        host.Runtime.KeepAcrossLoads(_owner!.Element);
        var routine = _owner.StartRoutine(Forever());
        host.Step();

        host.Runtime.LoadScene("B");
        host.Step(3);

        Assert.Equal("B", host.Runtime.ActiveSceneName);
        // Frame 2 carries out the load, yet no step is missing, and there is no "finally" because
        // the routine is still running.
        Assert.Equal(new[] { "step 1", "step 2", "step 3", "step 4" }, _journal);
        Assert.False(routine.IsFinished);
    }

    [Fact]
    public void A_routine_that_throws_is_logged_and_ended_and_the_other_routines_still_step_that_frame()
    {
        using var host = Start();
        // With this off, the exception goes to the log and Step returns normally.
        host.Runtime.RethrowErrors = false;
        // Started first, so the "step 1" of the second routine shows that the runtime went on
        // after the throw.
        _owner!.StartRoutine(Throws(true));
        _owner.StartRoutine(Forever());
        host.Step();

        Assert.Contains(host.Log.Errors, e => e.Contains("routine broke"));
        Assert.Equal(new[] { "thrower finally", "step 1" }, _journal);

        // The yield makes this an iterator, so the throw happens at its first step and not in the
        // call that creates it. The parameter keeps the yield reachable for the compiler.
        IEnumerator Throws(bool now)
        {
            try
            {
                if (now) throw new InvalidOperationException("routine broke");
                yield return null;
            }
            finally
            {
                _journal.Add("thrower finally");
            }
        }
    }
}
