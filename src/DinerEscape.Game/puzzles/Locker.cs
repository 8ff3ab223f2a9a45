using DinerEscape.Game.Hints;
using DinerEscape.Runtime.Elements;
using static DinerEscape.Game.Audio.SESoundData;
using static DinerEscape.Game.State.SaveManager;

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

    public Locker(IReadOnlyList<NumbersList> answer)
        : base(answer, Wheels, NumbersList.White, new WheelRange((int)NumbersList.Blue, (int)NumbersList.Yellow),
            SE.PasswardButton, Flag.StaffRoomLocker, null, SE.PasswardButton) { }

    public void OnChangeButton(int position) => PressWheel(position, ImageDataChanger);

    protected override void Clear()
    {
        GimmickClear();
        MarkSolved();
        RewardHintManager.instance!.CloseStaffRoomLocker();
    }

    protected override void GimmickClear() => lockerGimmick.Hide();
}
