/*
 * Sets up a four-wheel digit lock that is judged on Enter, with one change button per wheel.
 */
using DinerEscape.Runtime.Elements;
using static DinerEscape.Game.Audio.SESoundData;

namespace DinerEscape.Game.Puzzles;

/// <summary>The wagon drawer's four digit wheels.</summary>
public sealed class DrinkWagon : EnterKeyLock<DrinkWagon.NumbersList>
{
    /// <summary>
    /// The range is cast from Button0 to Button9, so the digits must stay contiguous. Button0 is
    /// also the starting face, so an untouched wheel already shows a digit.
    /// </summary>
    public enum NumbersList { Button0, Button1, Button2, Button3, Button4, Button5, Button6, Button7, Button8, Button9 }

    public const int Wheels = 4;

    public SceneObject drinkWagonGimmick = null!;

    public DrinkWagon(LockRow<NumbersList> row)
        : base(row, Wheels, NumbersList.Button0, new WheelRange((int)NumbersList.Button0, (int)NumbersList.Button9),
            SE.PasswardButton, SE.PasswardButton)
    { }

    public void OnChangeButton(int position) => PressWheel(position, ImageDataChanger);

    protected override void GimmickClear() => drinkWagonGimmick.Hide();
}
