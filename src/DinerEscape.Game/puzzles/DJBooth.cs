using DinerEscape.Game.Hints;
using DinerEscape.Game.Navigation;
using DinerEscape.Runtime.Elements;
using static DinerEscape.Game.Audio.SESoundData;
using static DinerEscape.Game.State.SaveManager;

namespace DinerEscape.Game.Puzzles;

/// <summary>
/// The DJ booth's six letter wheels; the letters only glow on the wall under the black light, so Enter waits for
/// it. Opening steps back out of the close-up.
/// </summary>
public sealed class DJBooth : EnterKeyLock<DJBooth.AlphabetList>
{
    public enum AlphabetList { A, B, C, E, H, I, M, N, R, S, U, Y, Blank }

    public const int Wheels = 6;

    public SceneObject djBoothGimmick = null!;

    public DJBooth(IReadOnlyList<AlphabetList> answer)
        : base(answer, Wheels, AlphabetList.Blank, new WheelRange((int)AlphabetList.A, (int)AlphabetList.Y),
            SE.MetalButton, Flag.DJBooth, Flag.UseRemoConBlackLight, SE.WoodButton) { }

    public void OnUpperChengeButton(int position) => PressWheel(position, ImageDataUpperChanger);

    public void OnBottomChengeButton(int position) => PressWheel(position, ImageDataBottomChanger);

    protected override void Clear()
    {
        GimmickClear();
        MarkSolved();
        MoveManager.instance!.OnBackArrow();
        RewardHintManager.instance!.CloseDJBooth();
    }

    protected override void GimmickClear() => djBoothGimmick.Hide();
}
