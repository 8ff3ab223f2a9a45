/*
 * Checks the wheels' starting faces, stepping, wrapping and resuming for each row of the
 * WheelMember table. Tests of play open the lock through WheelFixture, which meets its
 * prerequisite, walks to its view and clears the recorded sounds and log. Tests of a resumed game
 * build a LockScene straight from a MemoryStore instead, to see the lock as loading left it.
 */
using DinerEscape.Game.State;
using DinerEscape.Headless;

namespace DinerEscape.Tests.Game.Puzzles;

/// <summary>What every wheel lock's wheels do, with an Enter key or without.</summary>
public class WheelTests
{
    [Theory]
    [MemberData(nameof(WheelMember.Names), MemberType = typeof(WheelMember))]
    public void Every_wheel_starts_on_the_initial_face_and_shows_its_picture(string name)
    {
        using var f = new WheelFixture(name);
        var p = f.Probe;
        Assert.Equal(f.Member.Answer.Length, p.Wheels);
        Assert.All(p.Faces, face => Assert.Equal(f.Member.Initial, face));
        // Pictures are indexed by face number, so there must be as many as the highest face plus
        // one: 13 for DJBooth (start 12, last 11) and 6 for Locker (start 0, last 5).
        Assert.All(Enumerable.Range(0, p.Wheels), i => Assert.Same(p.Sprites[f.Member.Initial], p.Shown(i)));
        // One picture per symbol, each its own.
        Assert.Equal(Math.Max(f.Member.Initial, f.Member.Last) + 1, p.Sprites.Count);
        Assert.Equal(p.Sprites.Count, p.Sprites.Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(WheelMember.Names), MemberType = typeof(WheelMember))]
    public void The_forward_key_runs_through_every_symbol_in_order_and_wraps_from_the_last_to_the_first(string name)
    {
        using var f = new WheelFixture(name);
        var p = f.Probe;
        var m = f.Member;
        // The last wheel is turned so that the final check can skip just that one and find the
        // others still on their starting face.
        int wheel = p.Wheels - 1, symbols = m.Last - m.First + 1;
        var seen = new List<int>();
        // One press beyond a full round, to see the first face come back.
        for (int i = 0; i < symbols + 1; i++)
        {
            f.TapForward(wheel);
            seen.Add(p.Face(wheel));
            Assert.Same(p.Sprites[p.Face(wheel)], p.Shown(wheel));
        }
        // Sorted because a round needn't begin at First: DrinkWagon starts on 0 and shows 1 to 9,
        // then 0. Sorting proves that each symbol came once; the loop below proves the order.
        Assert.Equal(Enumerable.Range(m.First, symbols), seen.Take(symbols).Order());
        Assert.Equal(seen[0], seen[symbols]);
        for (int i = 0; i < symbols; i++)
            Assert.True(seen[i + 1] == seen[i] + 1 || (seen[i] == m.Last && seen[i + 1] == m.First), $"{seen[i]} then {seen[i + 1]}");
        // A blank or white starting face gives way to the first symbol and never comes back.
        if (m.Initial < m.First || m.Initial > m.Last) Assert.Equal(m.First, seen[0]);
        Assert.All(p.Faces.SkipLast(1), face => Assert.Equal(m.Initial, face));
    }

    [Theory]
    [MemberData(nameof(WheelMember.TwoWayMembers), MemberType = typeof(WheelMember))]
    public void The_upper_key_steps_back_and_wraps_at_both_ends(string name)
    {
        using var f = new WheelFixture(name);
        var p = f.Probe;
        // The first step back leaves the starting face, 12 on DJBooth, for Last, 11. The later one
        // starts from First and so tests the real wrap.
        f.Scene.Tap(p.BackKey(0));
        Assert.Equal(f.Member.Last, p.Face(0));
        Assert.Same(p.Sprites[f.Member.Last], p.Shown(0));
        f.TapForward(0);
        Assert.Equal(f.Member.First, p.Face(0));
        f.Scene.Tap(p.BackKey(0));
        Assert.Equal(f.Member.Last, p.Face(0));

        // Wheels 0, 1 and 2 are read here, so a two-way lock needs at least three.
        f.TapForward(1);
        Assert.Equal(f.Member.First, p.Face(1));
        Assert.Equal(f.Member.Initial, p.Face(2));
    }

    [Theory]
    [MemberData(nameof(WheelMember.Names), MemberType = typeof(WheelMember))]
    public void A_position_without_a_wheel_changes_nothing_and_is_silent(string name)
    {
        using var f = new WheelFixture(name);
        var p = f.Probe;
        // These are the nearest positions outside the wheels. The handlers are called directly,
        // since a tap needs a key to land on.
        foreach (int position in new[] { -1, p.Wheels })
        {
            p.Forward(position);
            p.Back?.Invoke(position);
        }
        Assert.All(p.Faces, face => Assert.Equal(f.Member.Initial, face));
        Assert.Empty(f.Scene.Effects);
        Assert.Empty(f.Scene.Logged);
    }

    [Theory]
    [MemberData(nameof(WheelMember.Names), MemberType = typeof(WheelMember))]
    public void Resuming_a_shut_lock_brings_its_wheels_back_to_the_initial_faces(string name)
    {
        var store = new MemoryStore();
        // The first scene is disposed before another opens on the same store, as when a game is
        // quit and resumed.
        using (var f = new WheelFixture(name, store))
        {
            f.TapForward(0, 2);
            // Makes sure the wheel had moved, or the check after resuming would prove nothing.
            Assert.NotEqual(f.Member.Initial, f.Probe.Face(0));
        }
        using var again = new LockScene(store);
        var p = WheelMember.All[name].Probe(again);
        Assert.True(p.Panel.IsShown);
        Assert.All(p.Faces, face => Assert.Equal(WheelMember.All[name].Initial, face));
        Assert.Same(p.Sprites[WheelMember.All[name].Initial], p.Shown(0));
    }

    [Theory]
    [MemberData(nameof(WheelMember.Names), MemberType = typeof(WheelMember))]
    public void A_resumed_game_with_the_lock_open_hides_its_panel_from_the_start(string name)
    {
        var member = WheelMember.All[name];
        var data = new SaveManager.SaveData();
        data.gimmick[(int)member.Solved] = true;
        var store = new MemoryStore();
        // The save has to be in the store before the scene is built from it.
        store.SetString(SaveManager.SAVE_KEY, SaveRecordJson.Write(data));
        using var s = new LockScene(store);
        Assert.False(member.Probe(s).Panel.IsShown);
        // The other panels must stay up, so a flag shared by two locks would fail here.
        Assert.All(WheelMember.All.Values.Where(m => m != member), m => Assert.True(m.Probe(s).Panel.IsShown));
    }
}
