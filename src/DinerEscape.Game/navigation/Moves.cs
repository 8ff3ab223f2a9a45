/*
 * Answers where a move leads from a stage by looking it up in one flat integer table. Build fills
 * that table once, during static initialisation, and afterwards it is only read. MoveManager.Go
 * passes its current stage to Target and changes the view only when a stage comes back;
 * ClearedBack is a separate rule for solved close-ups and does not consult the table. Each entry
 * is one-way, so a return path needs its own entry in the other stage's row. StagePlacement
 * decides separately which arrows are visible, so a change to a right, left or back target here
 * may need a matching change there.
 */
using static DinerEscape.Game.Navigation.MoveManager;

namespace DinerEscape.Game.Navigation;

/// <summary>The eight move operations of the navigator.</summary>
public enum Move { Right, Left, Back, A, B, C, D, E }

/// <summary>Where each move leads from each stage; a missing entry means the move only plays the footstep.</summary>
public static class Moves
{
    /// <summary>Every move, in the order of <see cref="Move"/>.</summary>
    public static ReadOnlySpan<Move> Every => EveryMove;

    /// <summary>
    /// Its length, eight, is the width of a table row. Static fields initialise in textual order,
    /// so this and StageCount must stay above Table, whose Build reads both.
    /// </summary>
    private static readonly Move[] EveryMove = (Move[])Enum.GetValues(typeof(Move));

    /// <summary>
    /// Serves as the number of table rows, which works only while the stage values run from 0
    /// upwards without gaps; a gap would push the highest stages past the end of the array.
    /// </summary>
    private static readonly int StageCount = Enum.GetValues(typeof(GameStages)).Length;

    // A stage's row of targets by move, -1 where there is none. A flat array rather than a dictionary keyed by
    // the enums: the ahead-of-time compiled code reads it without the JIT making generic code for our enums at
    // the first move.
    private static readonly int[] Table = Build();

    /// <summary>
    /// Where solving the gimmick of a close-up takes the player back to (<see cref="ViewMove.ClearGimmickBack"/>):
    /// past the view it was reached from. Only the wagon's clamp does; elsewhere solving leaves the view as it is.
    /// </summary>
    public static GameStages? ClearedBack(GameStages from) =>
        from == GameStages.MapAreaWagonRockIG ? GameStages.MapArea : null;

    /// <summary>
    /// The cell is the stage's value times eight plus the move's value: stage 2 with Move.A (3)
    /// reads cell 2 * 8 + 3 = 19. A stored -1 fails the &gt;= 0 test and becomes null, while 0
    /// passes because it is a valid stage value. Neither argument is range-checked, so both must be
    /// declared enum values.
    /// </summary>
    public static GameStages? Target(GameStages from, Move move) =>
        Table[(int)from * EveryMove.Length + (int)move] is var to and >= 0 ? (GameStages)to : null;

