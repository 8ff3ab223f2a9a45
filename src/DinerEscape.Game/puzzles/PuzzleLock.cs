using DinerEscape.Game.Audio;
using DinerEscape.Game.Hints;
using DinerEscape.Game.Inventory;
using DinerEscape.Game.Navigation;
using DinerEscape.Game.State;
using DinerEscape.Runtime.Components;
using static DinerEscape.Game.Audio.SESoundData;
using static DinerEscape.Game.State.SaveManager;

namespace DinerEscape.Game.Puzzles;

/// <summary>
/// What every lock shares: its row (one flag in the save record that says it is open, the step that must come
/// first, if any, the hint it retires), the opening those make, and the look of an open lock, which the scene's
/// start restores from that flag.
/// </summary>
public abstract class PuzzleLock : Component
{
    protected PuzzleLock(LockFacts row) => Row = row;

    public LockFacts Row { get; }

    /// <inheritdoc cref="LockFacts.Prerequisite"/>
    public Flag? Prerequisite => Row.Prerequisite;

    protected bool IsReady => Prerequisite is not { } flag || IsSet(flag);

    protected bool IsSolved => SaveManager.instance!.GetGimmickFlag(Row.Solved);

    protected void MarkSolved() => SaveManager.instance!.SetGimmickFlag(Row.Solved);

    protected static bool IsSet(Flag flag) => SaveManager.instance!.GetGimmickFlag(flag);

    protected static void Play(SE se) => SoundManager.instance?.PlaySE(se);

    /// <summary>Opens the lock: the open look, the flag, then the row's move, clues used up and hint.</summary>
    protected void Clear()
    {
        GimmickClear();
        MarkSolved();
        MoveManager.instance!.Make(Row.Move);
        if (!Row.UsesUpAfterHint) UseUpClues();
        RewardHintManager.instance!.Retire(Row.Hint);
        if (Row.UsesUpAfterHint) UseUpClues();
    }

    private void UseUpClues()
    {
        foreach (var item in Row.UsesUp) ItemBox.instance!.UseItem(item);
    }

    /// <summary>The open look: the panel hidden, and whatever else the lock changes in the world.</summary>
    protected abstract void GimmickClear();
}
