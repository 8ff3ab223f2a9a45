/*
 * Checks the wheel locks that are judged only when their Enter key is tapped. WheelFixture puts a
 * scene in front of the named lock and turns its wheels, while its Probe gives the faces, the
 * panel and the Enter key. A refused Enter must leave the faces and the panel as they were; an
 * accepted one must set the flags, withdraw the hint and hide the panel. Tests of lasting effects
 * share a MemoryStore between two scenes.
 */
using DinerEscape.Game.Puzzles;
using DinerEscape.Headless;
using DinerEscape.Tests.Game.Hints;
using static DinerEscape.Game.Audio.SESoundData;

namespace DinerEscape.Tests.Game.Puzzles;

public class EnterKeyLockTests
{
    private static string[] Sounds(IEnumerable<SE> effects) => effects.Select(e => e.ToString()).ToArray();

    [Theory]
    [MemberData(nameof(WheelMember.WithEnterKey), MemberType = typeof(WheelMember))]
    public void Each_wheel_press_sounds_once(string name)
    {
        using var f = new WheelFixture(name);
        f.TapForward(0, 3);
        Assert.Equal(Sounds(Enumerable.Repeat(f.Member.Press, 3)), f.Scene.Effects);
    }

    [Theory]
    [MemberData(nameof(WheelMember.WithEnterKey), MemberType = typeof(WheelMember))]
    public void Enter_on_the_right_wheels_with_the_prerequisite_opens_the_lock_for_good(string name)
    {
        var store = new MemoryStore();
        // The block ends the first scene before the second one is built on the same store, so the
        // later check sees only what was saved.
        using (var f = new WheelFixture(name, store))
        {
            f.TurnTo(f.Member.Answer);
            Assert.True(f.Probe.Panel.IsShown);
            f.Scene.Listen();
            f.Scene.Tap(f.Probe.EnterKey);
            Assert.True(f.IsOpen);
            Assert.True(f.Save.GetHintFlag(f.Member.Topic));
            Assert.True(HintEntries.IsWithdrawn(f.Scene.Hints, f.Member.Topic));
            Assert.Equal(Sounds(f.Member.SoundsBeforeTheChime.Append(SE.ClearGimmick)), f.Scene.Effects);
            Assert.Equal(["正解"], f.Scene.Logged);
            // Some locks move the player out of the close-up as they open, so the expected view
            // comes from the member.
            Assert.Equal(f.Member.ViewAfterOpening, f.Scene.Core.Nav.CurrentStage);
        }
        using var again = new LockScene(store);
        Assert.False(WheelMember.All[name].Probe(again).Panel.IsShown);
    }

    [Theory]
    [MemberData(nameof(WheelMember.WithEnterKeyAndPrerequisite), MemberType = typeof(WheelMember))]
    public void Without_the_prerequisite_enter_only_sounds_and_a_later_enter_opens_without_touching_a_wheel(string name)
    {
        using var f = new WheelFixture(name, prerequisiteMet: false);
        f.TurnTo(f.Member.Answer);
        f.Scene.Listen();
        f.Scene.Tap(f.Probe.EnterKey);
        Assert.Equal(Sounds([f.Member.Refusal!.Value]), f.Scene.Effects);
        Assert.Empty(f.Scene.Logged);
        // The faces stay on the answer, which is why the Enter after the prerequisite is met can
        // open the lock with no further turn.
        Assert.Equal(f.Member.Answer, f.Probe.Faces);
        Assert.True(f.Probe.Panel.IsShown);
        Assert.False(f.Save.GetGimmickFlag(f.Member.Solved));
        Assert.False(f.Save.GetHintFlag(f.Member.Topic));

        f.Member.MeetPrerequisite!(f.Scene.Core);
        f.Scene.Tap(f.Probe.EnterKey);
        Assert.True(f.IsOpen);
    }

    [Theory]
    [MemberData(nameof(WheelMember.WithEnterKey), MemberType = typeof(WheelMember))]
    public void Enter_with_one_wheel_wrong_only_sounds_and_keeps_the_faces(string name)
    {
        using var f = new WheelFixture(name);
        var m = f.Member;
        // Every wheel right but the last, which is one step past its symbol.
        var almost = m.Answer.ToArray();
        // Past the last symbol the wheel goes round to the first: on a wheel from 0 to 9, an
        // answer of 4 becomes 5 and 9 becomes 0.
        almost[^1] = almost[^1] + 1 > m.Last ? m.First : almost[^1] + 1;
        f.TurnTo(almost);
        f.Scene.Listen();
        f.Scene.Tap(f.Probe.EnterKey);
        f.Scene.Tap(f.Probe.EnterKey);
        Assert.Equal(Sounds([m.Refusal!.Value, m.Refusal!.Value]), f.Scene.Effects);
        Assert.Equal(almost, f.Probe.Faces);
        Assert.True(f.Probe.Panel.IsShown);
        Assert.Equal(m.View, f.Scene.Core.Nav.CurrentStage);
    }

    [Fact]
    public void Enter_on_the_initial_faces_is_refused()
    {
        using var f = new WheelFixture(nameof(Locker));
        f.Scene.Tap(f.Probe.EnterKey);
        Assert.True(f.Probe.Panel.IsShown);
        Assert.Equal([nameof(SE.PasswardButton)], f.Scene.Effects);
    }

    [Fact]
    public void The_white_shelf_takes_its_glass_front_away_too()
    {
        var store = new MemoryStore();
        using (var f = new WheelFixture(nameof(WhiteShelf), store))
        {
            var glass = f.Scene.Lock<WhiteShelf>().cameraWindow;
            Assert.True(glass.IsShown);
            f.TurnTo(f.Member.Answer);
            f.Scene.Tap(f.Probe.EnterKey);
            Assert.False(glass.IsShown);
        }
        // The glass must be hidden from the saved state alone, as no wheel is turned in this
        // scene.
        using var again = new LockScene(store);
        Assert.False(again.Lock<WhiteShelf>().cameraWindow.IsShown);
    }
}
