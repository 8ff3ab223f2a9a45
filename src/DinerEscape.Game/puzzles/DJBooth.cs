/*
 * Sets up a six-wheel letter lock that is judged on Enter, with an upper and a bottom button per
 * wheel that hand PressWheel different changers.
 */
using DinerEscape.Runtime.Elements;
using static DinerEscape.Game.Audio.SESoundData;

namespace DinerEscape.Game.Puzzles;

/// <summary>The DJ booth's six two-way letter wheels.</summary>
public sealed class DJBooth : EnterKeyLock<DJBooth.AlphabetList>
{
    /// <summary>
    /// Order matters: the wheel range is cast from A to Y, and Blank, the starting face, must stay
    /// outside it.
    /// </summary>
    public enum AlphabetList { A, B, C, E, H, I, M, N, R, S, U, Y, Blank }

    public const int Wheels = 6;

    public SceneObject djBoothGimmick = null!;

    public DJBooth(LockRow<AlphabetList> row)
        : base(row, Wheels, AlphabetList.Blank, new WheelRange((int)AlphabetList.A, (int)AlphabetList.Y), SE.MetalButton, SE.WoodButton) { }

    public void OnUpperChengeButton(int position) => PressWheel(position, ImageDataUpperChanger);

    public void OnBottomChengeButton(int position) => PressWheel(position, ImageDataBottomChanger);

    protected override void GimmickClear() => djBoothGimmick.Hide();
}
