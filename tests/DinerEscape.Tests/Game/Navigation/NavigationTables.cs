namespace DinerEscape.Tests.Game.Navigation;

/// <summary>The navigation tables as the game design gives them, kept apart from the code that implements them.</summary>
internal static class NavigationTables
{
    // Stage, world-root x, world-root y, arrows shown, area flag set (- for none).
    public const string Placement = """
        JukeBoxArea 0 0 left,right JukeBoxArea
        ZoomJukeBox -2000 0 back -
        ZoomJukeBoxCap -4000 0 back -
        ZoomJukeBoxButton -6000 0 back -
        ZoomWall -8000 0 back -
        MapArea 0 2000 left,right MapArea
        MapAreaMap -2000 2000 back -
        MapAreaWagon -4000 2000 back -
        MapAreaWagonG -6000 2000 back -
        MapAreaWagonRockIG -8000 2000 back -
        MapAreaZoomMapLeft -10000 2000 back -
        MapAreaZoomMapRight -12000 2000 back -
        RestRoomArea 0 4000 left,right RestRoomArea
        RestRoomAreaBasementDoor -2000 4000 left,right,back -
        RestRoomAreaWater -4000 4000 back -
        RestRoomAreaRestRoom -6000 4000 left,right -
        RestRoomAreaRestRoomHole -8000 4000 back -
        RestRoomAreaRestRoomHoleZoom -10000 4000 back -
        RestRoomAreaExit -12000 4000 left,right -
        RestRoomAreaZoomRightPlate -14000 4000 back -
        RestRoomAreaDoorZoom -16000 4000 back -
        RestRoomNeonSigh -18000 4000 back -
        RestRoomReceiving -20000 4000 back -
        BoxTableArea 0 6000 left,right BoxTableArea
        BoxTableAreaPosters -2000 6000 back -
        BoxTableAreaFlags -4000 6000 back -
        CounterArea 0 8000 left,right CounterArea
        CounterAreaDoorIG -2000 8000 back -
        INCounterArea 0 10000 back INCounterArea
        INCounterAreaPoster -2000 10000 back -
        INCounterAreaShelfG -4000 10000 back -
        INCounterAreaPosterZoomIG -6000 10000 back -
        INKitchenArea 0 12000 back INKitchenArea
        INKitchenLeft -2000 12000 back -
        INKitchenLeftBlenderG -4000 12000 back -
        INKitchenLeftDispenserIG -6000 12000 back -
        INKitchenLeftRefrigeratorG -8000 12000 back -
        INKitchenRight -10000 12000 back -
        INKitchenRightShowcaseG -12000 12000 back -
        INKitchenRightEnergyDrinkG -14000 12000 back -
        INKitchenArea_Door -16000 12000 back -
        INKitchenLeftDispenserLeft -18000 12000 back -
        INKitchenLeftDispenserRight -20000 12000 back -
        StaffRoomArea 0 14000 back StaffRoomArea
        StaffRoomAreaCan -2000 14000 back -
        StaffRoomAreaRecords -4000 14000 back -
        StaffRoomAreaLockerG -6000 14000 back -
        StaffRoomAreaWallButton -8000 14000 back -
        StaffRoomAreaSecretKeyBox -10000 14000 back -
        LeftArea 0 16000 right,back LeftArea
        LeftAreaCarArea -2000 16000 back -
        LeftAreaCarAreaGasolin -4000 16000 back -
        LeftAreaCarAreaPlate -6000 16000 back -
        LeftAreaCarAreaStop -8000 16000 back -
        LeftAreaShelfArea -10000 16000 back -
        LeftAreaShelfRed -12000 16000 back -
        LeftAreaShelfWhite -14000 16000 back -
        LeftAreaCarAreaDropPlate -16000 16000 back -
        LeftAreaGasolinClear -18000 16000 back -
        RightArea 0 18000 left RightArea
        RightAreaHandleHole -2000 18000 back -
        RightAreaTableGame -4000 18000 back -
        Basement1F 0 20000 back Basement1F
        B1FDJArea -2000 20000 back -
        B1FDJAreaMaru -4000 20000 back -
        B1FDJAreaDJButtonG -6000 20000 back -
        B1FDJAreaLightMonitor -8000 20000 back -
        """;

