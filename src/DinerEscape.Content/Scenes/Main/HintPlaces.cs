using static DinerEscape.Game.Navigation.MoveManager;
using static DinerEscape.Game.State.SaveManager;

namespace DinerEscape.Content.Scenes.Main;

/// <summary>
/// The room each hint topic lies in, by the room's first view. The hint window names a topic only once that view
/// has been seen, so paging through the hints does not tell of rooms the player has not found.
/// </summary>
public static class HintPlaces
{
    public static readonly IReadOnlyDictionary<HintList, GameStages> RoomOf = new Dictionary<HintList, GameStages>
    {
        [HintList.KitchenShelf] = GameStages.INCounterArea,
        [HintList.Showcase] = GameStages.INKitchenArea,
        [HintList.Refrigerator] = GameStages.INKitchenArea,
        [HintList.DrinkWagon] = GameStages.MapArea,
        [HintList.EnergyDrink] = GameStages.INKitchenArea,
        [HintList.Blender] = GameStages.INKitchenArea,
        [HintList.UseCanOpener] = GameStages.StaffRoomArea,
        [HintList.SetLockerButton] = GameStages.StaffRoomArea,
        [HintList.StaffRoomLocker] = GameStages.StaffRoomArea,
        [HintList.RedShelf] = GameStages.LeftArea,
        [HintList.Gasoline] = GameStages.LeftArea,
        [HintList.JukeBox] = GameStages.JukeBoxArea,
        [HintList.WhiteShelf] = GameStages.LeftArea,
        [HintList.CombineBasementKey] = GameStages.RestRoomArea,
        [HintList.CombineRemoCon] = GameStages.JukeBoxArea,
        [HintList.UseRemoConDoorBlackLight] = GameStages.Basement1F,
        [HintList.DJBooth] = GameStages.Basement1F,
        [HintList.FindLastKeyBox] = GameStages.StaffRoomArea,
        [HintList.LastKeyBox] = GameStages.StaffRoomArea,
    };
}
