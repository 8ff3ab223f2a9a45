/*
 * Checks how an AnimationController plays a clip when its bool parameter turns true, moves the
 * element's properties, and calls the methods named by event marks. Each test starts the "door"
 * scene through StartDoor, sets the parameter, steps the headless host and then reads the door or
 * the call list. Receivers write into that shared list with the frame number, so a test can tell
 * who was called, in what order and when. Frames are counted from the start of the scene, so
 * setting the parameter before the first step makes clip time and frame number run together.
 */
using DinerEscape.Headless;
using DinerEscape.Runtime.Animation;
using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Elements;
using DinerEscape.Tests.Runtime.Fixtures;

namespace DinerEscape.Tests.Runtime;

public class AnimationControllerTests
{
    private const string Open = "open";
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the list starts empty every
    /// time.
    /// </summary>
    private readonly List<string> _calls = new();

    /// <summary>Receives animation events; notes "tag Operation frame".</summary>
    private sealed class Receiver(string tag, List<string> calls) : Component
    {
        /// <summary>
        /// Marks find these methods by name, so the names must match the strings given to
        /// AnimationEventMark.
        /// </summary>
        public void Opened() => Note(nameof(Opened));
        public void First() => Note(nameof(First));
        public void Second() => Note(nameof(Second));

        public void DiscardSelf()
        {
            // Noted before the discard, while the element is still in the scene.
            Note(nameof(DiscardSelf));
            Element.Discard();
        }

        private void Note(string operation) => calls.Add($"{tag} {operation} {Runtime.FrameCount}");
    }

    /// <summary>
    /// An empty target means the element that carries the controller; a name such as "lid" picks a
    /// child.
    /// </summary>
    private static AnimationTrack Track(AnimatedProperty property, params (float Time, float Value)[] keys) =>
        Track("", property, keys);

    private static AnimationTrack Track(string target, AnimatedProperty property, params (float Time, float Value)[] keys) =>
        new(target, property, keys.Select(k => new Keyframe(k.Time, k.Value)).ToList());

    /// <summary>
    /// "door" with a one-second clip on "open": x 0→100, y 0→50, rotation 0→90, its child "lid" fading 1→0, and
    /// hidden from 0.5 s on. Both carry a receiver; only the door's may be called.
    /// </summary>
    private HeadlessHost StartDoor(params AnimationEventMark[] marks)
    {
        // The tracks have different end values, so a value written to the wrong property shows up
        // in the assertions.
        var clip = new AnimationClip(Open, 1f,
        [
            Track(AnimatedProperty.X, (0, 0), (1, 100)),
            Track(AnimatedProperty.Y, (0, 0), (1, 50)),
            Track(AnimatedProperty.Rotation, (0, 0), (1, 90)),
            Track("lid", AnimatedProperty.Opacity, (0, 1), (1, 0)),
            Track(AnimatedProperty.Shown, (0, 1), (0.5f, 0)),
        ], marks);
        // The first scene listed is the one that starts; "Elsewhere" is there only to be loaded
        // later.
        return TestScenes.Start(
            ("Diner", () =>
            {
                var root = new SceneObject("root");
                var door = root.Add(new SceneObject("door", 100, 100));
                door.AddComponent(new AnimationController(clip));
                door.AddComponent(new Receiver("door", _calls));
                door.Add(new SceneObject("lid", 100, 20)).AddComponent(new Receiver("lid", _calls));
                return root;
            }
        ),
            ("Elsewhere", () => new SceneObject("elsewhere")));
    }

    /// <summary>
    /// Takes the middle word: "door First 1" gives "First".
    /// </summary>
    private static string Operation(string call) => call.Split(' ')[1];

    private static SceneObject Door(HeadlessHost host) => host.Element("door");
    private static AnimationController Animator(HeadlessHost host) => Door(host).GetComponent<AnimationController>()!;

