using DinerEscape.Game.World;
using static DinerEscape.Game.Inventory.ItemManager;
using static DinerEscape.Game.Navigation.MoveManager;
using static DinerEscape.Game.State.SaveManager;

namespace DinerEscape.Tests.Game.World;

public class ItemUseTests
{
    public enum Picture { Closes, StaysOpen, Opens }

    /// <summary>One row of the item-use table: what a successful use does.</summary>
    public sealed record Row(string Handler, Items Needs, Items[] AlsoHeld, Items[] UsedUp, Items? Given, Flag? SetsFlag, string Sound,
        string[] Hides, string[] Shows, HintList? Retires, Picture Picture, GameStages? At = null, GameStages? EndsAt = null,
        (string Jp, string En)? Success = null, (string Jp, string En)? Refusal = null);

    private static readonly Items[] None = Array.Empty<Items>();
    private static string[] Els(params string[] names) => names;

    public static readonly Row[] Rows =
    {
        new("UseItemBubbleCleaner", Items.BubbleCleaner, None, new[] { Items.BubbleCleaner }, null, Flag.UseBubbleCleaner, "Cleaner", Els("drinkDispenserBefore"), Els(), null, Picture.Closes,
            Refusal: ("黒く塗られている", "Painted black.")),
        new("UseItemKitchenCloth", Items.KitchenCloth, None, new[] { Items.KitchenCloth }, null, Flag.UseKitchenCloth, "Cloth", Els("drinkDispenserOnBubble"), Els(), null, Picture.Closes,
            Success: ("綺麗になった", "Wiped clean."), Refusal: ("泡がついている", "Bubbles adhering.")),
        new("UseItemScrewDriver", Items.ScrewDriver, None, new[] { Items.ScrewDriver }, null, Flag.UseScrewDriver, "ClearGimmick", Els("posterBefore", "twoPoster", "inCounterAreaBefore"), Els(), null, Picture.Closes),
        new("UseItemStaffRoomKey", Items.StaffRoomKey, None, new[] { Items.StaffRoomKey }, null, Flag.UseStaffRoomKey, "ClearGimmick", Els("staffRoomDoorBefore"), Els(), null, Picture.Closes,
            At: GameStages.INKitchenArea_Door, EndsAt: GameStages.INKitchenArea),
        new("UseItemLockerButton", Items.ButtonField, None, new[] { Items.ButtonField }, null, Flag.UseButtonA, "ClearGimmick", Els("leftLockerButton"), Els(), HintList.SetLockerButton, Picture.Closes),
        new("UseItemLockerButton", Items.ButtonCan, None, new[] { Items.ButtonCan }, null, Flag.UseButtonB, "ClearGimmick", Els("rightLockerButton"), Els(), null, Picture.Closes),
        new("UseItemCanOpener", Items.CanOpener, None, new[] { Items.CanOpener }, null, Flag.UseCanOpener, "ClearGimmick", Els("zoomBefore"), Els("openCan"), HintList.UseCanOpener, Picture.StaysOpen),
        new("UseItemWagonKey", Items.WagonKey, None, new[] { Items.WagonKey }, null, Flag.UseWagonKey, "ClearGimmick", Els("mapAreaBefore", "restroomBefore"), Els(), null, Picture.Closes,
            At: GameStages.MapAreaWagonRockIG, EndsAt: GameStages.MapArea),
        new("UseItemNippers", Items.Nippers, None, new[] { Items.Nippers }, null, Flag.UseNippers, "ClearGimmick", Els("wireBefore", "gasolineBefore"), Els(), null, Picture.Closes),
        new("UseItemSpanner", Items.Spanner, None, new[] { Items.Spanner }, null, Flag.UseSpanner, "ClearGimmick", Els("plateBefore", "carBefore"), Els(), null, Picture.Closes),
        new("UseItemCombineTipBasementKey", Items.TipOfBasementKey, new[] { Items.HeadOfBasementKey }, new[] { Items.HeadOfBasementKey, Items.TipOfBasementKey }, Items.BasementKey, Flag.UseCombineBasementKey, "GetItem", Els(), Els(), HintList.CombineBasementKey, Picture.Opens),
        new("UseItemCombineHeadBasementKey", Items.HeadOfBasementKey, new[] { Items.TipOfBasementKey }, new[] { Items.HeadOfBasementKey, Items.TipOfBasementKey }, Items.BasementKey, Flag.UseCombineBasementKey, "GetItem", Els(), Els(), HintList.CombineBasementKey, Picture.Opens),
        new("UseItemWire", Items.Wire, None, new[] { Items.Wire }, Items.HeadOfBasementKey, Flag.UseWire, "ClearGimmick", Els(), Els(), null, Picture.Opens,
            At: GameStages.RestRoomAreaRestRoomHoleZoom, EndsAt: GameStages.RestRoomAreaRestRoomHole),
        new("UseItemBasementKey", Items.BasementKey, None, new[] { Items.BasementKey }, null, Flag.UseBasementKey, "ClearGimmick", Els("basementDoorBefore"), Els(), null, Picture.Closes,
            At: GameStages.RestRoomAreaDoorZoom, EndsAt: GameStages.RestRoomAreaBasementDoor),
        new("UseItemBottleOpener", Items.BottleOpener, None, new[] { Items.BottleOpener }, null, Flag.UseBottleOpener, "BottleOpen", Els("zoomRBBefore"), Els("openBottole"), null, Picture.StaysOpen),
        new("UseItemBatteryFirst", Items.BatteryField, None, new[] { Items.BatteryField }, null, Flag.UseCombineBatteryA, "ClearGimmick", Els(), Els("combineFirst"), null, Picture.StaysOpen),
        new("UseItemBatteryFirst", Items.BatteryBottle, None, new[] { Items.BatteryBottle }, null, Flag.UseCombineBatteryA, "ClearGimmick", Els(), Els("combineFirst"), null, Picture.StaysOpen),
        new("UseItemBatterySecond", Items.BatteryField, new[] { Items.RemoteControlOff }, new[] { Items.BatteryField, Items.RemoteControlOff }, Items.RemoteControlOn, Flag.UseCombineBatteryB, "ClearGimmick", Els("remoteControlOnImage"), Els(), HintList.CombineRemoCon, Picture.Opens),
        new("UseItemBatterySecond", Items.BatteryBottle, new[] { Items.RemoteControlOff }, new[] { Items.BatteryBottle, Items.RemoteControlOff }, Items.RemoteControlOn, Flag.UseCombineBatteryB, "ClearGimmick", Els("remoteControlOnImage"), Els(), HintList.CombineRemoCon, Picture.Opens),
        new("UseItemBlackLight", Items.RemoteControlOn, None, None, null, Flag.UseRemoConBlackLight, "ClearGimmick", Els("blackLightBefore", "zoomButton"), Els(), HintList.UseRemoConDoorBlackLight, Picture.Closes,
            At: GameStages.B1FDJAreaMaru, EndsAt: GameStages.B1FDJArea, Success: ("反応した音がなった", "I heard the remote control respond.")),
        new("UseItemDJBooth", Items.RemoteControlOn, None, None, null, Flag.UseRemoConDJ, "ClearGimmick", Els("djBoothBefore", "maruBefore", "chefZoom"), Els(), null, Picture.Closes),
        new("UseItemRemoconWall", Items.RemoteControlOn, None, new[] { Items.RemoteControlOn }, null, Flag.UseRemoConWall, "ClearGimmick", Els("staffroomBefore", "recordsBefore"), Els(), HintList.FindLastKeyBox, Picture.Closes),
        new("UseItemLastKey", Items.LastKey, None, None, null, null, "ClearGimmick", Els("exitDoor"), Els(), null, Picture.Closes),
    };

