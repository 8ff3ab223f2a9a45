using DinerEscape.Game.State;
using DinerEscape.Headless;

namespace DinerEscape.Tests.Game.Puzzles;

/// <summary>One wheel lock in its own view, with the sounds and log lines of the walk there forgotten.</summary>
internal sealed class WheelFixture : IDisposable
{
    public WheelFixture(string name, MemoryStore? store = null, bool prerequisiteMet = true)
    {
        Member = WheelMember.All[name];
        Scene = new LockScene(store);
        if (prerequisiteMet) Member.MeetPrerequisite?.Invoke(Scene.Core);
        Scene.GoTo(Member.View);
        Scene.Listen();
        Probe = Member.Probe(Scene);
    }

    public WheelMember Member { get; }
    public LockScene Scene { get; }
    public WheelProbe Probe { get; }
    public SaveManager Save => SaveManager.instance!;

    public bool IsOpen => !Probe.Panel.IsShown && Save.GetGimmickFlag(Member.Solved);

    public void TapForward(int wheel, int times = 1)
    {
        for (int i = 0; i < times; i++) Scene.Tap(Probe.ForwardKey(wheel));
    }

    /// <summary>Turns wheel after wheel, in order, forward to the given values; returns the number of presses.</summary>
    public int TurnTo(IReadOnlyList<int> values)
    {
        int presses = 0;
        for (int wheel = 0; wheel < values.Count; wheel++)
        {
            int n = Member.PressesFrom(Probe.Face(wheel), values[wheel]);
            TapForward(wheel, n);
            presses += n;
        }
        return presses;
    }

    public void Dispose() => Scene.Dispose();
}
