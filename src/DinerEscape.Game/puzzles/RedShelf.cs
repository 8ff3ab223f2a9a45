using DinerEscape.Game.Hints;
using DinerEscape.Game.Inventory;
using DinerEscape.Runtime.Elements;
using static DinerEscape.Game.Audio.SESoundData;
using static DinerEscape.Game.Inventory.ItemManager;
using static DinerEscape.Game.State.SaveManager;

namespace DinerEscape.Game.Puzzles;

/// <summary>
/// The red shelf's cross keypad. The donut menu is its clue, so opening it uses the menu up, whether the player
/// still carries it or not.
/// </summary>
public sealed class RedShelf : SequenceLock<RedShelf.Drection>
{
    public enum Drection { center, Left, Up, Right, Down }

    public const int AnswerLength = 9;

    public SceneObject redShelfGimmick = null!;

    public RedShelf(IReadOnlyList<Drection> answer)
        : base(answer, AnswerLength, Flag.RedShelf, null, SE.PasswardButton) { }

    protected override void Clear()
    {
        GimmickClear();
        MarkSolved();
        RewardHintManager.instance!.CloseRedShelf();
        ItemBox.instance!.UseItem(Items.DonutsMenu);
    }

    protected override void GimmickClear() => redShelfGimmick.Hide();
}
