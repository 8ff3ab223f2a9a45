using BlenderTurn = DinerEscape.Game.Puzzles.Blender.Drection;
using JukeBoxKey = DinerEscape.Game.Puzzles.JukeBox.Drection;
using ShelfKey = DinerEscape.Game.Puzzles.KitchenShelf.Drection;
using PadKey = DinerEscape.Game.Puzzles.RedShelf.Drection;
using DJLetter = DinerEscape.Game.Puzzles.DJBooth.AlphabetList;
using BoxLetter = DinerEscape.Game.Puzzles.LastKeyBox.AlphabetList;
using ShelfLetter = DinerEscape.Game.Puzzles.WhiteShelf.AlphabetList;
using WagonDigit = DinerEscape.Game.Puzzles.DrinkWagon.NumbersList;
using CoolerDigit = DinerEscape.Game.Puzzles.EnergyDrink.NumbersList;
using FridgeDigit = DinerEscape.Game.Puzzles.Refrigerator.NumbersList;
using Colour = DinerEscape.Game.Puzzles.Locker.NumbersList;
using Die = DinerEscape.Game.Puzzles.Gasoline.NumbersList;
using Cake = DinerEscape.Game.Puzzles.ShowCase.NumbersList;

namespace DinerEscape.Content.Puzzles;

/// <summary>
/// The answers of the thirteen locks, the one place they are kept. The clues drawn in the views must agree with
/// these; docs/puzzles.md is the designer's copy, changed together with this file.
/// </summary>
public static class PuzzleAnswers
{
    // The framed picture of five arrows on the jukebox wall.
    public static IReadOnlyList<ShelfKey> KitchenShelf { get; } =
        [ShelfKey.Left, ShelfKey.Right, ShelfKey.Right, ShelfKey.Left, ShelfKey.Right];

    // The recipe card behind the screwed poster: "TURN: R L L R R L R".
    public static IReadOnlyList<BlenderTurn> Blender { get; } =
    [
        BlenderTurn.Right, BlenderTurn.Left, BlenderTurn.Left, BlenderTurn.Right,
        BlenderTurn.Right, BlenderTurn.Left, BlenderTurn.Right,
    ];

    // The arrows painted on the back of the dropped number plate.
    public static IReadOnlyList<JukeBoxKey> JukeBox { get; } =
    [
        JukeBoxKey.LeftUp, JukeBoxKey.RightDown, JukeBoxKey.LeftDown,
        JukeBoxKey.RightUp, JukeBoxKey.LeftUp, JukeBoxKey.LeftDown,
    ];

    // The donut menu's 3 x 3 icings, read left to right, top to bottom.
    public static IReadOnlyList<PadKey> RedShelf { get; } =
    [
        PadKey.Up, PadKey.Right, PadKey.center,
        PadKey.Down, PadKey.Left, PadKey.center,
        PadKey.Right, PadKey.Up, PadKey.Down,
    ];

    // The glowing word on the DJ room wall under the black light.
    public static IReadOnlyList<DJLetter> DJBooth { get; } =
        [DJLetter.C, DJLetter.H, DJLetter.E, DJLetter.R, DJLetter.R, DJLetter.Y];

    // The record's "H S O I" and Maru's "I T R C", taken one from each in turn, the record first.
    public static IReadOnlyList<BoxLetter> LastKeyBox { get; } =
    [
        BoxLetter.H, BoxLetter.I, BoxLetter.S, BoxLetter.T,
        BoxLetter.O, BoxLetter.R, BoxLetter.I, BoxLetter.C,
    ];

    // The neon sign outside the window that the handle opens.
    public static IReadOnlyList<ShelfLetter> WhiteShelf { get; } =
    [
        ShelfLetter.H, ShelfLetter.O, ShelfLetter.T, ShelfLetter.D,
        ShelfLetter.O, ShelfLetter.G, ShelfLetter.S,
    ];

    // The two dispenser labels, "1st · 58" and "2nd · 31".
    public static IReadOnlyList<WagonDigit> DrinkWagon { get; } =
        [WagonDigit.Button5, WagonDigit.Button8, WagonDigit.Button3, WagonDigit.Button1];

    // The price tag in the wagon drawer: "$2.75".
    public static IReadOnlyList<CoolerDigit> EnergyDrink { get; } =
        [CoolerDigit.Button2, CoolerDigit.Button7, CoolerDigit.Button5];

    // The route shields on the two halves of the town map.
    public static IReadOnlyList<FridgeDigit> Refrigerator { get; } =
    [
        FridgeDigit.Button3, FridgeDigit.Button0, FridgeDigit.Button9,
        FridgeDigit.Button7, FridgeDigit.Button2, FridgeDigit.Button4,
    ];

    // The six pennants over the booths, left to right.
    public static IReadOnlyList<Colour> Locker { get; } =
        [Colour.Blue, Colour.Red, Colour.Yellow, Colour.Green, Colour.LightBlue, Colour.Red];

    // The table game's dice (2 5 1 4 3), each one step on, as the car-area wall text says.
    public static IReadOnlyList<Die> Gasoline { get; } =
        [Die.Button3, Die.Button6, Die.Button2, Die.Button5, Die.Button4];

    // The order memo: cherry pie, chocolate cake, cheesecake, shortcake. Wheel symbols in value order are
    // strawberry shortcake, chocolate cake, cheesecake, cherry pie.
    public static IReadOnlyList<Cake> ShowCase { get; } =
        [Cake.Button4, Cake.Button2, Cake.Button3, Cake.Button1];
}
