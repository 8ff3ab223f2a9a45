using DinerEscape.Game.Audio;
using DinerEscape.Game.State;
using DinerEscape.Runtime.Components;
using static DinerEscape.Game.Audio.SESoundData;
using static DinerEscape.Game.State.SaveManager;

namespace DinerEscape.Game.Puzzles;

/// <summary>
/// What every lock shares: one flag in the save record that says it is open, the step that must come first, if
/// any, and the look of an open lock, which the scene's start restores from that flag.
/// </summary>
public abstract class PuzzleLock : Component
{
    private readonly Flag solvedFlag;

    protected PuzzleLock(Flag solvedFlag, Flag? prerequisite = null)
    {
        this.solvedFlag = solvedFlag;
        Prerequisite = prerequisite;
    }

    /// <summary>
    /// The step that uncovers the clue (the poster unscrewed, the plate taken off): until its flag is set, even the
    /// right answer is refused as a wrong one, so the clue cannot be skipped by guessing.
    /// </summary>
    public Flag? Prerequisite { get; }

    protected bool IsReady => Prerequisite is not { } flag || IsSet(flag);

    protected bool IsSolved => SaveManager.instance!.GetGimmickFlag(solvedFlag);

    protected void MarkSolved() => SaveManager.instance!.SetGimmickFlag(solvedFlag);

    protected static bool IsSet(Flag flag) => SaveManager.instance!.GetGimmickFlag(flag);

    protected static void Play(SE se) => SoundManager.instance?.PlaySE(se);

    /// <summary>Opens the lock: its own steps, in its own order.</summary>
    protected abstract void Clear();

    /// <summary>The open look: the panel hidden, and whatever else the lock changes in the world.</summary>
    protected abstract void GimmickClear();
}
