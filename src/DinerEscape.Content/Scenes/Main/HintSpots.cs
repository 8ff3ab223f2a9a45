using static DinerEscape.Game.State.SaveManager;

namespace DinerEscape.Content.Scenes.Main;

/// <summary>
/// The lock panels and use hotspots each hint topic is about, by their ids in the view files. The views holding
/// them are where the player is at that puzzle; ids inside an item's enlarged picture belong to no view.
/// </summary>
public static class HintSpots
{
    public static readonly IReadOnlyDictionary<HintList, string[]> Of = new Dictionary<HintList, string[]>
    {
        [HintList.KitchenShelf] = ["lock-KitchenShelf"],
        [HintList.Showcase] = ["lock-ShowCase"],
        [HintList.Refrigerator] = ["lock-Refrigerator"],
        [HintList.DrinkWagon] = ["use-UseItemBubbleCleaner", "use-UseItemKitchenCloth", "lock-DrinkWagon"],
        [HintList.EnergyDrink] = ["lock-EnergyDrink"],
        [HintList.Blender] = ["use-UseItemScrewDriver", "lock-Blender"],
        [HintList.UseCanOpener] = ["use-UseItemCanOpener"],
        [HintList.SetLockerButton] = ["use-UseItemLockerButton-Left", "use-UseItemLockerButton-Right"],
        [HintList.StaffRoomLocker] = ["lock-Locker"],
        [HintList.RedShelf] = ["lock-RedShelf"],
        [HintList.Gasoline] = ["use-UseItemNippers", "lock-Gasoline"],
        [HintList.JukeBox] = ["use-UseItemSpanner", "lock-JukeBox"],
        [HintList.WhiteShelf] = ["use-OnWallHole", "lock-WhiteShelf"],
        [HintList.CombineBasementKey] = ["use-OnUseWire", "use-UseItemCombineTipBasementKey"],
        [HintList.CombineRemoCon] = ["use-UseItemBatteryFirst", "use-UseItemBatterySecond"],
        [HintList.UseRemoConDoorBlackLight] = ["use-OnUseRemocon", "use-UseItemBlackLight"],
        [HintList.DJBooth] = ["lock-DJBooth"],
        [HintList.FindLastKeyBox] = ["use-UseItemDJBooth", "use-UseItemRemoconWall"],
        [HintList.LastKeyBox] = ["lock-LastKeyBox"],
    };
}