    // Stage, then the target of Right, Left, Back, A, B, C, D, E (- for none).
    public const string Transitions = """
        JukeBoxArea MapArea CounterArea - ZoomJukeBox ZoomWall - - -
        ZoomJukeBox - - JukeBoxArea ZoomJukeBoxCap ZoomJukeBoxButton - - -
        ZoomJukeBoxCap - - ZoomJukeBox - - - - -
        ZoomJukeBoxButton - - ZoomJukeBox - - - - -
        ZoomWall - - JukeBoxArea - - - - -
        MapArea RestRoomArea JukeBoxArea - MapAreaMap MapAreaWagon LeftArea - -
        MapAreaMap - - MapArea MapAreaZoomMapLeft MapAreaZoomMapRight - - -
        MapAreaWagon - - MapArea MapAreaWagonRockIG MapAreaWagonG - - -
        MapAreaWagonG - - MapAreaWagon - - - - -
        MapAreaWagonRockIG - - MapAreaWagon - - - - -
        MapAreaZoomMapLeft - - MapAreaMap - - - - -
        MapAreaZoomMapRight - - MapAreaMap - - - - -
        RestRoomArea BoxTableArea MapArea - RestRoomAreaBasementDoor RestRoomNeonSigh - RestRoomAreaZoomRightPlate -
        RestRoomAreaBasementDoor RestRoomAreaRestRoom RestRoomAreaExit RestRoomArea RestRoomAreaDoorZoom RestRoomAreaWater - Basement1F -
        RestRoomAreaWater - - RestRoomAreaBasementDoor - - - - -
        RestRoomAreaRestRoom RestRoomAreaExit RestRoomAreaBasementDoor - RestRoomAreaRestRoomHole - - - -
        RestRoomAreaRestRoomHole - - RestRoomAreaRestRoom RestRoomAreaRestRoomHoleZoom - - - -
        RestRoomAreaRestRoomHoleZoom - - RestRoomAreaRestRoomHole - - - - -
        RestRoomAreaExit RestRoomAreaBasementDoor RestRoomAreaRestRoom - RestRoomArea RestRoomReceiving - - -
        RestRoomAreaZoomRightPlate - - RestRoomArea - - - - -
        RestRoomAreaDoorZoom - - RestRoomAreaBasementDoor - - - - -
        RestRoomNeonSigh - - RestRoomArea - - - - -
        RestRoomReceiving - - RestRoomAreaExit - - - - -
        BoxTableArea CounterArea RestRoomArea - BoxTableAreaPosters BoxTableAreaFlags - - -
        BoxTableAreaPosters - - BoxTableArea - - - - -
        BoxTableAreaFlags - - BoxTableArea - - - - -
        CounterArea JukeBoxArea BoxTableArea - CounterAreaDoorIG INCounterArea - - -
        CounterAreaDoorIG - - CounterArea - - - - -
        INCounterArea INKitchenArea - CounterArea INCounterAreaPoster INCounterAreaShelfG - - -
        INCounterAreaPoster - - INCounterArea INCounterAreaPosterZoomIG - - - -
        INCounterAreaShelfG - - INCounterArea - - - - -
        INCounterAreaPosterZoomIG - - INCounterAreaPoster - - - - -
        INKitchenArea - - INCounterArea INKitchenLeft INKitchenRight INKitchenArea_Door StaffRoomArea -
        INKitchenLeft - - INKitchenArea INKitchenLeftBlenderG INKitchenLeftDispenserIG INKitchenLeftRefrigeratorG - -
        INKitchenLeftBlenderG - - INKitchenLeft - - - - -
        INKitchenLeftDispenserIG - - INKitchenLeft INKitchenLeftDispenserLeft INKitchenLeftDispenserRight - - -
        INKitchenLeftRefrigeratorG - - INKitchenLeft - - - - -
        INKitchenRight - - INKitchenArea INKitchenRightShowcaseG INKitchenRightEnergyDrinkG - - -
        INKitchenRightShowcaseG - - INKitchenRight - - - - -
        INKitchenRightEnergyDrinkG - - INKitchenRight - - - - -
        INKitchenArea_Door - - INKitchenArea - - - - -
        INKitchenLeftDispenserLeft - - INKitchenLeftDispenserIG - - - - -
        INKitchenLeftDispenserRight - - INKitchenLeftDispenserIG - - - - -
        StaffRoomArea - - INKitchenArea StaffRoomAreaRecords StaffRoomAreaCan StaffRoomAreaLockerG StaffRoomAreaWallButton -
        StaffRoomAreaCan - - StaffRoomArea - - - - -
        StaffRoomAreaRecords - - StaffRoomArea StaffRoomAreaSecretKeyBox - - - -
        StaffRoomAreaLockerG - - StaffRoomArea - - - - -
        StaffRoomAreaWallButton - - StaffRoomArea - - - - -
        StaffRoomAreaSecretKeyBox - - StaffRoomAreaRecords - - - - -
        LeftArea RightArea - MapArea LeftAreaShelfArea LeftAreaCarArea - - -
        LeftAreaCarArea - - LeftArea LeftAreaCarAreaGasolin LeftAreaCarAreaPlate LeftAreaCarAreaStop LeftAreaCarAreaDropPlate LeftAreaGasolinClear
        LeftAreaCarAreaGasolin - - LeftAreaCarArea - - - - -
        LeftAreaCarAreaPlate - - LeftAreaCarArea - - - - -
        LeftAreaCarAreaStop - - LeftAreaCarArea - - - - -
        LeftAreaShelfArea - - LeftArea LeftAreaShelfRed LeftAreaShelfWhite - - -
        LeftAreaShelfRed - - LeftAreaShelfArea - - - - -
        LeftAreaShelfWhite - - LeftAreaShelfArea - - - - -
        LeftAreaCarAreaDropPlate - - LeftAreaCarArea - - - - -
        LeftAreaGasolinClear - - LeftAreaCarArea - - - - -
        RightArea - LeftArea - RightAreaHandleHole RightAreaTableGame - - -
        RightAreaHandleHole - - RightArea - - - - -
        RightAreaTableGame - - RightArea - - - - -
        Basement1F - - RestRoomAreaBasementDoor B1FDJArea - - - -
        B1FDJArea - - Basement1F B1FDJAreaMaru B1FDJAreaDJButtonG - B1FDJAreaLightMonitor -
        B1FDJAreaMaru - - B1FDJArea - - - - -
        B1FDJAreaDJButtonG - - B1FDJArea - - - - -
        B1FDJAreaLightMonitor - - B1FDJArea - - - - -
        """;
}
