using static DinerEscape.Game.Audio.SESoundData;

namespace DinerEscape.Game.Puzzles;

/// <summary>
/// One-way wheels with no Enter key: every press is judged at once. A press that does not open the lock sounds
/// twice, the second play overlapping the first.
/// </summary>
public abstract class SelfCheckingLock<TSymbol> : WheelLock<TSymbol> where TSymbol : struct, Enum
{
    protected SelfCheckingLock(LockRow<TSymbol> row, int wheels, TSymbol initialFace, WheelRange range, SE pressSound)
        : base(row, wheels, initialFace, range, pressSound) { }

    public void OnChangeButton(int position)
    {
        if (!PressWheel(position, ImageDataChanger)) return;
        if (!CanOpen())
        {
            Play(PressSound);
            return;
        }
        Clear();
        Play(SE.ClearGimmick);
        AfterOpening();
        Log.Info("正解");
    }

    protected virtual bool CanOpen() => IsReady && IsAllCorrect();

    /// <summary>What the player is told once the lock has opened, before the judgement is logged.</summary>
    protected virtual void AfterOpening() { }
}
