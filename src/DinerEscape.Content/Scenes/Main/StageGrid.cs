namespace DinerEscape.Content.Scenes.Main;

/// <summary>
/// Where each of the 67 views lies in the world: an area per row, its area view in column 0 and its close-ups
/// after it in stage order. The views are 2000 units apart, so only the one brought into the frame shows.
/// </summary>
public static class StageGrid
{
    public const float CellSpacing = 2000;

    /// <summary>The stages in stage order; each area's first stage is its area view.</summary>
    public static readonly IReadOnlyList<string> Stages =
    [
        "JukeBoxArea", "ZoomJukeBox", "ZoomJukeBoxCap", "ZoomJukeBoxButton", "ZoomWall",
        "MapArea", "MapAreaMap", "MapAreaWagon", "MapAreaWagonG", "MapAreaWagonRockIG", "MapAreaZoomMapLeft", "MapAreaZoomMapRight",
        "RestRoomArea", "RestRoomAreaBasementDoor", "RestRoomAreaWater", "RestRoomAreaRestRoom", "RestRoomAreaRestRoomHole",
        "RestRoomAreaRestRoomHoleZoom", "RestRoomAreaExit", "RestRoomAreaZoomRightPlate", "RestRoomAreaDoorZoom",
        "RestRoomNeonSigh", "RestRoomReceiving",
        "BoxTableArea", "BoxTableAreaPosters", "BoxTableAreaFlags",
        "CounterArea", "CounterAreaDoorIG",
        "INCounterArea", "INCounterAreaPoster", "INCounterAreaShelfG", "INCounterAreaPosterZoomIG",
        "INKitchenArea", "INKitchenLeft", "INKitchenLeftBlenderG", "INKitchenLeftDispenserIG", "INKitchenLeftRefrigeratorG",
        "INKitchenRight", "INKitchenRightShowcaseG", "INKitchenRightEnergyDrinkG", "INKitchenArea_Door",
        "INKitchenLeftDispenserLeft", "INKitchenLeftDispenserRight",
        "StaffRoomArea", "StaffRoomAreaCan", "StaffRoomAreaRecords", "StaffRoomAreaLockerG", "StaffRoomAreaWallButton",
        "StaffRoomAreaSecretKeyBox",
        "LeftArea", "LeftAreaCarArea", "LeftAreaCarAreaGasolin", "LeftAreaCarAreaPlate", "LeftAreaCarAreaStop",
        "LeftAreaShelfArea", "LeftAreaShelfRed", "LeftAreaShelfWhite", "LeftAreaCarAreaDropPlate", "LeftAreaGasolinClear",
        "RightArea", "RightAreaHandleHole", "RightAreaTableGame",
        "Basement1F", "B1FDJArea", "B1FDJAreaMaru", "B1FDJAreaDJButtonG", "B1FDJAreaLightMonitor",
    ];

    /// <summary>The stage index of each area view, in row order.</summary>
    private static readonly int[] AreaStarts = [0, 5, 12, 23, 26, 28, 32, 43, 49, 59, 62];

    public static int Row(int stage)
    {
        Check(stage);
        int row = 0;
        while (row + 1 < AreaStarts.Length && AreaStarts[row + 1] <= stage) row++;
        return row;
    }

    public static int Column(int stage) => stage - AreaStarts[Row(stage)];

    public static int IndexOf(string stage)
    {
        for (int i = 0; i < Stages.Count; i++)
            if (Stages[i] == stage) return i;
        throw new ArgumentException($"'{stage}' is not a stage.", nameof(stage));
    }

    public static bool IsAreaView(int stage) => AreaStarts.Contains(stage);

    /// <summary>Where the view sits inside the world root.</summary>
    public static (float X, float Y) ViewPosition(int stage) => (CellSpacing * Column(stage), -CellSpacing * Row(stage));

    /// <summary>Where the world root stands while the stage is in the frame.</summary>
    public static (float X, float Y) WorldPosition(int stage) => (-CellSpacing * Column(stage), CellSpacing * Row(stage));

    /// <summary>The basement row, drawn in night colours.</summary>
    public static bool IsBasement(int stage) => Row(stage) == AreaStarts.Length - 1;

    private static void Check(int stage)
    {
        if (stage < 0 || stage >= Stages.Count) throw new ArgumentOutOfRangeException(nameof(stage));
    }
}
