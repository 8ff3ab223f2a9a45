/*
 * Moves an item from its place in a view to the item box, and puts that state back from the save
 * when a scene begins. A tap runs OnThis, which goes through SetToItemBox and adds the sound;
 * OnBegin uses SetToItemBox alone, so restoring is silent. ItemBox.SetItem shows the slot and
 * records the item as taken.
 */
using DinerEscape.Game.Audio;
using DinerEscape.Game.State;
using DinerEscape.Runtime.Components;

namespace DinerEscape.Game.Inventory;

/// <summary>A pick-up: an item lying in a view. Tapping it moves the item into the item box.</summary>
public sealed class ItemManager : Component
{
    public enum Items
    {
        /// <summary>
        /// The number of a member is its slot in the box: Can is 1 and shows boxes[1].
        /// ItemSelect.SlectedItem must keep the same order.
        /// </summary>
        OrderMemo, Can, BubbleCleaner, KitchenCloth, EnergyDrink, ScrewDriver, StaffRoomKey, CanOpener,
        ButtonField, ButtonCan, WagonKey, DonutsMenu, Nippers, Wire, HeadOfBasementKey, Spanner, Handle,
        TipOfBasementKey, BasementKey, BottleOpener, BatteryField, BatteryBottle, RemoteControlOff,
        RemoteControlOn, MaruMemo, Record, LastKey, Max,
    }

    public Items item;

    public ItemManager() { }

    public ItemManager(Items item) => this.item = item;

    public override void OnBegin()
    {
        var save = SaveManager.instance!;
        bool taken = save.GetItemData(item);
        bool used = save.GetUsedItemData(item);
        // Used is tested before taken, or an item already spent would return to the box.
        if (used) Element.Hide();
        else if (taken) SetToItemBox();
    }

    public void OnThis()
    {
        SetToItemBox();
        SoundManager.instance!.PlaySE(SESoundData.SE.GetItem);
    }

    public void SetToItemBox()
    {
        Element.Hide();
        ItemBox.instance!.SetItem(item);
    }
}
