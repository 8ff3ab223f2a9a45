using Raylib_cs;

namespace DinerEscape.Desktop.Window;

/// <summary>The state of the first gamepad this frame; swapped for a scripted pad in tests.</summary>
public interface IGamepad
{
    /// <summary>The button went down this frame.</summary>
    bool IsPressed(GamepadButton button);

    bool IsDown(GamepadButton button);
}
