using DinerEscape.Runtime.Input;
using Raylib_cs;

namespace DinerEscape.Desktop.Window;

/// <summary>
/// Turns the gamepad into the keys the game already hears: the d-pad moves the focus ring (right and down as Tab, left
/// and up as Shift+Tab), A is Enter, B is Escape, and Y held is Space held (the reveal).
/// </summary>
public sealed class GamepadReader(IGamepad pad)
{
    private static readonly (GamepadButton Button, Key Key)[] Presses =
    {
        (GamepadButton.LeftFaceRight, Key.Tab),
        (GamepadButton.LeftFaceDown, Key.Tab),
        (GamepadButton.LeftFaceLeft, Key.BackTab),
        (GamepadButton.LeftFaceUp, Key.BackTab),
        (GamepadButton.RightFaceDown, Key.Enter),
        (GamepadButton.RightFaceRight, Key.Escape),
    };

    private const GamepadButton Reveal = GamepadButton.RightFaceUp;

    public void Read(InputFrame frame)
    {
        foreach (var (button, key) in Presses)
            if (pad.IsPressed(button)) frame.KeysPressed.Add(key);
        if (pad.IsDown(Reveal) && !frame.KeysHeld.Contains(Key.Space)) frame.KeysHeld.Add(Key.Space);
    }
}
