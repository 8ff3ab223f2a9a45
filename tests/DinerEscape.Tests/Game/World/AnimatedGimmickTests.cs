/*
 * Drives the gimmicks that work in two parts: some effects come at the tap, and the rest wait for
 * an event that an animation calls. A test gives and selects an item in a WorldScene, calls the
 * handler, checks the state at once, then steps the host's frames past the clip and checks again.
 * What is saved at the tap and what is saved at the event matters, because a player can leave in
 * between.
 */
using DinerEscape.Headless;
using static DinerEscape.Game.Inventory.ItemManager;
using static DinerEscape.Game.Navigation.MoveManager;
using static DinerEscape.Game.State.SaveManager;
using Sel = DinerEscape.Game.Inventory.ItemSelect.SlectedItem;

namespace DinerEscape.Tests.Game.World;

public class AnimatedGimmickTests
{
    /// <summary>
    /// The clip's length in frames at 60 frames a second, with the fraction cut off. The tests step
    /// a frame or more beyond it instead of expecting the event on one exact frame.
    /// </summary>
    private const int FramesToEvent = (int)(WorldScene.ClipSeconds * 60);

    [Fact]
    public void The_dj_door_saves_at_the_tap_and_the_closed_door_goes_when_the_animation_calls_its_event()
    {
        using var w = new WorldScene();
        Navigate.To(w.Core.Nav, GameStages.B1FDJAreaLightMonitor);
        w.Give(Items.RemoteControlOn);
        w.Select(Items.RemoteControlOn);
        // Clearing the recorded audio after the set-up keeps the sounds of navigating and of
        // getting the item out of the exact list compared below.
        w.Core.Host.Audio.Clear();
        w.Door.OnUseRemocon();
        Assert.True(w.Core.Save.GetGimmickFlag(Flag.UseRemoConDoor));
        Assert.Equal(GameStages.B1FDJArea, w.Core.Nav.CurrentStage);
        Assert.Equal(new[] { "FootStep", "ClearGimmick" }, w.Core.Effects);
        Assert.False(w.El("djAreaBefore").IsShown);
        Assert.True(w.Core.Box.HasItem(Sel.RemoteControlOn));
        // The two steps close in on the event from both sides: two frames before the clip's end
        // the door must still show, and three frames later, one past the end, it must be gone.
        w.Core.Host.Step(FramesToEvent - 2);
        Assert.True(w.El("djDoorBefore").IsShown);
        w.Core.Host.Step(3);
        Assert.False(w.El("djDoorBefore").IsShown);
    }

    [Fact]
    public void The_hole_gives_the_key_head_only_after_its_animation()
    {
        using var w = new WorldScene();
        Navigate.To(w.Core.Nav, GameStages.RestRoomAreaRestRoomHoleZoom);
        w.Give(Items.Wire);
        w.Select(Items.Wire);
        w.Core.Host.Audio.Clear();
        w.Hole.OnUseWire();
        Assert.True(w.Core.Save.GetGimmickFlag(Flag.UseWire));
        Assert.Equal(GameStages.RestRoomAreaRestRoomHole, w.Core.Nav.CurrentStage);
        Assert.True(w.El("fieldWire").IsShown);
        Assert.False(w.El("zoomButtonA").IsShown);
        // Until the event comes, the wire stays in the box and the key head is absent, although
        // the flag is already saved. The exchange below happens as a whole when the clip's event
        // is called.
        Assert.True(w.Core.Box.GetItem(Items.Wire));
        Assert.False(w.Core.Box.GetItem(Items.HeadOfBasementKey));
        w.Core.Host.Step(FramesToEvent + 1);
        Assert.False(w.El("fieldWire").IsShown);
        Assert.False(w.Core.Box.GetItem(Items.Wire));
        Assert.True(w.Core.Box.GetItem(Items.HeadOfBasementKey));
        Assert.True(w.Core.Box.zoomItemImages[(int)Items.HeadOfBasementKey].IsShown);
        Assert.Equal(new[] { "FootStep", "ClearGimmick", "GetItem" }, w.Core.Effects);
    }

