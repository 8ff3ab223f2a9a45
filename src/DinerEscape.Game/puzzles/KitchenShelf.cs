using DinerEscape.Runtime.Elements;
using static DinerEscape.Game.Audio.SESoundData;

namespace DinerEscape.Game.Puzzles;

/// <summary>The shelf behind the counter with a left and a right button; its doors go with its panel.</summary>
public sealed class KitchenShelf : SequenceLock<KitchenShelf.Drection>
{
    public enum Drection { Left, Right }

    public const int AnswerLength = 5;

    public SceneObject kitchenShelfGimmick = null!;
    public SceneObject kitchenShelfOpen = null!;

    public KitchenShelf(LockRow<Drection> row) : base(row, AnswerLength, SE.WoodButton) { }

    protected override void GimmickClear()
    {
        kitchenShelfGimmick.Hide();
        kitchenShelfOpen.Hide();
    }
}
