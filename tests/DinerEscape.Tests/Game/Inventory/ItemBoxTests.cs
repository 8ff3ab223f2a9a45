/*
 * Runs the item box inside a full CoreScene and treats held, selected, enlarged and used as
 * separate states. Items come in through SetItem or a pick-up's OnThis, and selection comes from
 * slot taps or HasItemLine. Results are read from the frames, zoom buttons, pictures and save
 * flags. A test builds its own scene, so state carries over only where one MemoryStore is passed
 * to a second scene to play a restart.
 */
using DinerEscape.Game.Inventory;
using DinerEscape.Headless;
using static DinerEscape.Game.Inventory.ItemManager;
using static DinerEscape.Game.Inventory.ItemSelect;

namespace DinerEscape.Tests.Game.Inventory;

public class ItemBoxTests
{
    /// <summary>
    /// Counts frames over the whole box, so a frame left behind on the earlier item gives 2 instead
    /// of passing unnoticed.
    /// </summary>
    private static int FramesShown(ItemBox box) => box.selectedLines.Count(l => l.IsShown);

    [Fact]
    public void Selecting_moves_the_one_frame_and_zoom_button_to_the_new_item()
    {
        using var s = new CoreScene();
        s.Box.SetItem(Items.Wire);
        s.Box.SetItem(Items.Spanner);
        // Wire is selected first so that the tap on Spanner has an old selection to clear.
        s.Host.Tap("Slot-Wire");
        Assert.True(s.Box.HasItem(SlectedItem.Wire));
        s.Host.Tap("Slot-Spanner");
        Assert.False(s.Box.HasItem(SlectedItem.Wire));
        Assert.True(s.Box.HasItem(SlectedItem.Spanner));
        Assert.Equal(1, FramesShown(s.Box));
        Assert.Equal(1, s.Box.zoomButtons.Count(b => b.IsShown));
        Assert.True(s.Box.zoomButtons[(int)Items.Spanner].IsShown);
        s.Host.Tap("Slot-Spanner");
        Assert.True(s.Box.HasItem(SlectedItem.Spanner)); // no toggle
    }

    [Fact]
    public void Held_is_not_selected_and_using_anything_clears_the_selection_but_not_the_picture()
    {
        using var s = new CoreScene();
        s.Box.SetItem(Items.Wire);
        s.Box.SetItem(Items.Can);
        // GetItem answers whether an item is held and HasItem whether it is selected; after
        // SetItem alone the first is true and the second false.
        Assert.True(s.Box.GetItem(Items.Wire));
        Assert.False(s.Box.HasItem(SlectedItem.Wire));
        s.Box.HasItemLine(SlectedItem.Wire);
        s.Box.ShowItemZoomImage(SlectedItem.Wire);
        // Can is used while Wire is the selected and enlarged item, so the checks show that using
        // a different item also drops the selection.
        s.Box.UseItem(Items.Can);
        Assert.Equal(0, FramesShown(s.Box));
        Assert.True(s.Box.zoomItemImages[(int)Items.Wire].IsShown);
        Assert.False(s.Box.GetItem(Items.Can));
        // Using an item sets its used flag and leaves its taken flag set, although the box no
        // longer reports it as held.
        Assert.True(s.Save.GetUsedItemData(Items.Can) && s.Save.GetItemData(Items.Can));
    }

    [Fact]
    public void Enlarging_keeps_the_selection_and_moving_closes_the_picture_but_keeps_the_selection()
    {
        using var s = new CoreScene();
        s.Box.SetItem(Items.Record);
        s.Box.SetItem(Items.MaruMemo);
        s.Host.Tap("Slot-Record");
        s.Host.Tap("Zoom-Record");
        Assert.True(s.Box.zoomItemImages[(int)Items.Record].IsShown && s.Box.zoomBacks.IsShown && s.Box.closeButton.IsShown);
        s.Host.Tap("Slot-MaruMemo"); // the slots stay reachable under an enlarged picture
        Assert.True(s.Box.zoomItemImages[(int)Items.Record].IsShown);
        Assert.True(s.Box.HasItem(SlectedItem.MaruMemo));
        s.Nav.OnRightArrow();
        Assert.False(s.Box.zoomItemImages[(int)Items.Record].IsShown || s.Box.zoomBacks.IsShown || s.Box.closeButton.IsShown);
        Assert.True(s.Box.HasItem(SlectedItem.MaruMemo));
    }

    [Fact]
    public void Taking_a_pick_up_hides_it_shows_the_slot_saves_and_plays_the_chime_without_touching_the_selection()
    {
        using var s = new CoreScene();
        s.Box.SetItem(Items.Wire);
        s.Box.HasItemLine(SlectedItem.Wire);
        // Drops sounds from the setup, because the exact list compared below must hold the
        // pick-up's sound alone.
        s.Host.Audio.Clear();
        s.PickUps[Items.OrderMemo].GetComponent<ItemManager>()!.OnThis();
        Assert.False(s.PickUps[Items.OrderMemo].IsShown);
        Assert.True(s.Box.GetItem(Items.OrderMemo));
        Assert.True(s.Save.GetItemData(Items.OrderMemo));
        Assert.Equal(new[] { "GetItem" }, s.Effects);
        Assert.True(s.Box.HasItem(SlectedItem.Wire));
    }

    [Fact]
    public void After_a_restart_taken_items_are_back_used_ones_stay_gone_and_nothing_is_selected()
    {
        var store = new MemoryStore();
        // The block disposes the first scene before the second opens, leaving the store as the
        // only link between them.
        using (var s = new CoreScene(store))
        {
            s.PickUps[Items.OrderMemo].GetComponent<ItemManager>()!.OnThis();
            s.PickUps[Items.Can].GetComponent<ItemManager>()!.OnThis();
            s.Box.HasItemLine(SlectedItem.Can);
            s.Box.UseItem(Items.OrderMemo);
        }
        using var again = new CoreScene(store);
        Assert.False(again.PickUps[Items.OrderMemo].IsShown);
        Assert.False(again.Box.GetItem(Items.OrderMemo));
        Assert.False(again.PickUps[Items.Can].IsShown);
        Assert.True(again.Box.GetItem(Items.Can));
        // Wire was not taken, so its pick-up must still show; this catches a load that hides too
        // much.
        Assert.True(again.PickUps[Items.Wire].IsShown);
        Assert.Equal(0, FramesShown(again.Box));
        // Two items were taken and one of them used, so 2 - 1 = 1 slot remains.
        Assert.Equal(1, again.Box.boxes.Count(b => b.IsShown));
    }

    [Fact]
    public void Held_items_pack_in_item_order_whatever_order_they_were_taken_in()
    {
        using var s = new CoreScene();
        s.Box.SetItem(Items.LastKey);
        s.Box.SetItem(Items.OrderMemo);
        s.Box.SetItem(Items.Wire);
        // Slot positions are read only after the host has stepped with the new slots shown.
        s.Host.Step();
        float X(Items i) => s.Box.boxes[(int)i].WorldRect.X;
        Assert.True(X(Items.OrderMemo) < X(Items.Wire) && X(Items.Wire) < X(Items.LastKey));
        // The first held item starts exactly at the row's left edge, so items that are not held
        // leave no gap before it.
        Assert.Equal(s.Host.Element("Slots").WorldRect.X, X(Items.OrderMemo));
    }
}
