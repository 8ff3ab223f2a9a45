/*
 * Checks the locks that take a sequence of key presses and judge it at the last press. The nested
 * Fixture prepares a scene for one SequenceMember: it meets the prerequisite if asked, walks to
 * the lock's view, clears the recordings and takes a probe for the keys, panel, lamp and entry
 * count. Tests then press keys or call the lock's handlers through the probe. A refused sequence
 * must light the red lamp and empty the entry, so a test can go on to enter the right one. Saved
 * outcomes are checked by building a LockScene on a filled store.
 */
using System.Globalization;
using DinerEscape.Game.Puzzles;
using DinerEscape.Game.State;
using DinerEscape.Headless;
using DinerEscape.Tests.Game.Hints;
using static DinerEscape.Game.Audio.SESoundData;
using static DinerEscape.Game.Inventory.ItemManager;
using static DinerEscape.Game.Navigation.MoveManager;

namespace DinerEscape.Tests.Game.Puzzles;

public class SequenceLockTests
{
    private sealed class Fixture : IDisposable
    {
        /// <summary>
        /// The scene is built before Save is used, so the flag goes into the save of this scene.
        /// Listen follows the walk, so a test starts with no footsteps or log lines recorded.
        /// </summary>
        public Fixture(string name, MemoryStore? store = null, bool prerequisiteMet = true)
        {
            Member = SequenceMember.All[name];
            Scene = new LockScene(store);
            if (prerequisiteMet && Member.Prerequisite is { } flag) Save.SetGimmickFlag(flag);
            Scene.GoTo(Member.View);
            Scene.Listen();
            Probe = Member.Probe(Scene);
        }

        public SequenceMember Member { get; }
        public LockScene Scene { get; }
        public SequenceProbe Probe { get; }
        /// <summary>
        /// Looked up at each use, so it is the manager current at that moment and not one kept from
        /// an earlier scene.
        /// </summary>
        public SaveManager Save => SaveManager.instance!;

        public void Press(IEnumerable<int> types)
        {
            foreach (var type in types) Scene.Tap(Probe.KeyName(type));
        }

        public void MeetPrerequisite()
        {
            if (Member.Prerequisite is { } flag) Save.SetGimmickFlag(flag);
        }

        /// <summary>
        /// Asks for both the panel and the flag, so a lock that only looks open does not pass, nor
        /// one that is only recorded as open.
        /// </summary>
        public bool IsOpen => !Probe.Panel.IsShown && Save.GetGimmickFlag(Member.Solved);

        public void Dispose() => Scene.Dispose();
    }

    private static string[] Sounds(IEnumerable<SE> effects) => effects.Select(e => e.ToString()).ToArray();

    /// <summary>
    /// Drops the lines that are not whole numbers, such as the blender's 角度315 and 正解, and leaves
    /// the key types to compare with the answer.
    /// </summary>
    private static IEnumerable<string> Numbers(IEnumerable<string> log) => log.Where(l => int.TryParse(l, out _));

    [Theory]
    [MemberData(nameof(SequenceMember.Names), MemberType = typeof(SequenceMember))]
    public void The_right_sequence_opens_the_lock_for_good_and_retires_its_hint(string name)
    {
        var store = new MemoryStore();
        using (var f = new Fixture(name, store))
        {
            f.Press(f.Member.Answer);
            Assert.True(f.IsOpen);
            Assert.False(f.Probe.RedLight.IsShown);
            Assert.True(f.Save.GetHintFlag(f.Member.Topic));
            Assert.True(HintEntries.IsWithdrawn(f.Scene.Hints, f.Member.Topic));
            Assert.Equal(Sounds(Enumerable.Repeat(f.Member.Press, f.Member.Answer.Length).Append(SE.ClearGimmick)), f.Scene.Effects);
            Assert.Equal(f.Member.Answer.Select(t => t.ToString(CultureInfo.InvariantCulture)), Numbers(f.Scene.Logged));
            Assert.Equal(f.Member.View, f.Scene.Core.Nav.CurrentStage);
        }
        using var again = new LockScene(store);
        var probe = SequenceMember.All[name].Probe(again);
        Assert.False(probe.Panel.IsShown);
        Assert.False(probe.RedLight.IsShown);
    }

