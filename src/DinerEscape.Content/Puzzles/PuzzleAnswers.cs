using BlenderTurn = DinerEscape.Game.Puzzles.Blender.Drection;
using BoxLetter = DinerEscape.Game.Puzzles.LastKeyBox.AlphabetList;
using Cake = DinerEscape.Game.Puzzles.ShowCase.NumbersList;
using Colour = DinerEscape.Game.Puzzles.Locker.NumbersList;
using CoolerDigit = DinerEscape.Game.Puzzles.EnergyDrink.NumbersList;
using Die = DinerEscape.Game.Puzzles.Gasoline.NumbersList;
using DJLetter = DinerEscape.Game.Puzzles.DJBooth.AlphabetList;
using FridgeDigit = DinerEscape.Game.Puzzles.Refrigerator.NumbersList;
using JukeBoxKey = DinerEscape.Game.Puzzles.JukeBox.Drection;
using PadKey = DinerEscape.Game.Puzzles.RedShelf.Drection;
using ShelfKey = DinerEscape.Game.Puzzles.KitchenShelf.Drection;
using ShelfLetter = DinerEscape.Game.Puzzles.WhiteShelf.AlphabetList;
using WagonDigit = DinerEscape.Game.Puzzles.DrinkWagon.NumbersList;

namespace DinerEscape.Content.Puzzles;

/// <summary>
/// The answers of the thirteen locks, the one place they are kept; where each clue lies is in its row of
/// <see cref="LockRows"/>. The clues drawn in the views must agree with these; docs/puzzles.md is the designer's
/// copy, changed together with this file.
/// </summary>
public static class PuzzleAnswers
{
    public static IReadOnlyList<ShelfKey> KitchenShelf { get; } =
        [ShelfKey.Left, ShelfKey.Right, ShelfKey.Right, ShelfKey.Left, ShelfKey.Right];

    public static IReadOnlyList<BlenderTurn> Blender { get; } =
    [
        BlenderTurn.Right, BlenderTurn.Left, BlenderTurn.Left, BlenderTurn.Right,
        BlenderTurn.Right, BlenderTurn.Left, BlenderTurn.Right,
    ];

    public static IReadOnlyList<JukeBoxKey> JukeBox { get; } =
    [
        JukeBoxKey.LeftUp, JukeBoxKey.RightDown, JukeBoxKey.LeftDown,
        JukeBoxKey.RightUp, JukeBoxKey.LeftUp, JukeBoxKey.LeftDown,
    ];

    public static IReadOnlyList<PadKey> RedShelf { get; } =
    [
        PadKey.Up, PadKey.Right, PadKey.center,
        PadKey.Down, PadKey.Left, PadKey.center,
        PadKey.Right, PadKey.Up, PadKey.Down,
    ];

    public static IReadOnlyList<DJLetter> DJBooth { get; } =
        [DJLetter.C, DJLetter.H, DJLetter.E, DJLetter.R, DJLetter.R, DJLetter.Y];

    public static IReadOnlyList<BoxLetter> LastKeyBox { get; } =
    [
        BoxLetter.H, BoxLetter.I, BoxLetter.S, BoxLetter.T,
        BoxLetter.O, BoxLetter.R, BoxLetter.I, BoxLetter.C,
    ];

    public static IReadOnlyList<ShelfLetter> WhiteShelf { get; } =
    [
        ShelfLetter.H, ShelfLetter.O, ShelfLetter.T, ShelfLetter.D,
        ShelfLetter.O, ShelfLetter.G, ShelfLetter.S,
    ];

    public static IReadOnlyList<WagonDigit> DrinkWagon { get; } =
        [WagonDigit.Button5, WagonDigit.Button8, WagonDigit.Button3, WagonDigit.Button1];

    public static IReadOnlyList<CoolerDigit> EnergyDrink { get; } =
        [CoolerDigit.Button2, CoolerDigit.Button7, CoolerDigit.Button5];

    public static IReadOnlyList<FridgeDigit> Refrigerator { get; } =
    [
        FridgeDigit.Button3, FridgeDigit.Button0, FridgeDigit.Button9,
        FridgeDigit.Button7, FridgeDigit.Button2, FridgeDigit.Button4,
    ];

    public static IReadOnlyList<Colour> Locker { get; } =
        [Colour.Blue, Colour.Red, Colour.Yellow, Colour.Green, Colour.LightBlue, Colour.Red];

    // Each die of the clue one step on.
    public static IReadOnlyList<Die> Gasoline { get; } =
        [Die.Button3, Die.Button6, Die.Button2, Die.Button5, Die.Button4];

    // Wheel symbols in value order are strawberry shortcake, chocolate cake, cheesecake, cherry pie.
    public static IReadOnlyList<Cake> ShowCase { get; } =
        [Cake.Button4, Cake.Button2, Cake.Button3, Cake.Button1];
}
