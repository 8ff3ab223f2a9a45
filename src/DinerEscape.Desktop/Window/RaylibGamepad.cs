using Raylib_cs;

namespace DinerEscape.Desktop.Window;

/// <summary>The only reader of Raylib's gamepad calls: the first of the pads Raylib numbers that is plugged in.</summary>
public sealed class RaylibGamepad : IGamepad
{
    private const int Pads = 4;

    public bool IsPressed(GamepadButton button) => Pad() is { } pad && Raylib.IsGamepadButtonPressed(pad, button);

    public bool IsDown(GamepadButton button) => Pad() is { } pad && Raylib.IsGamepadButtonDown(pad, button);

    private static int? Pad()
    {
        for (int i = 0; i < Pads; i++)
            if (Raylib.IsGamepadAvailable(i)) return i;
        return null;
    }
}
