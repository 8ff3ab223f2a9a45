using System.Globalization;
using DinerEscape.Runtime.Elements;
using static DinerEscape.Game.Audio.SESoundData;

namespace DinerEscape.Game.Puzzles;

/// <summary>
/// The blender's dial, turned left or right seven times. The dial's angle is feedback only; the presses decide.
/// A wrong sequence turns the dial back, chimes and starts over.
/// </summary>
public sealed class Blender : SequenceLock<Blender.Drection>
{
    public enum Drection { Left, Right }

    public const int AnswerLength = 7;

    public SceneObject blenderGimmick = null!;
    public SceneObject blenderDial = null!;

    public Blender(LockRow<Drection> row) : base(row, AnswerLength, SE.MetalButton) { }

    // Clockwise as the player sees it, which is a negative angle.
    public void ChangeDegreeRight() => TurnDial(-45f);

    public void ChangeDegreeLeft() => TurnDial(45f);

    private void TurnDial(float degrees)
    {
        blenderDial.RotateBy(degrees);
        Play(SE.MetalButton);
        Log.Info("角度" + blenderDial.RotationDegrees.ToString(CultureInfo.InvariantCulture));
    }

    public override void ResetInputs()
    {
        userInputs.Clear();
        blenderDial.ResetRotation();
        Log.Info("reset");
        Play(SE.ClearGimmick);
    }

    protected override void AcceptPress(Drection drection)
    {
        if (drection == Drection.Right) ChangeDegreeRight();
        else ChangeDegreeLeft();
        userInputs.Add(drection);
        redLight.Hide();
    }

    protected override void OnRightSequence()
    {
        Clear();
        Log.Info("正解");
        Play(SE.ClearGimmick);
    }

    protected override void OnWrongSequence()
    {
        ResetInputs();
        redLight.Show();
    }

    protected override void GimmickClear() => blenderGimmick.Hide();
}
