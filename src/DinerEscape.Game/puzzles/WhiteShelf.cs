/*
 * Sets up seven letter wheels that start blank and turn either way, the upper buttons stepping
 * back and the bottom ones forward.
 */
using DinerEscape.Runtime.Elements;
using static DinerEscape.Game.Audio.SESoundData;

namespace DinerEscape.Game.Puzzles;

/// <summary>The white shelf's seven two-way letter wheels; opening it also closes the camera's window view.</summary>
public sealed class WhiteShelf : EnterKeyLock<WhiteShelf.AlphabetList>
{
    /// <summary>
    /// The values index the sprite list, so their order must match it. Blank must directly follow
    /// Y: from Blank (22), forward gives 23 &gt; 21 and wraps to A (0), while back gives 21, Y.
    /// </summary>
    public enum AlphabetList { A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, R, S, T, U, V, W, Y, Blank }

    public const int Wheels = 7;

    public SceneObject whiteShelfGimmick = null!;
    public SceneObject cameraWindow = null!;

    public WhiteShelf(LockRow<AlphabetList> row)
        : base(row, Wheels, AlphabetList.Blank, new WheelRange((int)AlphabetList.A, (int)AlphabetList.Y), SE.PasswardButton, SE.WoodButton) { }

    public void OnUpperChengeButton(int position) => PressWheel(position, ImageDataUpperChanger);

    public void OnBottomChengeButton(int position) => PressWheel(position, ImageDataBottomChanger);

    protected override void GimmickClear()
    {
        whiteShelfGimmick.Hide();
        cameraWindow.Hide();
    }
}
