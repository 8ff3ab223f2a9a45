/*
 * Gives each hotspot a parameterless method that holds no logic and only picks rows of ItemUses
 * and a way to run them. Most pass a single row to Use; the locker button and the two battery
 * steps pass a pair. Restore reads hidden elements from several of the same rows, so editing one
 * changes both the tap and the look after a restart.
 */
namespace DinerEscape.Game.World;

// The hotspots the art binds to, each running its row of the item-use table.
public sealed partial class ItemGimmicks
{
    public void UseItemBubbleCleaner() => Use(ItemUses.BubbleCleaner);

    public void UseItemKitchenCloth() => Use(ItemUses.KitchenCloth);

    public void UseItemScrewDriver() => Use(ItemUses.ScrewDriver);

    public void UseItemStaffRoomKey() => Use(ItemUses.StaffRoomKey);

    /// <summary>
    /// Two rows because the button may be the field one or the can one, and Restore treats each by
    /// its own flag.
    /// </summary>
    public void UseItemLockerButton() => UseTheOneSelected(ItemUses.LockerButtonField, ItemUses.LockerButtonCan);

    public void UseItemCanOpener() => Use(ItemUses.CanOpener);

    public void GetItemButtonCan() => Use(ItemUses.ButtonCanTaken);

    public void UseItemWagonKey() => Use(ItemUses.WagonKey);

    public void UseItemNippers() => Use(ItemUses.Nippers);

    public void UseItemSpanner() => Use(ItemUses.Spanner);

    public void UseItemCombineTipBasementKey() => Use(ItemUses.CombineTipBasementKey);

    public void UseItemCombineHeadBasementKey() => Use(ItemUses.CombineHeadBasementKey);

    public void UseItemWire() => Use(ItemUses.Wire);

    public void UseItemBasementKey() => Use(ItemUses.BasementKey);

    public void UseItemBottleOpener() => Use(ItemUses.BottleOpener);

    public void GetItemBatteryBottle() => Use(ItemUses.BatteryBottleTaken);

    /// <summary>
    /// Either battery can go in first; Restore then tells which by the used-item data and gives
    /// back the other.
    /// </summary>
    public void UseItemBatteryFirst() => UseEachSelected(ItemUses.BatteryFirstField, ItemUses.BatteryFirstBottle);

    public void UseItemBatterySecond() => UseEachSelected(ItemUses.BatterySecondField, ItemUses.BatterySecondBottle);

    public void UseItemBlackLight() => Use(ItemUses.BlackLight);

    public void UseItemDJBooth() => Use(ItemUses.DJBooth);

    public void UseItemRemoconWall() => Use(ItemUses.RemoconWall);

    public void UseItemLastKey() => Use(ItemUses.LastKey);
}
