using static DinerEscape.Game.Audio.SESoundData;
using static DinerEscape.Game.State.SaveManager;

namespace DinerEscape.Game.Puzzles;

/// <summary>
/// Wheels judged when the Enter key is pressed. A refused Enter only sounds: the wheels keep their faces, there is
/// no lamp and no count of attempts.
/// </summary>
public abstract class EnterKeyLock<TSymbol> : WheelLock<TSymbol> where TSymbol : struct, Enum
{
    private readonly SE refusalSound;

    protected EnterKeyLock(IReadOnlyList<TSymbol> answer, int wheels, TSymbol initialFace, WheelRange range,
        SE pressSound, Flag solvedFlag, Flag? prerequisite, SE refusalSound)
        : base(answer, wheels, initialFace, range, pressSound, solvedFlag, prerequisite)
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