    [Theory]
    [MemberData(nameof(SequenceMember.WithPrerequisite), MemberType = typeof(SequenceMember))]
    public void Without_its_prerequisite_the_right_sequence_lights_the_lamp_and_starts_over(string name)
    {
        using var f = new Fixture(name, prerequisiteMet: false);
        f.Press(f.Member.Answer);
        Assert.True(f.Probe.Panel.IsShown);
        Assert.True(f.Probe.RedLight.IsShown);
        // The entry must be empty again, or the presses after the prerequisite is met would be
        // counted on top of the refused ones.
        Assert.Equal(0, f.Probe.Entries());
        Assert.False(f.Save.GetGimmickFlag(f.Member.Solved));
        Assert.Equal(Sounds(Enumerable.Repeat(f.Member.Press, f.Member.Answer.Length).Concat(f.Member.SoundsOfAFailure)), f.Scene.Effects);

        f.MeetPrerequisite();
        f.Press(f.Member.Answer);
        Assert.True(f.IsOpen);
    }

    [Theory]
    [MemberData(nameof(SequenceMember.Names), MemberType = typeof(SequenceMember))]
    public void A_wrong_first_press_is_judged_only_at_the_last_press(string name)
    {
        using var f = new Fixture(name);
        var answer = f.Member.Answer;
        // The next key type, going round to 0 after the last one, so it differs from the answer
        // yet still has a key.
        int wrong = (answer[0] + 1) % f.Member.Keys;
        // Swaps the first press for the wrong one and holds the last back: with 4 keys, the answer
        // 0, 1, 2, 3 is entered as 1, 1, 2, and the 3 follows below.
        f.Press(answer.Skip(1).Prepend(wrong).SkipLast(1));
        Assert.False(f.Probe.RedLight.IsShown);
        Assert.Equal(answer.Length - 1, f.Probe.Entries());

        f.Press([answer[^1]]);
        Assert.True(f.Probe.RedLight.IsShown);
        Assert.True(f.Probe.Panel.IsShown);
        Assert.False(f.Save.GetGimmickFlag(f.Member.Solved));

        // The entry started over, so the right sequence now opens at once.
        f.Press(answer);
        Assert.True(f.IsOpen);
    }

    [Theory]
    [MemberData(nameof(SequenceMember.Names), MemberType = typeof(SequenceMember))]
    public void A_type_without_a_key_is_logged_and_ignored_and_leaves_the_lamp_lit(string name)
    {
        using var f = new Fixture(name);
        // Each press is moved on by one type, which makes a full but wrong entry and lights the
        // lamp.
        f.Press(f.Member.Answer.Select(t => (t + 1) % f.Member.Keys));
        Assert.True(f.Probe.RedLight.IsShown);
        f.Scene.Listen();

        // Types run from 0 to Keys - 1, so these two lie just outside at either end. No key sends
        // them, hence the direct calls.
        f.Probe.Click(-1);
        f.Probe.Click(f.Member.Keys);
        Assert.Empty(f.Scene.Effects);
        Assert.Equal(["-1", f.Member.Keys.ToString(CultureInfo.InvariantCulture)], f.Scene.Logged);
        Assert.Equal(0, f.Probe.Entries());
        Assert.True(f.Probe.RedLight.IsShown);

        f.Press([f.Member.Answer[0]]);
        Assert.False(f.Probe.RedLight.IsShown);
    }

    [Theory]
    [MemberData(nameof(SequenceMember.Names), MemberType = typeof(SequenceMember))]
    public void Closing_the_buttons_mid_entry_discards_the_presses_quietly(string name)
    {
        using var f = new Fixture(name);
        f.Press(f.Member.Answer.SkipLast(1));
        f.Scene.Listen();
        // Closing logs reset but stays silent, whereas ResetInputs, which empties the entry as
        // well, also plays ClearGimmick.
        f.Probe.CloseBottons();
        Assert.Equal(0, f.Probe.Entries());
        Assert.Equal(["reset"], f.Scene.Logged);
        Assert.Empty(f.Scene.Effects);
        Assert.False(f.Probe.RedLight.IsShown);

        f.Press(f.Member.Answer);
        Assert.True(f.IsOpen);
    }

