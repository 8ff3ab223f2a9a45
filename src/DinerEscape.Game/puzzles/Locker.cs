using DinerEscape.Runtime.Elements;
using static DinerEscape.Game.Audio.SESoundData;

namespace DinerEscape.Game.Puzzles;

/// <summary>
/// The staff locker's six colour wheels. White is only the face before the first press: after Yellow comes Blue.
/// Two of its buttons are missing until the player puts them in; the scene covers those wheels till then.
/// </summary>
public sealed class Locker : EnterKeyLock<Locker.NumbersList>
{
    public enum NumbersList { White, Blue, Green, Red, LightBlue, Yellow }

    public const int Wheels = 6;

    public SceneObject lockerGimmick = null!;

    public Locker(LockRow<NumbersList> row)
        : base(row, Wheels, NumbersList.White, new WheelRange((int)NumbersList.Blue, (int)NumbersList.Yellow),
            SE.PasswardButton, SE.PasswardButton)
    { }

    public void OnChangeButton(int position) => PressWheel(position, ImageDataChanger);

    protected override void GimmickClear() => lockerGimmick.Hide();
}
