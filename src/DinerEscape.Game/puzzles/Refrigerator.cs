/*
 * Sets up an Enter-key lock of six wheels, each press turning one wheel a digit forward.
 */
using DinerEscape.Runtime.Elements;
using static DinerEscape.Game.Audio.SESoundData;

namespace DinerEscape.Game.Puzzles;

/// <summary>The refrigerator's six digit wheels.</summary>
public sealed class Refrigerator : EnterKeyLock<Refrigerator.NumbersList>
{
    public enum NumbersList { Button0, Button1, Button2, Button3, Button4, Button5, Button6, Button7, Button8, Button9 }

    public const int Wheels = 6;

    public SceneObject refrigeratorGimmick = null!;

    /// <summary>
    /// Start face and range both use Button0, so wheels begin on a valid digit; past Button9 the
    /// step gives 10 &gt; 9 and wraps to Button0.
    /// </summary>
    public Refrigerator(LockRow<NumbersList> row)
        : base(row, Wheels, NumbersList.Button0, new WheelRange((int)NumbersList.Button0, (int)NumbersList.Button9),
            SE.PasswardButton, SE.PasswardButton)
    { }

    public void OnChangeButton(int position) => PressWheel(position, ImageDataChanger);

    protected override void GimmickClear() => refrigeratorGimmick.Hide();
}