    /// <summary>
    /// Stages without a Row call keep -1 in all eight cells, so every move from them yields null.
    /// </summary>
    private static int[] Build()
    {
        var t = new int[StageCount * EveryMove.Length];
        // A new array holds zeros, and 0 would read as a real stage, so each cell must first be
        // marked as having no target.
        Array.Fill(t, -1);
        void Row(GameStages from, GameStages? right = null, GameStages? left = null, GameStages? back = null,
            GameStages? a = null, GameStages? b = null, GameStages? c = null, GameStages? d = null, GameStages? e = null)
        {
            // A null target writes nothing and leaves the cell as it was. A second Row for the
            // same stage would therefore merge with the first, overwriting only the moves it
            // names.
            void Put(Move m, GameStages? to) { if (to is { } s) t[(int)from * EveryMove.Length + (int)m] = (int)s; }
            Put(Move.Right, right); Put(Move.Left, left); Put(Move.Back, back);
            Put(Move.A, a); Put(Move.B, b); Put(Move.C, c); Put(Move.D, d); Put(Move.E, e);
        }

        // The five areas JukeBox, Map, RestRoom, BoxTable and Counter form a ring: right steps
        // through them in that order and from Counter returns to JukeBox, and left runs the other
        // way. Inserting an area means changing the right and left targets of both neighbours.
        Row(GameStages.JukeBoxArea, right: GameStages.MapArea, left: GameStages.CounterArea, a: GameStages.ZoomJukeBox, b: GameStages.ZoomWall);
        Row(GameStages.ZoomJukeBox, back: GameStages.JukeBoxArea, a: GameStages.ZoomJukeBoxCap, b: GameStages.ZoomJukeBoxButton);
        Row(GameStages.ZoomJukeBoxCap, back: GameStages.ZoomJukeBox);
        Row(GameStages.ZoomJukeBoxButton, back: GameStages.ZoomJukeBox);
        Row(GameStages.ZoomWall, back: GameStages.JukeBoxArea);
        // Move C leaves the ring for LeftArea, whose back target is this stage.
        Row(GameStages.MapArea, right: GameStages.RestRoomArea, left: GameStages.JukeBoxArea, a: GameStages.MapAreaMap, b: GameStages.MapAreaWagon, c: GameStages.LeftArea);
        Row(GameStages.MapAreaMap, back: GameStages.MapArea, a: GameStages.MapAreaZoomMapLeft, b: GameStages.MapAreaZoomMapRight);
        Row(GameStages.MapAreaWagon, back: GameStages.MapArea, a: GameStages.MapAreaWagonRockIG, b: GameStages.MapAreaWagonG);
        Row(GameStages.MapAreaWagonG, back: GameStages.MapAreaWagon);
        // The back arrow goes one step, to the wagon, whereas ClearedBack sends the player from
        // here straight to MapArea.
        Row(GameStages.MapAreaWagonRockIG, back: GameStages.MapAreaWagon);
        Row(GameStages.MapAreaZoomMapLeft, back: GameStages.MapAreaMap);
        Row(GameStages.MapAreaZoomMapRight, back: GameStages.MapAreaMap);
        // There is no C target here, although D has one; letters may be skipped because each has
        // its own cell.
        Row(GameStages.RestRoomArea, right: GameStages.BoxTableArea, left: GameStages.MapArea, a: GameStages.RestRoomAreaBasementDoor, b: GameStages.RestRoomNeonSigh, d: GameStages.RestRoomAreaZoomRightPlate);
        // Starts a smaller ring of three views: right goes from the basement door to the rest
        // room, then to the exit, then here again. This is the only one of the three with a back
        // target, and its D move is the way down to Basement1F.
        Row(GameStages.RestRoomAreaBasementDoor, right: GameStages.RestRoomAreaRestRoom, left: GameStages.RestRoomAreaExit, back: GameStages.RestRoomArea, a: GameStages.RestRoomAreaDoorZoom, b: GameStages.RestRoomAreaWater, d: GameStages.Basement1F);
        Row(GameStages.RestRoomAreaWater, back: GameStages.RestRoomAreaBasementDoor);
        Row(GameStages.RestRoomAreaRestRoom, right: GameStages.RestRoomAreaExit, left: GameStages.RestRoomAreaBasementDoor, a: GameStages.RestRoomAreaRestRoomHole);
        Row(GameStages.RestRoomAreaRestRoomHole, back: GameStages.RestRoomAreaRestRoom, a: GameStages.RestRoomAreaRestRoomHoleZoom);
        Row(GameStages.RestRoomAreaRestRoomHoleZoom, back: GameStages.RestRoomAreaRestRoomHole);
        // With no back target, this view returns to RestRoomArea through move A instead.
        Row(GameStages.RestRoomAreaExit, right: GameStages.RestRoomAreaBasementDoor, left: GameStages.RestRoomAreaRestRoom, a: GameStages.RestRoomArea, b: GameStages.RestRoomReceiving);
        Row(GameStages.RestRoomAreaZoomRightPlate, back: GameStages.RestRoomArea);
        Row(GameStages.RestRoomAreaDoorZoom, back: GameStages.RestRoomAreaBasementDoor);
        Row(GameStages.RestRoomNeonSigh, back: GameStages.RestRoomArea);
        Row(GameStages.RestRoomReceiving, back: GameStages.RestRoomAreaExit);
        Row(GameStages.BoxTableArea, right: GameStages.CounterArea, left: GameStages.RestRoomArea, a: GameStages.BoxTableAreaPosters, b: GameStages.BoxTableAreaFlags);
        Row(GameStages.BoxTableAreaPosters, back: GameStages.BoxTableArea);
        Row(GameStages.BoxTableAreaFlags, back: GameStages.BoxTableArea);
        Row(GameStages.CounterArea, right: GameStages.JukeBoxArea, left: GameStages.BoxTableArea, a: GameStages.CounterAreaDoorIG, b: GameStages.INCounterArea);
        Row(GameStages.CounterAreaDoorIG, back: GameStages.CounterArea);
        Row(GameStages.INCounterArea, right: GameStages.INKitchenArea, back: GameStages.CounterArea, a: GameStages.INCounterAreaPoster, b: GameStages.INCounterAreaShelfG);
        Row(GameStages.INCounterAreaPoster, back: GameStages.INCounterArea, a: GameStages.INCounterAreaPosterZoomIG);
        Row(GameStages.INCounterAreaShelfG, back: GameStages.INCounterArea);
        Row(GameStages.INCounterAreaPosterZoomIG, back: GameStages.INCounterAreaPoster);
        // Move D crosses into the staff room area, and that area's back target leads here again.
        Row(GameStages.INKitchenArea, back: GameStages.INCounterArea, a: GameStages.INKitchenLeft, b: GameStages.INKitchenRight, c: GameStages.INKitchenArea_Door, d: GameStages.StaffRoomArea);
        Row(GameStages.INKitchenLeft, back: GameStages.INKitchenArea, a: GameStages.INKitchenLeftBlenderG, b: GameStages.INKitchenLeftDispenserIG, c: GameStages.INKitchenLeftRefrigeratorG);
        Row(GameStages.INKitchenLeftBlenderG, back: GameStages.INKitchenLeft);
        Row(GameStages.INKitchenLeftDispenserIG, back: GameStages.INKitchenLeft, a: GameStages.INKitchenLeftDispenserLeft, b: GameStages.INKitchenLeftDispenserRight);
        Row(GameStages.INKitchenLeftRefrigeratorG, back: GameStages.INKitchenLeft);
        Row(GameStages.INKitchenRight, back: GameStages.INKitchenArea, a: GameStages.INKitchenRightShowcaseG, b: GameStages.INKitchenRightEnergyDrinkG);
        Row(GameStages.INKitchenRightShowcaseG, back: GameStages.INKitchenRight);
        Row(GameStages.INKitchenRightEnergyDrinkG, back: GameStages.INKitchenRight);
        Row(GameStages.INKitchenArea_Door, back: GameStages.INKitchenArea);
        Row(GameStages.INKitchenLeftDispenserLeft, back: GameStages.INKitchenLeftDispenserIG);
        Row(GameStages.INKitchenLeftDispenserRight, back: GameStages.INKitchenLeftDispenserIG);
        Row(GameStages.StaffRoomArea, back: GameStages.INKitchenArea, a: GameStages.StaffRoomAreaRecords, b: GameStages.StaffRoomAreaCan, c: GameStages.StaffRoomAreaLockerG, d: GameStages.StaffRoomAreaWallButton);
        Row(GameStages.StaffRoomAreaCan, back: GameStages.StaffRoomArea);
        Row(GameStages.StaffRoomAreaRecords, back: GameStages.StaffRoomArea, a: GameStages.StaffRoomAreaSecretKeyBox);
        Row(GameStages.StaffRoomAreaLockerG, back: GameStages.StaffRoomArea);
        Row(GameStages.StaffRoomAreaWallButton, back: GameStages.StaffRoomArea);
        Row(GameStages.StaffRoomAreaSecretKeyBox, back: GameStages.StaffRoomAreaRecords);
        Row(GameStages.LeftArea, right: GameStages.RightArea, back: GameStages.MapArea, a: GameStages.LeftAreaShelfArea, b: GameStages.LeftAreaCarArea);
        Row(GameStages.LeftAreaCarArea, back: GameStages.LeftArea, a: GameStages.LeftAreaCarAreaGasolin, b: GameStages.LeftAreaCarAreaPlate, c: GameStages.LeftAreaCarAreaStop, d: GameStages.LeftAreaCarAreaDropPlate, e: GameStages.LeftAreaGasolinClear);
        Row(GameStages.LeftAreaCarAreaGasolin, back: GameStages.LeftAreaCarArea);
        Row(GameStages.LeftAreaCarAreaPlate, back: GameStages.LeftAreaCarArea);
        Row(GameStages.LeftAreaCarAreaStop, back: GameStages.LeftAreaCarArea);
        Row(GameStages.LeftAreaShelfArea, back: GameStages.LeftArea, a: GameStages.LeftAreaShelfRed, b: GameStages.LeftAreaShelfWhite);
        Row(GameStages.LeftAreaShelfRed, back: GameStages.LeftAreaShelfArea);
        Row(GameStages.LeftAreaShelfWhite, back: GameStages.LeftAreaShelfArea);
        Row(GameStages.LeftAreaCarAreaDropPlate, back: GameStages.LeftAreaCarArea);
        Row(GameStages.LeftAreaGasolinClear, back: GameStages.LeftAreaCarArea);
        // No back target: the way out is left to LeftArea, and from there back to MapArea.
        Row(GameStages.RightArea, left: GameStages.LeftArea, a: GameStages.RightAreaHandleHole, b: GameStages.RightAreaTableGame);
        Row(GameStages.RightAreaHandleHole, back: GameStages.RightArea);
        Row(GameStages.RightAreaTableGame, back: GameStages.RightArea);
        // Back leads to the basement door close-up that move D came from, not to an area view.
        Row(GameStages.Basement1F, back: GameStages.RestRoomAreaBasementDoor, a: GameStages.B1FDJArea);
        Row(GameStages.B1FDJArea, back: GameStages.Basement1F, a: GameStages.B1FDJAreaMaru, b: GameStages.B1FDJAreaDJButtonG, d: GameStages.B1FDJAreaLightMonitor);
        Row(GameStages.B1FDJAreaMaru, back: GameStages.B1FDJArea);
        Row(GameStages.B1FDJAreaDJButtonG, back: GameStages.B1FDJArea);
        Row(GameStages.B1FDJAreaLightMonitor, back: GameStages.B1FDJArea);
        return t;
    }
}
