using DinerEscape.Game.Navigation;
using DinerEscape.Game.Puzzles;
using static DinerEscape.Game.Inventory.ItemManager;
using static DinerEscape.Game.State.SaveManager;

namespace DinerEscape.Content.Puzzles;

/// <summary>
/// The thirteen locks as rows: the answer (from <see cref="PuzzleAnswers"/>), the flag that says it is open, the hint
/// it retires, the step that uncovers its clue, where the clue lies, and what its opening does besides hiding its
/// panel. The lock classes keep only their own mechanics.
/// </summary>
public static class LockRows
{
    public static LockRow<KitchenShelf.Drection> KitchenShelf { get; } = new(PuzzleAnswers.KitchenShelf, Flag.KitchenShelf, HintList.KitchenShelf)
    {
        Clue = "The framed picture of five arrows on the jukebox wall.",
        Move = ViewMove.ClearGimmickBack,
    };

    public static LockRow<Blender.Drection> Blender { get; } = new(PuzzleAnswers.Blender, Flag.Blender, HintList.Blender)
    {
        Clue = "The recipe card behind the screwed poster: \"TURN: R L L R R L R\".",
        Prerequisite = Flag.UseScrewDriver,
        Move = ViewMove.ClearGimmickBack,
    };

    public static LockRow<JukeBox.Drection> JukeBox { get; } = new(PuzzleAnswers.JukeBox, Flag.JukeBox, HintList.JukeBox)
    {
        Clue = "The arrows painted on the back of the dropped number plate.",
        Prerequisite = Flag.UseSpanner,
    };

    // The menu goes after the hint.
    public static LockRow<RedShelf.Drection> RedShelf { get; } = new(PuzzleAnswers.RedShelf, Flag.RedShelf, HintList.RedShelf)
    {
        Clue = "The donut menu's 3 x 3 icings, read left to right, top to bottom.",
        UsesUp = [Items.DonutsMenu],
        UsesUpAfterHint = true,
    };

    // Opening steps back out of the close-up.
    public static LockRow<DJBooth.AlphabetList> DJBooth { get; } = new(PuzzleAnswers.DJBooth, Flag.DJBooth, HintList.DJBooth)
    {
        Clue = "The glowing word on the DJ room wall under the black light.",
        Prerequisite = Flag.UseRemoConBlackLight,
        Move = ViewMove.Back,
    };

    public static LockRow<LastKeyBox.AlphabetList> LastKeyBox { get; } = new(PuzzleAnswers.LastKeyBox, Flag.LastKeyBox, HintList.LastKeyBox)
    {
        Clue = "The record's \"H S O I\" and Maru's \"I T R C\", taken one from each in turn, the record first.",
        UsesUp = [Items.Record, Items.MaruMemo],
    };

    public static LockRow<WhiteShelf.AlphabetList> WhiteShelf { get; } = new(PuzzleAnswers.WhiteShelf, Flag.WhiteShelf, HintList.WhiteShelf)
    {
        Clue = "The neon sign outside the window that the handle opens.",
        Prerequisite = Flag.UseHandle,
    };

    public static LockRow<DrinkWagon.NumbersList> DrinkWagon { get; } = new(PuzzleAnswers.DrinkWagon, Flag.DrinkWagon, HintList.DrinkWagon)
    {
        Clue = "The two dispenser labels, \"1st · 58\" and \"2nd · 31\", readable once it is cleaned.",
        Prerequisite = Flag.UseKitchenCloth,
    };

    public static LockRow<EnergyDrink.NumbersList> EnergyDrink { get; } = new(PuzzleAnswers.EnergyDrink, Flag.EnergyDrink, HintList.EnergyDrink)
    {
        Clue = "The price tag in the wagon drawer: \"$2.75\".",
        Prerequisite = Flag.DrinkWagon,
    };

    public static LockRow<Refrigerator.NumbersList> Refrigerator { get; } = new(PuzzleAnswers.Refrigerator, Flag.Refrigerator, HintList.Refrigerator)
    {
        Clue = "The route shields on the two halves of the town map.",
        Prerequisite = Flag.Showcase,
    };

    public static LockRow<Locker.NumbersList> Locker { get; } = new(PuzzleAnswers.Locker, Flag.StaffRoomLocker, HintList.StaffRoomLocker)
    {
        Clue = "The six pennants over the booths, left to right.",
    };

    public static LockRow<Gasoline.NumbersList> Gasoline { get; } = new(PuzzleAnswers.Gasoline, Flag.Gasoline, HintList.Gasoline)
    {
        Clue = "The table game's dice (2 5 1 4 3), each one step on, as the car-area wall text says.",
    };

    // The memo is the clue and goes before the hint; the lock also asks for it held.
    public static LockRow<ShowCase.NumbersList> ShowCase { get; } = new(PuzzleAnswers.ShowCase, Flag.Showcase, HintList.Showcase)
    {
        Clue = "The order memo: cherry pie, chocolate cake, cheesecake, shortcake.",
        UsesUp = [Items.OrderMemo],
    };

    /// <summary>Every row, in the order of the answers.</summary>
    public static IReadOnlyList<LockFacts> All { get; } =
        [KitchenShelf, Blender, JukeBox, RedShelf, DJBooth, LastKeyBox, WhiteShelf, DrinkWagon, EnergyDrink, Refrigerator, Locker, Gasoline, ShowCase];
}
