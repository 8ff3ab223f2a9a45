using DinerEscape.Game.Hints;
using DinerEscape.Game.Inventory;
using DinerEscape.Runtime.Elements;
using static DinerEscape.Game.Audio.SESoundData;
using static DinerEscape.Game.Inventory.ItemManager;
using static DinerEscape.Game.State.SaveManager;

namespace DinerEscape.Game.Puzzles;

/// <summary>The secret box with eight letter wheels. Its clue is the record read with Maru's memo; both are used up.</summary>
public sealed class LastKeyBox : EnterKeyLock<LastKeyBox.AlphabetList>
{
    public enum AlphabetList { A, B, C, G, H, I, M, O, R, S, T, Y, Blank }

    public const int Wheels = 8;

    public SceneObject lastKeyGimmick = null!;

    public LastKeyBox(IReadOnlyList<AlphabetList> answer)
        : base(answer, Wheels, AlphabetList.Blank, new WheelRange((int)AlphabetList.A, (int)AlphabetList.Y),
            SE.PasswardButton, Flag.LastKeyBox, null, SE.PasswardButton) { }

    public void OnUpperChengeButton(int position) => PressWheel(position, ImageDataUpperChanger);

    public void OnBottomChengeButton(int position) => PressWheel(position, ImageDataBottomChanger);

    protected override void Clear()
    {
        GimmickClear();
        MarkSolved();
        ItemBox.instance!.UseItem(Items.Record);
        ItemBox.instance!.UseItem(Items.MaruMemo);
        RewardHintManager.instance!.CloseLastKeyBox();
    }

    protected override void GimmickClear() => lastKeyGimmick.Hide();
}
