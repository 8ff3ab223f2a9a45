using System.Globalization;
using DinerEscape.Runtime.Elements;
using static DinerEscape.Game.Audio.SESoundData;

namespace DinerEscape.Game.Puzzles;

/// <summary>
/// A lock opened by pressing its buttons in one fixed order. Presses are collected and judged all at once on the
/// N-th, so a wrong first press is never given away early; a wrong sequence lights the red lamp and starts over.
/// </summary>
public abstract class SequenceLock<TDrection> : PuzzleLock where TDrection : struct, Enum
{
    public SceneObject redLight = null!;
    public readonly TDrection[] correctAnswer;
    public List<TDrection> userInputs = new();

    private readonly SE pressSound;

    protected SequenceLock(LockRow<TDrection> row, int length, SE pressSound) : base(row)
    {
        correctAnswer = Symbols.Answer(row.Answer, length, GetType().Name);
        this.pressSound = pressSound;
    }

    public override void OnBegin()
    {
        redLight.Hide();
        if (IsSolved) GimmickClear();
    }

    public void OnClickButton(int type)
    {
        if (Symbols.IsMember<TDrection>(type)) AcceptPress(Symbols.FromInt<TDrection>(type));
        Log.Info(type.ToString(CultureInfo.InvariantCulture));
        if (userInputs.Count != correctAnswer.Length) return;
        if (IsReady && IsCorrectAnswer()) OnRightSequence();
        else OnWrongSequence();
    }

    public bool IsCorrectAnswer()
    {
        for (int i = 0; i < userInputs.Count; i++)
            if (!EqualityComparer<TDrection>.Default.Equals(userInputs[i], correctAnswer[i])) return false;
        return true;
    }

    public virtual void ResetInputs()
    {
        userInputs.Clear();
        Log.Info("reset");
        Play(SE.ClearGimmick);
    }

    public void CloseBottons()
    {
        userInputs.Clear();
        Log.Info("reset");
    }

    protected virtual void AcceptPress(TDrection drection)
    {
        userInputs.Add(drection);
        redLight.Hide();
        Play(pressSound);
    }

    protected virtual void OnRightSequence()
    {
        Clear();
        Play(SE.ClearGimmick);
    }

    protected virtual void OnWrongSequence()
    {
        userInputs.Clear();
        redLight.Show();
    }
}
