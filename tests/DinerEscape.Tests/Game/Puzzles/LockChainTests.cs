/*
 * Plays locks whose opening depends on another lock, and checks what opening one costs the player.
 * The tests walk to a lock's view, set the wheels with Turn and, where the lock has an Enter key,
 * tap it; the outcome is read from the panel, flags, item box, sounds or saves. In the two chain
 * tests the dependent lock is tried first and refused, then the other lock is opened, and the
 * first is tried again with its wheels untouched.
 */
using DinerEscape.Game.Inventory;
using DinerEscape.Game.Puzzles;
using DinerEscape.Game.State;
using DinerEscape.Headless;
using static DinerEscape.Game.Audio.SESoundData;
using static DinerEscape.Game.Inventory.ItemManager;
using static DinerEscape.Game.Navigation.MoveManager;
using static DinerEscape.Game.State.SaveManager;

namespace DinerEscape.Tests.Game.Puzzles;

/// <summary>Locks that open other locks, and what opening takes from the player, played through taps.</summary>
public class LockChainTests
{
    /// <summary>
    /// Taps only forward keys, so the scene must already stand at the lock's view. The press count
    /// is worked out once per wheel from the face it shows at that moment, and without values the
    /// wheels go to the member's own answer.
    /// </summary>
    private static void Turn(LockScene s, string name, IReadOnlyList<int>? values = null)
    {
        var member = WheelMember.All[name];
        var probe = member.Probe(s);
        values ??= member.Answer;
        for (int wheel = 0; wheel < values.Count; wheel++)
            for (int n = member.PressesFrom(probe.Face(wheel), values[wheel]); n > 0; n--)
                s.Tap(probe.ForwardKey(wheel));
    }

    [Fact]
    public void The_refrigerator_opens_only_once_the_showcase_is_open_with_the_memo()
    {
        using var s = new LockScene();
        var fridge = WheelMember.All[nameof(Refrigerator)];
        s.GoTo(fridge.View);
        Turn(s, fridge.Name);
        s.Tap(fridge.Probe(s).EnterKey);
        Assert.True(fridge.Probe(s).Panel.IsShown);

        // The memo must be held before the wheels are turned, since the showcase judges itself on
        // a press and no Enter follows to try again with.
        s.Core.PickUps[Items.OrderMemo].GetComponent<ItemManager>()!.OnThis();
        s.GoTo(GameStages.INKitchenRightShowcaseG);
        Turn(s, nameof(ShowCase));
        Assert.True(s.Core.Save.GetGimmickFlag(Flag.Showcase));

        s.GoTo(fridge.View);
        s.Listen();
        s.Tap(fridge.Probe(s).EnterKey);
        Assert.False(fridge.Probe(s).Panel.IsShown);
        Assert.Equal([nameof(SE.ClearGimmick)], s.Effects);
    }

    [Fact]
    public void The_energy_drink_cooler_opens_only_once_the_wagon_drawer_is_open()
    {
        using var s = new LockScene();
        s.Core.Save.SetGimmickFlag(Flag.UseKitchenCloth);
        var cooler = WheelMember.All[nameof(EnergyDrink)];
        s.GoTo(cooler.View);
        Turn(s, cooler.Name);
        s.Tap(cooler.Probe(s).EnterKey);
        Assert.True(cooler.Probe(s).Panel.IsShown);

        var wagon = WheelMember.All[nameof(DrinkWagon)];
        s.GoTo(wagon.View);
        Turn(s, wagon.Name);
        s.Tap(wagon.Probe(s).EnterKey);
        Assert.False(wagon.Probe(s).Panel.IsShown);

        s.GoTo(cooler.View);
        s.Tap(cooler.Probe(s).EnterKey);
        Assert.False(cooler.Probe(s).Panel.IsShown);
        Assert.True(s.Core.Save.GetGimmickFlag(Flag.EnergyDrink));
    }

    [Fact]
    public void Opening_the_last_key_box_takes_the_record_and_then_the_memo()
    {
        var store = new MemoryStore();
        using var s = new LockScene(store);
        s.Core.Box.SetItem(Items.Record);
        s.Core.Box.SetItem(Items.MaruMemo);
        // The can is not part of the price; it shows that opening does not simply empty the box.
        s.Core.Box.SetItem(Items.Can);
        var box = WheelMember.All[nameof(LastKeyBox)];
        s.GoTo(box.View);
        Turn(s, box.Name);
        // Saves made while setting up are skipped, so the history read below starts with the Enter
        // tap.
        int savesBefore = store.History.Count;
        s.Tap(box.Probe(s).EnterKey);

        Assert.False(s.Core.Box.GetItem(Items.Record) || s.Core.Box.GetItem(Items.MaruMemo));
        Assert.True(s.Core.Box.GetItem(Items.Can));
        Assert.True(s.Core.Save.GetUsedItemData(Items.Record) && s.Core.Save.GetUsedItemData(Items.MaruMemo));
        // Some save in between records the record used and the memo not yet.
        var between = store.History.Skip(savesBefore).Select(t => SaveRecordJson.TryRead(t, new List<string>(), out _)!);
        Assert.Contains(between, d => d.useItem[(int)Items.Record] && !d.useItem[(int)Items.MaruMemo]);
        // Rules out the opposite order: a save with the memo used and the record not would mean
        // the memo was taken first.
        Assert.DoesNotContain(between, d => d.useItem[(int)Items.MaruMemo] && !d.useItem[(int)Items.Record]);
    }

    [Fact]
    public void Opening_the_dj_booth_leaves_its_close_up_with_a_footstep_then_the_chime()
    {
        using var s = new LockScene();
        s.Core.Save.SetGimmickFlag(Flag.UseRemoConBlackLight);
        var booth = WheelMember.All[nameof(DJBooth)];
        s.GoTo(booth.View);
        Turn(s, booth.Name);
        // Turning makes press sounds, so they are dropped here and the footstep of leaving the
        // close-up comes first in the list.
        s.Listen();
        s.Tap(booth.Probe(s).EnterKey);
        Assert.Equal(GameStages.B1FDJArea, s.Core.Nav.CurrentStage);
        Assert.Equal([nameof(SE.FootStep), nameof(SE.ClearGimmick)], s.Effects);
    }
}
