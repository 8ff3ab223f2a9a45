/*
 * Names the views the player can stand in, as part of MoveManager. The numbers matter as well as
 * the names: MoveDistances makes an array with one place per stage and uses the stage's number as
 * the index.
 */
namespace DinerEscape.Game.Navigation;

public sealed partial class MoveManager
{
    /// <summary>
    /// Numbers must run from 0 without gaps or repeats. ZoomJukeBoxCap is 2, so its distance is at
    /// index 2; a member given a number beyond the count would fall outside that array. The debug
    /// console's goTo finds a stage by its name here, ignoring case.
    /// </summary>
    public enum GameStages
    {
        JukeBoxArea, ZoomJukeBox, ZoomJukeBoxCap, ZoomJukeBoxButton, ZoomWall,
        MapArea, MapAreaMap, MapAreaWagon, MapAreaWagonG, MapAreaWagonRockIG, MapAreaZoomMapLeft, MapAreaZoomMapRight,
        RestRoomArea, RestRoomAreaBasementDoor, RestRoomAreaWater, RestRoomAreaRestRoom, RestRoomAreaRestRoomHole,
        RestRoomAreaRestRoomHoleZoom, RestRoomAreaExit, RestRoomAreaZoomRightPlate, RestRoomAreaDoorZoom,
        RestRoomNeonSigh, RestRoomReceiving,
        BoxTableArea, BoxTableAreaPosters, BoxTableAreaFlags,
        CounterArea, CounterAreaDoorIG,
        INCounterArea, INCounterAreaPoster, INCounterAreaShelfG, INCounterAreaPosterZoomIG,
        INKitchenArea, INKitchenLeft, INKitchenLeftBlenderG, INKitchenLeftDispenserIG, INKitchenLeftRefrigeratorG,
        INKitchenRight, INKitchenRightShowcaseG, INKitchenRightEnergyDrinkG, INKitchenArea_Door,
        INKitchenLeftDispenserLeft, INKitchenLeftDispenserRight,
        StaffRoomArea, StaffRoomAreaCan, StaffRoomAreaRecords, StaffRoomAreaLockerG, StaffRoomAreaWallButton,
        StaffRoomAreaSecretKeyBox,
        LeftArea, LeftAreaCarArea, LeftAreaCarAreaGasolin, LeftAreaCarAreaPlate, LeftAreaCarAreaStop,
        LeftAreaShelfArea, LeftAreaShelfRed, LeftAreaShelfWhite, LeftAreaCarAreaDropPlate, LeftAreaGasolinClear,
        RightArea, RightAreaHandleHole, RightAreaTableGame,
        Basement1F, B1FDJArea, B1FDJAreaMaru, B1FDJAreaDJButtonG, B1FDJAreaLightMonitor,
    }
}
