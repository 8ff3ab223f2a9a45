using DinerEscape.Game.Hints;
using DinerEscape.Runtime.Elements;
using static DinerEscape.Game.Audio.SESoundData;
using static DinerEscape.Game.State.SaveManager;

namespace DinerEscape.Game.Puzzles;

/// <summary>The white shelf's seven letter wheels; its word is outside the window, so Enter waits for the handle.</summary>
public sealed class WhiteShelf : EnterKeyLock<WhiteShelf.AlphabetList>
{
    public enum AlphabetList { A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, R, S, T, U, V, W, Y, Blank }

    public const int Wheels = 7;

    public SceneObject whiteShelfGimmick = null!;
    public SceneObject cameraWindow = null!;

    public WhiteShelf(IReadOnlyList<AlphabetList> answer)
        : base(answer, Wheels, AlphabetList.Blank, new WheelRange((int)AlphabetList.A, (int)AlphabetList.Y),
            SE.PasswardButton, Flag.WhiteShelf, Flag.UseHandle, SE.WoodButton) { }

    public void OnUpperChengeButton(int position) => PressWheel(position, ImageDataUpperChanger);

    public void OnBottomChengeButton(int position) => PressWheel(position, ImageDataBottomChanger);

    protected override void Clear()
    {
        GimmickClear();
        MarkSolved();
        RewardHintManager.instance!.CloseWhiteShelf();
    }

    protected override void GimmickClear()
    {
        whiteShelfGimmick.Hide();
        cameraWindow.Hide();
    }
}