    public static TheoryData<int> RowIndexes => new(Enumerable.Range(0, Rows.Length));

    private static void Invoke(ItemGimmicks g, string handler) => typeof(ItemGimmicks).GetMethod(handler)!.Invoke(g, null);

    private static string Snapshot(WorldScene w) =>
        string.Join(",", ItemGimmicks.FieldNames.Select(n => w.El(n).IsShown ? "1" : "0"))
        + "|" + string.Join(",", w.Core.Box.boxes.Select(b => b.IsShown ? "1" : "0"))
        + "|" + string.Join(",", w.Core.Box.selectedLines.Select(b => b.IsShown ? "1" : "0"))
        + "|" + w.Core.Store.GetString(SAVE_KEY) + "|" + w.Core.Nav.CurrentStage;

    [Theory]
    [MemberData(nameof(RowIndexes))]
    public void With_the_right_item_selected_the_use_does_its_whole_row(int index)
    {
        var row = Rows[index];
        using var w = new WorldScene();
        var s = w.Core;
        if (row.At is { } at) Navigate.To(s.Nav, at);
        w.Give(row.AlsoHeld);
        w.Give(row.Needs);
        w.Select(row.Needs);
        s.Box.ShowItemZoomImage(DinerEscape.Game.Inventory.ItemSelect.SlectedItem.OrderMemo);
        s.Messages.ShowMessage("前", "before");
        foreach (var name in row.Shows) w.El(name).Hide();
        s.Host.Audio.Clear();
        var stageBefore = s.Nav.CurrentStage;

        Invoke(w.Gimmicks, row.Handler);

        foreach (var item in row.UsedUp)
        {
            Assert.False(s.Box.GetItem(item), $"{item} is used up");
            Assert.True(s.Save.GetUsedItemData(item));
        }
        if (row.Given is { } given) Assert.True(s.Box.GetItem(given) && s.Save.GetItemData(given));
        if (row.SetsFlag is { } flag) Assert.True(s.Save.GetGimmickFlag(flag));
        else Assert.DoesNotContain(true, s.Save.saveData.gimmick);
        Assert.Contains(row.Sound, s.Effects);
        Assert.All(row.Hides, n => Assert.False(w.El(n).IsShown, $"{n} hidden"));
        Assert.All(row.Shows, n => Assert.True(w.El(n).IsShown, $"{n} shown"));
        var retired = Enumerable.Range(0, 19).Where(i => s.Save.saveData.setHint[i]).ToArray();
        Assert.Equal(row.Retires is { } h ? new[] { (int)h } : Array.Empty<int>(), retired);
        if (row.Retires is { } topic) Assert.False(w.Hints.rewardHint[(int)topic].IsShown || w.Hints.rewardAnswer[(int)topic].IsShown);

        var memoPicture = s.Box.zoomItemImages[(int)Items.OrderMemo].IsShown;
        switch (row.Picture)
        {
            case Picture.Closes: Assert.False(memoPicture || s.Box.zoomBacks.IsShown); break;
            case Picture.StaysOpen: Assert.True(memoPicture); break;
            case Picture.Opens: Assert.True(s.Box.zoomItemImages[(int)row.Given!.Value].IsShown && !memoPicture); break;
        }
        Assert.Equal(row.EndsAt ?? stageBefore, s.Nav.CurrentStage);
        if (row.EndsAt != null && row.Handler != "UseItemWagonKey") Assert.Equal("FootStep", s.Effects.First());
        if (row.Handler == "UseItemWagonKey") Assert.DoesNotContain("FootStep", s.Effects);
        if (row.Success is { } ok)
            Assert.Equal((ok.Jp, ok.En, true), (s.Messages.messageJP.Text, s.Messages.messageEN.Text, s.Messages.messageFrame.IsShown));
        else
            Assert.False(s.Messages.messageFrame.IsShown);
        bool usesUp = row.UsedUp.Length > 0;
        Assert.Equal(usesUp, !s.Box.HasItem((DinerEscape.Game.Inventory.ItemSelect.SlectedItem)row.Needs));
    }

