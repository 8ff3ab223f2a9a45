using DinerEscape.Game.Hints;
using DinerEscape.Game.Inventory;
using DinerEscape.Runtime.Elements;
using static DinerEscape.Game.Audio.SESoundData;
using static DinerEscape.Game.Inventory.ItemManager;
using static DinerEscape.Game.State.SaveManager;

namespace DinerEscape.Game.Puzzles;

/// <summary>
/// The cake showcase's four wheels, judged at every press, but only while the order memo (its clue) is held;
/// opening it uses the memo up. Picking the memo up later does not re-judge: the wheels must be turned again.
/// </summary>
public sealed class ShowCase : SelfCheckingLock<ShowCase.NumbersList>
{
    public enum NumbersList { Button1, Button2, Button3, Button4, Blank }

    public const int Wheels = 4;

    public SceneObject showCaseGimmick = null!;

    public ShowCase(IReadOnlyList<NumbersList> answer)
        : base(answer, Wheels, NumbersList.Blank, new WheelRange((int)NumbersList.Button1, (int)NumbersList.Button4),
            SE.PasswardButton, Flag.Showcase) { }

    protected override bool CanOpen() => ItemBox.instance!.GetItem(Items.OrderMemo) && IsAllCorrect();

    protected override void Clear()
    {
        GimmickClear();
        MarkSolved();
        ItemBox.instance!.UseItem(Items.OrderMemo);
        RewardHintManager.instance!.CloseShowcase();
    }

    protected override void GimmickClear() => showCaseGimmick.Hide();
}
