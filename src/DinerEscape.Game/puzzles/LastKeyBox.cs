/*
 * Sets up an eight-wheel letter lock that is judged on Enter, where pressing a wheel and being
 * refused make the same sound.
 */
using DinerEscape.Runtime.Elements;
using static DinerEscape.Game.Audio.SESoundData;

namespace DinerEscape.Game.Puzzles;

/// <summary>The secret box with eight two-way letter wheels.</summary>
public sealed class LastKeyBox : EnterKeyLock<LastKeyBox.AlphabetList>
{
    /// <summary>
    /// Keep Blank after Y: it is the starting face only, and the range cast from A to Y must not
    /// include it.
    /// </summary>
    public enum AlphabetList { A, B, C, G, H, I, M, O, R, S, T, Y, Blank }

    public const int Wheels = 8;

    public SceneObject lastKeyGimmick = null!;

    public LastKeyBox(LockRow<AlphabetList> row)
        : base(row, Wheels, AlphabetList.Blank, new WheelRange((int)AlphabetList.A, (int)AlphabetList.Y), SE.PasswardButton, SE.PasswardButton) { }

    public void OnUpperChengeButton(int position) => PressWheel(position, ImageDataUpperChanger);

    public void OnBottomChengeButton(int position) => PressWheel(position, ImageDataBottomChanger);

    protected override void GimmickClear() => lastKeyGimmick.Hide();
}
