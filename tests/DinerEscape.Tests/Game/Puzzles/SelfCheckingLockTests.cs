/*
 * Checks the wheel locks that compare their faces on each press instead of waiting for Enter. A
 * press that leaves the lock shut sounds twice, while the one that opens it sounds once and is
 * followed by the chime, so the expected sounds follow from the number of presses TurnTo returns.
 * The remaining tests cover the hatch tied to the fuel lid, in play and from a saved game, and the
 * showcase, which also needs the memo.
 */
using DinerEscape.Game.Inventory;
using DinerEscape.Game.Puzzles;
using DinerEscape.Game.State;
using DinerEscape.Headless;
using DinerEscape.Tests.Game.Hints;
using static DinerEscape.Game.Audio.SESoundData;
using static DinerEscape.Game.Inventory.ItemManager;
using static DinerEscape.Game.State.SaveManager;

namespace DinerEscape.Tests.Game.Puzzles;

public class SelfCheckingLockTests
{
    private static IEnumerable<string> Twice(SE se, int presses) => Enumerable.Repeat(se.ToString(), 2 * presses);

    [Theory]
    [MemberData(nameof(WheelMember.SelfChecking), MemberType = typeof(WheelMember))]
    public void A_press_that_does_not_open_sounds_twice(string name)
    {
        using var f = new WheelFixture(name);
        f.TapForward(0, 2);
        Assert.Equal(Twice(f.Member.Press, 2), f.Scene.Effects);
        Assert.Empty(f.Scene.Logged);
        Assert.True(f.Probe.Panel.IsShown);
    }

    [Theory]
    [MemberData(nameof(WheelMember.SelfChecking), MemberType = typeof(WheelMember))]
    public void The_press_that_completes_the_answer_opens_with_one_press_sound_and_the_chime(string name)
    {
        var store = new MemoryStore();
        using (var f = new WheelFixture(name, store))
        {
            int presses = f.TurnTo(f.Member.Answer);
            Assert.True(f.IsOpen);
            Assert.True(f.Save.GetHintFlag(f.Member.Topic));
            Assert.True(HintEntries.IsWithdrawn(f.Scene.Hints, f.Member.Topic));
            // If TurnTo needs 3 presses, the first two give 4 press sounds, and the third gives
            // one more and then the chime, 6 in all.
            var expected = Twice(f.Member.Press, presses - 1).Append(f.Member.Press.ToString()).Append(nameof(SE.ClearGimmick));
            Assert.Equal(expected, f.Scene.Effects);
            Assert.Equal(["正解"], f.Scene.Logged);
        }
        using var again = new LockScene(store);
        Assert.False(WheelMember.All[name].Probe(again).Panel.IsShown);
    }

    [Fact]
    public void Opening_the_fuel_lid_tells_of_the_hatch_under_the_feet_and_opens_it()
    {
        using var f = new WheelFixture(nameof(Gasoline));
        var hatch = f.Scene.Lock<Gasoline>().clearGard;
        // The hatch works the other way round from the panel: hidden while the lock is shut, shown
        // once it opens.
        Assert.False(hatch.IsShown);
        f.TurnTo(f.Member.Answer);
        Assert.True(hatch.IsShown);
        var messages = f.Scene.Core.Messages;
        Assert.True(messages.messageFrame.IsShown);
        Assert.Equal(("足元で何かが開く音がした", "I heard something open under my feet."), (messages.messageJP.Text, messages.messageEN.Text));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_resumed_game_shows_the_hatch_exactly_when_the_fuel_lid_is_open(bool open)
    {
        var data = new SaveData();
        data.gimmick[(int)Flag.Gasoline] = open;
        var store = new MemoryStore();
        // The save must be in the store before LockScene is built, because the locks take their
        // state from it as the scene starts.
        store.SetString(SAVE_KEY, SaveRecordJson.Write(data));
        using var s = new LockScene(store);
        var gasoline = s.Lock<Gasoline>();
        Assert.Equal(open, gasoline.clearGard.IsShown);
        Assert.Equal(!open, gasoline.gasolineGimmick.IsShown);
    }

    [Fact]
    public void The_showcase_ignores_the_right_cakes_until_the_memo_is_held_and_then_needs_turning_again()
    {
        using var f = new WheelFixture(nameof(ShowCase), prerequisiteMet: false);
        int presses = f.TurnTo(f.Member.Answer);
        Assert.True(f.Probe.Panel.IsShown);
        // The press that completes the answer also sounds twice here, since without the memo it
        // does not open the lock.
        Assert.Equal(Twice(SE.PasswardButton, presses), f.Scene.Effects);

        f.Scene.Core.PickUps[Items.OrderMemo].GetComponent<ItemManager>()!.OnThis();
        // Picking up the memo does not make the lock look at its wheels again; that takes another
        // press.
        Assert.True(f.Probe.Panel.IsShown);

        // A full round of one wheel brings it back to the answer; the lock opens on that press, not before.
        int symbols = f.Member.Last - f.Member.First + 1;
        // With 5 symbols, 4 presses leave the wheel one short of the answer and the fifth lands on
        // it.
        f.TapForward(0, symbols - 1);
        Assert.True(f.Probe.Panel.IsShown);
        f.TapForward(0);
        Assert.True(f.IsOpen);
        Assert.False(f.Scene.Core.Box.GetItem(Items.OrderMemo));
        Assert.True(f.Save.GetUsedItemData(Items.OrderMemo));
    }
}
