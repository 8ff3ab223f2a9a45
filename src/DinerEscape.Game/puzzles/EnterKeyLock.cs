using static DinerEscape.Game.Audio.SESoundData;

namespace DinerEscape.Game.Puzzles;

/// <summary>
/// Wheels judged when the Enter key is pressed. A refused Enter only sounds: the wheels keep their faces, there is
/// no lamp and no count of attempts.
/// </summary>
public abstract class EnterKeyLock<TSymbol> : WheelLock<TSymbol> where TSymbol : struct, Enum
{
    private readonly SE refusalSound;

    protected EnterKeyLock(LockRow<TSymbol> row, int wheels, TSymbol initialFace, WheelRange range, SE pressSound, SE refusalSound)
        : base(row, wheels, initialFace, range, pressSound)
    {
        this.refusalSound = refusalSound;
    }

    public void OnEnterKey()
    {
        if (IsReady && IsAllCorrect())
        {
            Clear();
            Play(SE.ClearGimmick);
            Log.Info("正解");
        }
        else
        {
            Play(refusalSound);
        }
    }
}
