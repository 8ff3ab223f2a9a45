using DinerEscape.Game.Hints;
using DinerEscape.Game.Navigation;
using DinerEscape.Runtime.Elements;
using static DinerEscape.Game.Audio.SESoundData;
using static DinerEscape.Game.State.SaveManager;

namespace DinerEscape.Game.Puzzles;

/// <summary>The shelf behind the counter with a left and a right button; no prerequisite.</summary>
public sealed class KitchenShelf : SequenceLock<KitchenShelf.Drection>
{
    public enum Drection { Left, Right }

    public const int AnswerLength = 5;

    public SceneObject kitchenShelfGimmick = null!;
    public SceneObject kitchenShelfOpen = null!;

    public KitchenShelf(IReadOnlyList<Drection> answer)
        : base(answer, AnswerLength, Flag.KitchenShelf, null, SE.WoodButton) { }

    protected override void Clear()
    {
        GimmickClear();
        MarkSolved();
        MoveManager.instance!.ClearGimmickBack();
        RewardHintManager.instance!.CloseKitchenShelf();
    }

    protected override void GimmickClear()
    {
        kitchenShelfGimmick.Hide();
        kitchenShelfOpen.Hide();
    }
}
