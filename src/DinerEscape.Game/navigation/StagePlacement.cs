/*
 * Works out where each stage sits on a grid of views, with one row per area and one column per
 * stage within it, and which arrows it shows. Build walks the areas in AreaStarts, numbers the
 * stages of each from column 0 and takes the arrows from ArrowExceptions or the default. The list
 * is built on first use and then shared. MoveManager.Show looks a stage up through Of and moves
 * the world root to RootX and RootY.
 */
using DinerEscape.Game.State;
using static DinerEscape.Game.Navigation.MoveManager;

namespace DinerEscape.Game.Navigation;

/// <summary>
/// Values are separate bits so that a stage can combine arrows; MoveManager.Show tests each one
/// with HasFlag.
/// </summary>
[Flags]
public enum Arrows { None = 0, Left = 1, Right = 2, Back = 4 }

/// <summary>Where a stage lies on the grid of views, the arrows it offers and, for an area view, its area.</summary>
public sealed record StagePlacement(GameStages Stage, SaveManager.MovedPanel Area, int Column, Arrows Arrows)
{
    public const float CellSize = 2000f;

    public bool IsAreaView => Column == 0;

    /// <summary>The world root's local position that brings this stage's cell into the frame.</summary>
    public float RootX => -CellSize * Column;
    /// <summary>
    /// The root moves opposite to the cell: area value 3, column 2 gives RootX -4000 and RootY
    /// 6000.
    /// </summary>
    public float RootY => CellSize * (int)Area;

    /// <summary>
    /// Must follow ascending GameStages order, starting with the stage of value 0, because each
    /// area ends where the next entry begins and Of uses the stage value as a list index.
    /// </summary>
    private static readonly (GameStages First, SaveManager.MovedPanel Area)[] AreaStarts =
    {
        (GameStages.JukeBoxArea, SaveManager.MovedPanel.JukeBoxArea),
        (GameStages.MapArea, SaveManager.MovedPanel.MapArea),
        (GameStages.RestRoomArea, SaveManager.MovedPanel.RestRoomArea),
        (GameStages.BoxTableArea, SaveManager.MovedPanel.BoxTableArea),
        (GameStages.CounterArea, SaveManager.MovedPanel.CounterArea),
        (GameStages.INCounterArea, SaveManager.MovedPanel.INCounterArea),
        (GameStages.INKitchenArea, SaveManager.MovedPanel.INKitchenArea),
        (GameStages.StaffRoomArea, SaveManager.MovedPanel.StaffRoomArea),
        (GameStages.LeftArea, SaveManager.MovedPanel.LeftArea),
        (GameStages.RightArea, SaveManager.MovedPanel.RightArea),
        (GameStages.Basement1F, SaveManager.MovedPanel.Basement1F),
    };

    // Stages whose arrows differ from the close-up default of "back only".
    private static readonly Dictionary<GameStages, Arrows> ArrowExceptions = new()
    {
        [GameStages.JukeBoxArea] = Arrows.Left | Arrows.Right,
        [GameStages.MapArea] = Arrows.Left | Arrows.Right,
        [GameStages.RestRoomArea] = Arrows.Left | Arrows.Right,
        [GameStages.BoxTableArea] = Arrows.Left | Arrows.Right,
        [GameStages.CounterArea] = Arrows.Left | Arrows.Right,
        [GameStages.RestRoomAreaBasementDoor] = Arrows.Left | Arrows.Right | Arrows.Back,
        [GameStages.RestRoomAreaRestRoom] = Arrows.Left | Arrows.Right,
        [GameStages.RestRoomAreaExit] = Arrows.Left | Arrows.Right,
        [GameStages.LeftArea] = Arrows.Right | Arrows.Back,
        [GameStages.RightArea] = Arrows.Left,
    };

    /// <summary>Every stage in <see cref="GameStages"/> order. Areas are contiguous, area view first.</summary>
    public static IReadOnlyList<StagePlacement> All => _all.Value;

    public static StagePlacement Of(GameStages stage) => All[(int)stage];

    /// <summary>
    /// Lazy delays Build until All is first read, by which time the static tables it needs are
    /// initialised.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<StagePlacement>> _all = new(Build);

    private static IReadOnlyList<StagePlacement> Build()
    {
        var list = new List<StagePlacement>();
        var stages = Enum.GetValues<GameStages>();
        for (int a = 0; a < AreaStarts.Length; a++)
        {
            int first = (int)AreaStarts[a].First;
            // If one area starts at 5 and the next at 9, stages 5 to 8 get columns 0 to 3. The
            // last area runs to the end of the enum.
            int end = a + 1 < AreaStarts.Length ? (int)AreaStarts[a + 1].First : stages.Length;
            for (int s = first; s < end; s++)
            {
                var stage = (GameStages)s;
                var arrows = ArrowExceptions.TryGetValue(stage, out var ex) ? ex : Arrows.Back;
                list.Add(new StagePlacement(stage, AreaStarts[a].Area, s - first, arrows));
            }
        }
        return list;
    }
}
