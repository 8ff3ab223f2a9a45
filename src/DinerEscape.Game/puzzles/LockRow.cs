using DinerEscape.Game.Navigation;
using static DinerEscape.Game.Inventory.ItemManager;
using static DinerEscape.Game.State.SaveManager;

namespace DinerEscape.Game.Puzzles;

/// <summary>
/// What differs from lock to lock, apart from its symbols and sounds: the flag that says it is open, the hint it
/// retires, the step that must come first, where its clue lies, and what its opening does besides hiding the panel.
/// </summary>
public record LockFacts(Flag Solved, HintList Hint)
{
    /// <summary>
    /// The step that uncovers the clue (the poster unscrewed, the plate taken off): until its flag is set, even the
    /// right answer is refused as a wrong one, so the clue cannot be skipped by guessing.
    /// </summary>
    public Flag? Prerequisite { get; init; }

    /// <summary>Where the player reads the answer, for whoever draws the views and writes the hints.</summary>
    public string Clue { get; init; } = "";

    /// <summary>The view change of the opening, made after the flag is saved.</summary>
    public ViewMove Move { get; init; }

    /// <summary>The clues the opening uses up, whether the player still carries them or not.</summary>
    public IReadOnlyList<Items> UsesUp { get; init; } = [];

    /// <summary>The clues go after the hint is retired instead of before it.</summary>
    public bool UsesUpAfterHint { get; init; }
}

/// <summary>A lock's row: its facts and its answer.</summary>
public sealed record LockRow<TSymbol>(IReadOnlyList<TSymbol> Answer, Flag Solved, HintList Hint) : LockFacts(Solved, Hint)
    where TSymbol : struct, Enum;