    [Theory]
    [MemberData(nameof(SequenceMember.Names), MemberType = typeof(SequenceMember))]
    public void Resetting_the_inputs_empties_the_entry_logs_and_sounds(string name)
    {
        using var f = new Fixture(name);
        f.Press(f.Member.Answer.Take(2));
        f.Scene.Listen();
        f.Probe.ResetInputs();
        Assert.Equal(0, f.Probe.Entries());
        Assert.Equal(["reset"], f.Scene.Logged);
        Assert.Equal([nameof(SE.ClearGimmick)], f.Scene.Effects);
    }

    [Theory]
    [MemberData(nameof(SequenceMember.Names), MemberType = typeof(SequenceMember))]
    public void A_resumed_game_with_the_lock_open_shows_no_panel_and_no_lamp(string name)
    {
        var member = SequenceMember.All[name];
        var data = new SaveManager.SaveData();
        // Sets just this lock's flag, so the check of the other locks would catch one that reads
        // the wrong flag.
        data.gimmick[(int)member.Solved] = true;
        var store = new MemoryStore();
        store.SetString(SaveManager.SAVE_KEY, SaveRecordJson.Write(data));
        using var s = new LockScene(store);
        var probe = member.Probe(s);
        Assert.False(probe.Panel.IsShown);
        Assert.False(probe.RedLight.IsShown);
        // The other locks are still shut.
        Assert.All(SequenceMember.All.Values.Where(m => m != member), m => Assert.True(m.Probe(s).Panel.IsShown));
    }

    [Theory]
    [InlineData(nameof(Blender), true)]
    [InlineData(nameof(KitchenShelf), true)]
    [InlineData(nameof(JukeBox), false)]
    [InlineData(nameof(RedShelf), false)]
    public void Opening_from_the_wagon_clamp_view_steps_back_to_the_map_area_only_for_blender_and_shelf(string name, bool movesBack)
    {
        using var f = new Fixture(name);
        f.Scene.GoTo(GameStages.MapAreaWagonRockIG);
        // The handler is called directly because the keys belong to the lock's own view, which is
        // not the current one.
        foreach (var type in f.Member.Answer) f.Probe.Click(type);
        Assert.True(f.IsOpen);
        Assert.Equal(movesBack ? GameStages.MapArea : GameStages.MapAreaWagonRockIG, f.Scene.Core.Nav.CurrentStage);
    }

    [Fact]
    public void The_kitchen_shelf_opens_its_doors_too()
    {
        var store = new MemoryStore();
        using (var f = new Fixture(nameof(KitchenShelf), store))
        {
            var doors = f.Scene.Lock<KitchenShelf>().kitchenShelfOpen;
            // Despite its name, this object is shown while the shelf is shut and hidden once it
            // opens.
            Assert.True(doors.IsShown);
            f.Press(f.Member.Answer);
            Assert.False(doors.IsShown);
        }
        using var again = new LockScene(store);
        Assert.False(again.Lock<KitchenShelf>().kitchenShelfOpen.IsShown);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_red_shelf_uses_the_donut_menu_up_whether_it_is_held_or_not(bool held)
    {
        using var f = new Fixture(nameof(RedShelf));
        if (held) f.Scene.Core.Box.SetItem(Items.DonutsMenu);
        f.Press(f.Member.Answer);
        Assert.True(f.IsOpen);
        Assert.False(f.Scene.Core.Box.GetItem(Items.DonutsMenu));
        Assert.True(f.Save.GetUsedItemData(Items.DonutsMenu));
        // Opening marks the menu as used in both cases, but does not record it as obtained when
        // the player never had it.
        Assert.Equal(held, f.Save.GetItemData(Items.DonutsMenu));
    }
}
