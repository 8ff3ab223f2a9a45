using DinerEscape.Game.Hints;
using DinerEscape.Runtime.Elements;
using static DinerEscape.Game.Audio.SESoundData;
using static DinerEscape.Game.State.SaveManager;

namespace DinerEscape.Game.Puzzles;

/// <summary>The wagon drawer's four digit wheels; its digits are on the dispenser, readable once it is cleaned.</summary>
public sealed class DrinkWagon : EnterKeyLock<DrinkWagon.NumbersList>
{
    public enum NumbersList { Button0, Button1, Button2, Button3, Button4, Button5, Button6, Button7, Button8, Button9 }

    public const int Wheels = 4;

    public SceneObject drinkWagonGimmick = null!;

    public DrinkWagon(IReadOnlyList<NumbersList> answer)
        : base(answer, Wheels, NumbersList.Button0, new WheelRange((int)NumbersList.Button0, (int)NumbersList.Button9),
            SE.PasswardButton, Flag.DrinkWagon, Flag.UseKitchenCloth, SE.PasswardButton) { }

    public void OnChangeButton(int position) => PressWheel(position, ImageDataChanger);

    protected override void Clear()
    {
        GimmickClear();
        MarkSolved();
        RewardHintManager.instance!.CloseDrinkWagon();
    }

    protected override void GimmickClear() => drinkWagonGimmick.Hide();
}
