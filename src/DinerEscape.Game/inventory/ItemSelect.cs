using DinerEscape.Runtime.Components;

namespace DinerEscape.Game.Inventory;

/// <summary>On a slot's controls: selects the slot's item, opens its enlarged picture, or closes it and deselects.</summary>
public sealed class ItemSelect : Component
{
    // Same members and values as ItemManager.Items; a value of one is the same item in the other.
    public enum SlectedItem
    {
        OrderMemo, Can, BubbleCleaner, KitchenCloth, EnergyDrink, ScrewDriver, StaffRoomKey, CanOpener,
        ButtonField, ButtonCan, WagonKey, DonutsMenu, Nippers, Wire, HeadOfBasementKey, Spanner, Handle,
        TipOfBasementKey, BasementKey, BottleOpener, BatteryField, BatteryBottle, RemoteControlOff,
        RemoteControlOn, MaruMemo, Record, LastKey, Max,
    }

    public SlectedItem slectedItem;

    public ItemSelect() { }

    public ItemSelect(SlectedItem item) => slectedItem = item;

    public void OnItemSelect() => ItemBox.instance!.HasItemLine(slectedItem);

    public void OnSelectedItem() => ItemBox.instance!.ShowItemZoomImage(slectedItem);

    /// <summary>
    /// The selected slot tapped again: the first time it opens the item's picture; with that picture open it
    /// closes it and clears the selection, which is where a player looks to put an item down.
    /// </summary>
    public void OnSelectedItemAgain()
    {
        var box = ItemBox.instance!;
        if (box.IsEnlarged(slectedItem)) box.HideDetail();
        else OnSelectedItem();
    }
}