    public enum Selection { HeldNotSelected, WrongItem, Nothing }

    public static TheoryData<int, Selection> FailureCases
    {
        get
        {
            var data = new TheoryData<int, Selection>();
            for (int i = 0; i < Rows.Length; i++)
                foreach (var sel in Enum.GetValues<Selection>()) data.Add(i, sel);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(FailureCases))]
    public void Without_the_item_selected_the_use_changes_nothing_but_its_refusal(int index, Selection selection)
    {
        var row = Rows[index];
        using var w = new WorldScene();
        var s = w.Core;
        if (row.At is { } at) Navigate.To(s.Nav, at);
        if (selection != Selection.Nothing) w.Give(row.AlsoHeld.Append(row.Needs).ToArray());
        if (selection == Selection.WrongItem)
        {
            w.Give(Items.OrderMemo);
            w.Select(Items.OrderMemo);
        }
        var before = Snapshot(w);
        s.Host.Audio.Clear();

        Invoke(w.Gimmicks, row.Handler);

        Assert.Equal(before, Snapshot(w));
        Assert.Empty(s.Effects);
        if (row.Refusal is { } no)
            Assert.Equal((no.Jp, no.En, true), (s.Messages.messageJP.Text, s.Messages.messageEN.Text, s.Messages.messageFrame.IsShown));
        else
            Assert.False(s.Messages.messageFrame.IsShown);
    }

    [Fact]
    public void Taking_the_can_button_uses_up_the_can_and_taking_the_bottle_battery_uses_up_the_drink_and_closes()
    {
        using var w = new WorldScene();
        w.Give(Items.Can, Items.EnergyDrink);
        w.Core.Box.ShowItemZoomImage(DinerEscape.Game.Inventory.ItemSelect.SlectedItem.Can);
        w.Gimmicks.GetItemButtonCan();
        Assert.False(w.Core.Box.GetItem(Items.Can));
        Assert.True(w.Core.Box.zoomItemImages[(int)Items.Can].IsShown);
        w.Gimmicks.GetItemBatteryBottle();
        Assert.False(w.Core.Box.GetItem(Items.EnergyDrink));
        Assert.False(w.Core.Box.zoomItemImages[(int)Items.Can].IsShown);
    }

    [Fact]
    public void Uses_that_use_nothing_up_repeat_and_keep_the_item_selected()
    {
        using var w = new WorldScene();
        w.Give(Items.RemoteControlOn);
        w.Select(Items.RemoteControlOn);
        w.Gimmicks.UseItemDJBooth();
        w.Gimmicks.UseItemDJBooth();
        Assert.True(w.Core.Box.HasItem(DinerEscape.Game.Inventory.ItemSelect.SlectedItem.RemoteControlOn));
        Assert.Equal(2, w.Core.Effects.Count(e => e == "ClearGimmick"));
        w.Gimmicks.UseItemRemoconWall();
        w.Core.Messages.HideMessageBox();
        w.Door.OnUseRemocon();
        Assert.Equal(("扉は開かないようだ.", "This door doesn't seem to open"), (w.Core.Messages.messageJP.Text, w.Core.Messages.messageEN.Text));
    }
}
