using DinerEscape.Runtime.Elements;
using static DinerEscape.Game.Audio.SESoundData;

namespace DinerEscape.Game.Puzzles;

/// <summary>
/// The fuel lid's five wheels of six symbols, judged at every press. It opens a floor hatch elsewhere in the car
/// area (<see cref="clearGard"/>), which the player is told about since he cannot see it from here.
/// </summary>
public sealed class Gasoline : SelfCheckingLock<Gasoline.NumbersList>
{
    public enum NumbersList { Button1, Button2, Button3, Button4, Button5, Button6 }

    public const int Wheels = 5;

    public SceneObject gasolineGimmick = null!;
    public SceneObject clearGard = null!;

    public Gasoline(LockRow<NumbersList> row)
        : base(row, Wheels, NumbersList.Button1, new WheelRange((int)NumbersList.Button1, (int)NumbersList.Button6), SE.MetalButton) { }

    public override void OnBegin()
    {
        if (IsSolved) GimmickClear();
        else clearGard.Hide();
    }

    protected override (string Jp, string En)? OpeningRemark => ("足元で何かが開く音がした", "I heard something open under my feet.");

    protected override void GimmickClear()
    {
        gasolineGimmick.Hide();
        clearGard.Show();
    }
}
