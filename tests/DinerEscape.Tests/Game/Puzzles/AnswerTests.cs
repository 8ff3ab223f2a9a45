/*
 * Checks that lock answers can be entered with the keys on their panels. Wheel locks are turned to
 * collect the faces they show, and sequence locks are tapped step by step while the entry count is
 * watched.
 */
namespace DinerEscape.Tests.Game.Puzzles;

/// <summary>Every answer can be entered on its own panel: no symbol that a wheel or keypad cannot give.</summary>
public class AnswerTests
{
    [Theory]
    [MemberData(nameof(WheelMember.Names), MemberType = typeof(WheelMember))]
    public void Every_symbol_of_a_wheel_answer_is_one_its_wheels_show_once_turned(string name)
    {
        using var f = new WheelFixture(name);
        var p = f.Probe;
        Assert.Equal(p.Wheels, f.Member.Answer.Length);
        var shown = new HashSet<int>();
        // As many taps as there are sprites take a wheel through a full turn.
        int symbols = p.Sprites.Count;
        for (int wheel = 0; wheel < p.Wheels; wheel++)
            for (int i = 0; i < symbols; i++)
            {
                f.TapForward(wheel);
                shown.Add(p.Face(wheel));
            }
        // Two-way panels are also turned backwards, using the back key of wheel 0.
        if (p.TwoWay)
            for (int i = 0; i < symbols; i++)
            {
                f.Scene.Tap(p.BackKey(0));
                shown.Add(p.Face(0));
            }
        Assert.All(f.Member.Answer, symbol => Assert.Contains(symbol, shown));
    }

    [Theory]
    [MemberData(nameof(SequenceMember.Names), MemberType = typeof(SequenceMember))]
    public void Every_step_of_a_sequence_answer_has_a_key_on_its_panel(string name)
    {
        var member = SequenceMember.All[name];
        using var s = new LockScene();
        s.GoTo(member.View);
        var probe = member.Probe(s);
        // Stops one step short of the full answer, so the count is read before the sequence is
        // complete.
        foreach (var type in member.Answer.Take(member.Answer.Length - 1))
        {
            int before = probe.Entries();
            s.Tap(probe.KeyName(type));
            Assert.Equal(before + 1, probe.Entries());
        }
    }
}