    /// <summary>
    /// Each row is a number of 0.25 s frames. After one, x is 100 × 0.25 = 25, y 12.5, rotation
    /// 22.5 and lid opacity 1 − 0.25 = 0.75. The door is hidden from exactly 0.5 s, hence false in
    /// row two. Eight frames make 2 s, well past the end, and the values stay at those of 1 s.
    /// </summary>
    [Theory]
    [InlineData(1, 25f, 12.5f, 22.5f, 0.75f, true)]
    [InlineData(2, 50f, 25f, 45f, 0.5f, false)]
    [InlineData(3, 75f, 37.5f, 67.5f, 0.25f, false)]
    [InlineData(4, 100f, 50f, 90f, 0f, false)]
    [InlineData(8, 100f, 50f, 90f, 0f, false)]
    public void Turning_the_parameter_true_plays_the_clip_with_keyframes_interpolated_linearly_and_holds_its_end(
        int quarterSeconds, float x, float y, float rotation, float lidOpacity, bool shown)
    {
        using var host = StartDoor();
        Animator(host).SetBool(Open, true);

        host.Step(quarterSeconds, 0.25f);

        var door = Door(host);
        Assert.Equal(x, door.LocalPosition.X, 3);
        Assert.Equal(y, door.LocalPosition.Y, 3);
        Assert.Equal(rotation, door.RotationDegrees, 3);
        Assert.Equal(lidOpacity, door.FindRequired("lid").Opacity, 3);
        Assert.Equal(shown, door.IsShown);
    }

    [Fact]
    public void The_clip_plays_once_and_then_leaves_the_element_alone()
    {
        using var host = StartDoor();
        Animator(host).SetBool(Open, true);
        host.StepSeconds(1.5f);
        Assert.False(Animator(host).IsPlaying);

        // Moved by hand after the clip has ended: a controller still writing its end value would
        // put X back to 100.
        Door(host).SetLocalPosition(7, 8);
        host.StepSeconds(1.5f);

        Assert.Equal(7, Door(host).LocalPosition.X);
    }

    /// <summary>
    /// The expected frame is the mark divided by the frame length, rounded up, but at least 1: 0.5
    /// s at 0.3 s a frame is reached on frame 2, at 0.6 s. A mark at 0 fires on the first frame,
    /// and a 2 s frame that jumps over the whole clip still fires its mark.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1 / 60f, 30)]
    [InlineData(1f, 1 / 60f, 60)]
    [InlineData(0f, 1 / 60f, 1)]
    [InlineData(0.25f, 0.25f, 1)]
    [InlineData(0.5f, 0.3f, 2)]
    [InlineData(0.5f, 2f, 1)]
    public void An_event_mark_calls_the_elements_receiver_once_on_the_frame_the_clip_reaches_it(float mark, float frameSeconds, int frame)
    {
        using var host = StartDoor(new AnimationEventMark(mark, "Opened"));
        Animator(host).SetBool(Open, true);

        // Three seconds is three times the clip's length, so a looping clip would add further
        // calls.
        host.StepSeconds(3, frameSeconds);

        Assert.Equal(new[] { $"door Opened {frame}" }, _calls);
    }

    [Fact]
    public void Marks_passed_in_one_long_frame_are_called_in_time_order()
    {
        // Listed latest first, so the expected order can come only from the mark times, not from
        // the list.
        using var host = StartDoor(new AnimationEventMark(0.6f, "Second"), new AnimationEventMark(0.3f, "First"));
        Animator(host).SetBool(Open, true);

        host.Step(1, 1f);

        Assert.Equal(new[] { "door First 1", "door Second 1" }, _calls);
    }

    /// <summary>
    /// The marks lie at 0.3 and 0.6 s. After 0.45 s only "Second" is left for Finish to call; after
    /// 0.8 s none is left though the clip still plays; after 1.5 s it has already ended. At 0 no
    /// frame has run, and Finish calls both.
    /// </summary>
    [Theory]
    [InlineData(0f, new[] { "First", "Second" })]
    [InlineData(0.1f, new[] { "First", "Second" })]
    [InlineData(0.45f, new[] { "Second" })]
    [InlineData(0.8f, new string[0])]
    [InlineData(1.5f, new string[0])]
    public void Finishing_jumps_to_the_end_and_calls_each_mark_not_yet_reached_once_in_order(float playedSeconds, string[] calledByFinish)
    {
        using var host = StartDoor(new AnimationEventMark(0.6f, "Second"), new AnimationEventMark(0.3f, "First"));
        var animator = Animator(host);
        animator.SetBool(Open, true);
        if (playedSeconds > 0) host.StepSeconds(playedSeconds);
        // Separates the calls made while playing from those made by Finish.
        var before = _calls.Count;

        animator.Finish();

        Assert.Equal(calledByFinish, _calls.Skip(before).Select(Operation));
        Assert.Equal(100, Door(host).LocalPosition.X, 3);
        Assert.Equal(0, Door(host).FindRequired("lid").Opacity, 3);
        Assert.False(animator.IsPlaying);
        // Neither finishing again nor playing on calls a mark twice.
        animator.Finish();
        host.StepSeconds(1.5f);
        Assert.Equal(new[] { "First", "Second" }, _calls.Select(Operation));
    }

