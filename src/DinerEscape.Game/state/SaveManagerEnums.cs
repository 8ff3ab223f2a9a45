/*
 * Names the positions in the save record's arrays. Each value is cast to an index, and each
 * closing Max gives the array its length, so it is a count and not a usable index. Stored arrays
 * carry no names for their elements, so reordering or inserting values changes what existing saves
 * mean.
 */
namespace DinerEscape.Game.State;

public sealed partial class SaveManager
{
    /// <summary>
    /// Max is 34 here. A value added just before it takes index 34, and an older save reads it as
    /// false.
    /// </summary>
    public enum Flag
    {
        KitchenShelf, Showcase, Refrigerator, UseBubbleCleaner, UseKitchenCloth, DrinkWagon, EnergyDrink,
        UseScrewDriver, Blender, UseStaffRoomKey, UseCanOpener, UseButtonA, UseButtonB, StaffRoomLocker,
        UseWagonKey, RedShelf, UseNippers, UseWire, Gasoline, UseSpanner, JukeBox, UseHandle, WhiteShelf,
        UseCombineBasementKey, UseBasementKey, UseBottleOpener, UseCombineBatteryA, UseCombineBatteryB,
        UseRemoConDoor, UseRemoConBlackLight, DJBooth, UseRemoConDJ, UseRemoConWall, LastKeyBox, Max,
    }

    public enum HintList
    {
        KitchenShelf, Showcase, Refrigerator, DrinkWagon, EnergyDrink, Blender, UseCanOpener, SetLockerButton,
        StaffRoomLocker, RedShelf, Gasoline, JukeBox, WhiteShelf, CombineBasementKey, CombineRemoCon,
        UseRemoConDoorBlackLight, DJBooth, FindLastKeyBox, LastKeyBox, Max,
    }

    public enum MovedPanel
    {
        JukeBoxArea, MapArea, RestRoomArea, BoxTableArea, CounterArea, INCounterArea, INKitchenArea,
        StaffRoomArea, LeftArea, RightArea, Basement1F, Max,
    }

    public enum BGMSound { ON, OFF, Max }

    public enum GetClear { Clear, Max }
}
