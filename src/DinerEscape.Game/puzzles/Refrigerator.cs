using DinerEscape.Game.Hints;
using DinerEscape.Runtime.Elements;
using static DinerEscape.Game.Audio.SESoundData;
using static DinerEscape.Game.State.SaveManager;

namespace DinerEscape.Game.Puzzles;

/// <summary>The refrigerator's six digit wheels; it stays shut until the showcase is open.</summary>
public sealed class Refrigerator : EnterKeyLock<Refrigerator.NumbersList>
{
    public enum NumbersList { Button0, Button1, Button2, Button3, Button4, Button5, Button6, Button7, Button8, Button9 }

    public const int Wheels = 6;

    public SceneObject refrigeratorGimmick = null!;

    public Refrigerator(IReadOnlyList<NumbersList> answer)
        : base(answer, Wheels, NumbersList.Button0, new WheelRange((int)NumbersList.Button0, (int)NumbersList.Button9),
            SE.PasswardButton, Flag.Refrigerator, Flag.Showcase, SE.PasswardButton) { }

    public void OnChangeButton(int position) => PressWheel(position, ImageDataChanger);

    protected override void Clear()
    {
        GimmickClear();
        MarkSolved();
        RewardHintManager.instance!.CloseRefrigerator();
    }

    protected override void GimmickClear() => refrigeratorGimmick.Hide();
}