    [Fact]
    public void Leaving_in_the_middle_of_the_hole_animation_keeps_the_flag_but_not_the_key_head_and_the_hole_takes_the_wire_again()
    {
        var store = new MemoryStore();
        using var w = new WorldScene(store);
        w.Give(Items.Wire);
        w.Select(Items.Wire);
        w.Hole.OnUseWire();
        w.Core.Host.Step(FramesToEvent / 2);
        // The reload falls halfway through the clip, after the flag was saved and before the
        // exchange of items. Stepping two full clip lengths afterwards shows that the interrupted
        // animation no longer delivers its event.
        w.Reload();
        w.Core.Host.Step(FramesToEvent * 2);
        Assert.True(w.Core.Save.GetGimmickFlag(Flag.UseWire));
        Assert.True(w.Core.Box.GetItem(Items.Wire));
        Assert.False(w.Core.Box.GetItem(Items.HeadOfBasementKey));
        Assert.False(w.Core.Save.GetUsedItemData(Items.Wire));
        Assert.False(w.El("fieldWire").IsShown);
        // The hole can be tapped again although UseWire is already set, so this flag alone must
        // not block the use. Otherwise a player who left during the clip could never get the key
        // head.
        Assert.True(w.El("zoomButtonA").IsShown);
        w.Select(Items.Wire);
        w.Hole.OnUseWire();
        w.Core.Host.Step(FramesToEvent + 1);
        Assert.True(w.Core.Box.GetItem(Items.HeadOfBasementKey));
    }

    [Fact]
    public void The_wall_hole_uses_the_handle_at_once_and_opens_the_window_after_the_animation_without_moving()
    {
        using var w = new WorldScene();
        Navigate.To(w.Core.Nav, GameStages.RightAreaHandleHole);
        w.Give(Items.Handle);
        w.Select(Items.Handle);
        w.Core.Host.Audio.Clear();
        w.Window.OnWallHole();
        // Unlike the wire, the handle is used up and saved at the tap, so leaving during this clip
        // loses nothing that only the event would store. Just the two elements checked after the
        // step wait for the animation.
        Assert.True(w.Core.Save.GetGimmickFlag(Flag.UseHandle) && w.Core.Save.GetUsedItemData(Items.Handle));
        Assert.Equal(new[] { "Handle" }, w.Core.Effects);
        Assert.Equal(GameStages.RightAreaHandleHole, w.Core.Nav.CurrentStage);
        Assert.False(w.El("handleHoleBefore").IsShown);
        Assert.True(w.El("holeBefore").IsShown && w.El("rightAreaBefore").IsShown);
        w.Core.Host.Step(FramesToEvent + 1);
        Assert.False(w.El("holeBefore").IsShown || w.El("rightAreaBefore").IsShown);
    }

    [Fact]
    public void The_wall_button_saves_nothing_and_may_be_pressed_twice()
    {
        using var w = new WorldScene();
        Navigate.To(w.Core.Nav, GameStages.StaffRoomAreaWallButton);
        var before = w.Core.Store.GetString(SAVE_KEY);
        w.Core.Host.Audio.Clear();
        w.Poster.OnWallButton();
        Assert.Equal(GameStages.StaffRoomArea, w.Core.Nav.CurrentStage);
        w.Core.Nav.ZoomButtonD();
        // No frame is stepped between the presses, so the second one comes while the first clip is
        // still pending. Both play their sound, and one clip length afterwards is enough to hide
        // the elements.
        w.Poster.OnWallButton();
        Assert.Equal(2, w.Core.Effects.Count(e => e == "ClearGimmick"));
        Assert.DoesNotContain(true, w.Core.Save.saveData.gimmick);
        w.Core.Host.Step(FramesToEvent + 1);
        Assert.False(w.El("wallButtonBefore").IsShown || w.El("staffRoomBefore").IsShown);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(Items.OrderMemo)]
    public void The_door_and_the_hole_refuse_other_items_and_the_wall_hole_says_nothing(Items? selected)
    {
        using var w = new WorldScene();
        // With null the box stays empty. With the order memo the right items are held too, so the
        // refusal must come from the selection and not from a missing item.
        if (selected is { } item)
        {
            w.Give(item, Items.RemoteControlOn, Items.Wire, Items.Handle);
            w.Select(item);
        }
        var before = w.Core.Store.GetString(SAVE_KEY);
        w.Core.Host.Audio.Clear();
        // The wall hole is tapped first because its rule is that no message appears; after either
        // of the other two taps the frame would already be open.
        w.Window.OnWallHole();
        Assert.False(w.Core.Messages.messageFrame.IsShown);
        w.Door.OnUseRemocon();
        Assert.Equal("This door doesn't seem to open", w.Core.Messages.messageEN.Text);
        w.Hole.OnUseWire();
        Assert.Equal(("何かがあるが手では取れない", "There's something there, but I can't get it out with my hands."), (w.Core.Messages.messageJP.Text, w.Core.Messages.messageEN.Text));
        // Running past the clip's length catches a refused tap that started its animation anyway,
        // since the hidden elements would show only then.
        w.Core.Host.Step(FramesToEvent + 1);
        Assert.Empty(w.Core.Effects);
        Assert.Equal(before, w.Core.Store.GetString(SAVE_KEY));
        Assert.True(w.El("djDoorBefore").IsShown && w.El("holeBefore").IsShown);
    }
}
