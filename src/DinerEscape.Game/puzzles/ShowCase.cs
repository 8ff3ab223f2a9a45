using DinerEscape.Game.Inventory;
using DinerEscape.Runtime.Elements;
using static DinerEscape.Game.Audio.SESoundData;
using static DinerEscape.Game.Inventory.ItemManager;

namespace DinerEscape.Game.Puzzles;

/// <summary>
/// The cake showcase's four wheels, judged at every press, but only while the order memo (its clue) is held.
/// Picking the memo up later does not re-judge: the wheels must be turned again.
/// </summary>
public sealed class ShowCase : SelfCheckingLock<ShowCase.NumbersList>
{
    public enum NumbersList { Button1, Button2, Button3, Button4, Blank }

    public const int Wheels = 4;

    public SceneObject showCaseGimmick = null!;

    public ShowCase(LockRow<NumbersList> row)
        : base(row, Wheels, NumbersList.Blank, new WheelRange((int)NumbersList.Button1, (int)NumbersList.Button4), SE.PasswardButton) { }

    // Its clue is the memo itself: the wheels only count while it is held.
    protected override bool CanOpen() => ItemBox.instance!.GetItem(Items.OrderMemo) && base.CanOpen();

    protected override void GimmickClear() => showCaseGimmick.Hide();
}
