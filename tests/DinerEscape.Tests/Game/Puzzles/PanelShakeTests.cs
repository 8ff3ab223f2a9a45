/*
 * Checks that a refused entry moves the panel sideways and that an accepted or unfinished one does
 * not. The shake tests note the panel's resting x, make the entry, and pass both to
 * AssertShookAndCameBack or AssertStill, which step the host through 60 frames and compare the
 * positions. The last test follows the blender's turn marks instead, which fill turn by turn and
 * empty on a refusal.
 */
using DinerEscape.Content.Puzzles;
using DinerEscape.Game.Puzzles;
using DinerEscape.Game.State;
using DinerEscape.Runtime.Elements;

namespace DinerEscape.Tests.Game.Puzzles;

/// <summary>A refused Enter and a wrong group are answered on screen too: the panel shakes and comes back.</summary>
public class PanelShakeTests
{
    /// <summary>The panel's x over the frames that follow, up to a second of them.</summary>
    private static List<float> XOverFrames(LockScene scene, SceneObject panel)
    {
        var xs = new List<float>();
        for (int i = 0; i < 60; i++)
        {
            scene.Host.Step();
            xs.Add(panel.LocalPosition.X);
        }
        return xs;
    }

    private static void AssertShookAndCameBack(LockScene scene, SceneObject panel, float home)
    {
        var xs = XOverFrames(scene, panel);
        // A single frame more than 4 units off, to either side, counts as a shake; the last frame
        // must equal home exactly.
        Assert.Contains(xs, x => MathF.Abs(x - home) > 4);
        Assert.Equal(home, xs[^1]);
        Assert.True(panel.IsShown);
    }

    private static void AssertStill(LockScene scene, SceneObject panel, float home) =>
        Assert.All(XOverFrames(scene, panel), x => Assert.Equal(home, x));

    [Theory]
    [MemberData(nameof(WheelMember.WithEnterKey), MemberType = typeof(WheelMember))]
    public void A_wrong_enter_shakes_the_panel_and_the_right_one_does_not(string name)
    {
        using var f = new WheelFixture(name);
        var home = f.Probe.Panel.LocalPosition.X;
        f.Scene.Tap(f.Probe.EnterKey);
        AssertShookAndCameBack(f.Scene, f.Probe.Panel, home);

        // The frames stepped above have let the shake run out, so movement seen from here on would
        // belong to the second Enter.
        f.TurnTo(f.Member.Answer);
        f.Scene.Tap(f.Probe.EnterKey);
        Assert.True(f.IsOpen);
        AssertStill(f.Scene, f.Probe.Panel, home);
    }

    [Theory]
    [MemberData(nameof(WheelMember.WithEnterKeyAndPrerequisite), MemberType = typeof(WheelMember))]
    public void The_right_wheels_before_the_prerequisite_shake_the_panel(string name)
    {
        using var f = new WheelFixture(name, prerequisiteMet: false);
        f.TurnTo(f.Member.Answer);
        var home = f.Probe.Panel.LocalPosition.X;
        f.Scene.Tap(f.Probe.EnterKey);
        AssertShookAndCameBack(f.Scene, f.Probe.Panel, home);
    }

    [Theory]
    [MemberData(nameof(SequenceMember.Names), MemberType = typeof(SequenceMember))]
    public void A_wrong_group_shakes_the_panel_only_on_its_last_press(string name)
    {
        var member = SequenceMember.All[name];
        using var scene = new LockScene();
        // With the prerequisite met, a refusal can only come from the wrong sequence.
        if (member.Prerequisite is { } flag) SaveManager.instance!.SetGimmickFlag(flag);
        scene.GoTo(member.View);
        var probe = member.Probe(scene);
        var home = probe.Panel.LocalPosition.X;
        // The remainder keeps the key in range: with 4 keys, an answer starting with 3 gives 0.
        // Pressing this key throughout makes the first press wrong, so the group fails whatever
        // the rest of the answer is.
        int wrong = (member.Answer[0] + 1) % member.Keys;
        for (int i = 0; i < member.Answer.Length - 1; i++) scene.Tap(probe.KeyName(wrong));
        AssertStill(scene, probe.Panel, home);
        scene.Tap(probe.KeyName(wrong));
        AssertShookAndCameBack(scene, probe.Panel, home);
    }

    [Fact]
    public void The_blender_marks_fill_with_each_turn_and_empty_after_a_wrong_seventh()
    {
        using var scene = new LockScene();
        scene.GoTo(SequenceMember.All[nameof(Blender)].View);
        var marks = scene.Lock<TurnMarks>();
        bool[] Shown() => Enumerable.Range(0, Blender.AnswerLength).Select(i => scene.Host.Element($"Blender-markOn-{i}").IsShown).ToArray();
        Assert.Equal(0, marks.Shown);
        for (int turn = 1; turn < Blender.AnswerLength; turn++)
        {
            scene.Tap("Blender-Left");
            // After turn 3, marks 0, 1 and 2 are lit and the rest are not.
            Assert.Equal(Enumerable.Range(0, Blender.AnswerLength).Select(i => i < turn), Shown());
        }
        // Before the screwdriver even the right seventh turn is wrong: the marks empty with the dial.
        scene.Tap("Blender-Left");
        Assert.All(Shown(), Assert.False);
        // The unlit marks are separate elements and must stay visible when the lit ones go.
        Assert.All(Enumerable.Range(0, Blender.AnswerLength), i => Assert.True(scene.Host.Element($"Blender-mark-{i}").IsShownInHierarchy));
    }
}