    [Fact]
    public void Setting_the_parameter_true_again_neither_restarts_nor_replays_the_clip()
    {
        using var host = StartDoor(new AnimationEventMark(0.5f, "Opened"));
        var animator = Animator(host);
        animator.SetBool(Open, true);
        host.Step(1, 0.25f);

        animator.SetBool(Open, true);
        // This is the second quarter, so x is 50; a restart by the repeated SetBool would give 25.
        host.Step(1, 0.25f);
        Assert.Equal(50, Door(host).LocalPosition.X, 3);

        // Six frames have now run, 1.5 s in all, so the clip is over. Setting true once more must
        // leave the hand-set position alone, as the parameter has been true all along.
        host.Step(4, 0.25f);
        Door(host).SetLocalPosition(7, 8);
        animator.SetBool(Open, true);
        host.Step(4, 0.25f);

        Assert.Equal(7, Door(host).LocalPosition.X);
        Assert.Equal(new[] { "door Opened 2" }, _calls);
        Assert.True(animator.GetBool(Open));
    }

    [Fact]
    public void Turning_the_parameter_false_and_true_again_plays_the_clip_again()
    {
        using var host = StartDoor(new AnimationEventMark(0.5f, "Opened"));
        var animator = Animator(host);
        animator.SetBool(Open, true);
        host.Step(4, 0.25f);

        // No frame runs between the two calls, so the change from false to true must count at once
        // and not only when a frame samples it.
        animator.SetBool(Open, false);
        animator.SetBool(Open, true);
        host.Step(1, 0.25f);

        Assert.Equal(25, Door(host).LocalPosition.X, 3);
        host.Step(1, 0.25f);
        // The replay starts after frame 4, so its 0.5 s mark falls two frames later, on frame 6.
        Assert.Equal(new[] { "door Opened 2", "door Opened 6" }, _calls);
    }

    [Fact]
    public void A_mark_naming_an_unknown_operation_logs_an_error()
    {
        using var host = StartDoor(new AnimationEventMark(0.25f, "NoSuchOperation"));
        Animator(host).SetBool(Open, true);

        host.Step(2, 0.25f);

        Assert.Contains(host.Log.Errors, e => e.Contains("'NoSuchOperation'") && e.Contains("'door'"));
        Assert.Empty(_calls);
        // Half the clip has played, so x is 50: the failed mark at 0.25 s did not stop the
        // animation.
        Assert.Equal(50, Door(host).LocalPosition.X, 3);
    }

    /// <summary>
    /// In the last row the later frames are 1 s long, so one frame can reach both marks. The
    /// discard made by the first must then hold back the second within that same frame.
    /// </summary>
    [Theory]
    [InlineData("element discarded", 1 / 60f)]
    [InlineData("scene loaded", 1 / 60f)]
    [InlineData("discarded by its own earlier mark", 1 / 60f)]
    [InlineData("discarded by its own earlier mark", 1f)]
    public void No_event_fires_once_the_element_is_gone(string how, float laterFrames)
    {
        using var host = StartDoor(new AnimationEventMark(0.25f, how.StartsWith("discarded by") ? "DiscardSelf" : "First"),
            new AnimationEventMark(0.5f, "Opened"));
        var animator = Animator(host);
        animator.SetBool(Open, true);
        host.Step(12);

        if (how == "element discarded") Door(host).Discard();
        // LoadScene only files a request; the old scene is dropped at the end of the next frame,
        // which StepSeconds below runs.
        if (how == "scene loaded") host.Runtime.LoadScene("Elsewhere");
        host.StepSeconds(2, laterFrames);

        Assert.DoesNotContain(_calls, c => c.Contains("Opened"));
        Assert.Empty(host.Log.Errors);
        // The reference taken before the discard is still usable for asking whether the controller
        // is alive.
        Assert.False(animator.IsAlive);
    }
}
