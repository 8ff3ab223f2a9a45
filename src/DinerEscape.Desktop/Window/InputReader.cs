using System.Numerics;
using System.Text;
using DinerEscape.Runtime.Input;
using Raylib_cs;

namespace DinerEscape.Desktop.Window;

/// <summary>
/// Reads Raylib's input once per frame into the runtime's input frame, in canvas units. A tap is the press edge of
/// the left button or of a touch, judged against the previous frame as well as by Raylib, so a short click that
/// falls between two polls is not lost. The gamepad comes in as the same keys.
/// </summary>
public sealed class InputReader(GamepadReader gamepad)
{
    private static readonly (KeyboardKey Raylib, Key Game, bool Repeats)[] Keys =
    {
        (KeyboardKey.Left, Key.Left, true),
        (KeyboardKey.Right, Key.Right, true),
        (KeyboardKey.Up, Key.Up, true),
        (KeyboardKey.Down, Key.Down, true),
        (KeyboardKey.Escape, Key.Escape, false),
        (KeyboardKey.Backspace, Key.Backspace, true),
        (KeyboardKey.Space, Key.Space, false),
        (KeyboardKey.F1, Key.F1, false),
        (KeyboardKey.One, Key.Digit1, false), (KeyboardKey.Kp1, Key.Digit1, false),
        (KeyboardKey.Two, Key.Digit2, false), (KeyboardKey.Kp2, Key.Digit2, false),
        (KeyboardKey.Three, Key.Digit3, false), (KeyboardKey.Kp3, Key.Digit3, false),
        (KeyboardKey.Four, Key.Digit4, false), (KeyboardKey.Kp4, Key.Digit4, false),
        (KeyboardKey.Five, Key.Digit5, false), (KeyboardKey.Kp5, Key.Digit5, false),
        (KeyboardKey.Six, Key.Digit6, false), (KeyboardKey.Kp6, Key.Digit6, false),
        (KeyboardKey.Seven, Key.Digit7, false), (KeyboardKey.Kp7, Key.Digit7, false),
        (KeyboardKey.Eight, Key.Digit8, false), (KeyboardKey.Kp8, Key.Digit8, false),
        (KeyboardKey.Nine, Key.Digit9, false), (KeyboardKey.Kp9, Key.Digit9, false),
    };

    public InputReader() : this(new GamepadReader(new RaylibGamepad())) { }

    private bool _mouseWasDown;
    private bool _touchWasDown;

    /// <summary>Taps of this frame in window pixels, for the overlay's buttons.</summary>
    public List<Vector2> WindowTaps { get; } = new();

    /// <summary>F11 or Alt+Enter this frame.</summary>
    public bool ToggleFullscreen { get; private set; }

    public InputFrame Read(Letterbox box)
    {
        var frame = new InputFrame();
        WindowTaps.Clear();
        ReadPointer(box, frame);
        ReadKeys(frame);
        ReadText(frame);
        gamepad.Read(frame);
        return frame;
    }

    private void ReadPointer(Letterbox box, InputFrame frame)
    {
        bool mouseDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        bool mousePressed = Raylib.IsMouseButtonPressed(MouseButton.Left) || (mouseDown && !_mouseWasDown);
        _mouseWasDown = mouseDown;
        bool touchDown = Raylib.GetTouchPointCount() > 0;
        bool touchPressed = touchDown && !_touchWasDown;
        _touchWasDown = touchDown;

        // Where touch is reported as mouse too, the same press must not tap twice.
        Vector2? at = mousePressed ? Raylib.GetMousePosition() : touchPressed ? Raylib.GetTouchPosition(0) : null;
        if (at is not { } point) return;
        WindowTaps.Add(point);
        var canvas = box.ToCanvas(point);
        if (Letterbox.OnCanvas(canvas)) frame.Taps.Add(canvas);
    }

    private void ReadKeys(InputFrame frame)
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        bool enter = Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter);
        ToggleFullscreen = Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && enter);
        if (enter && !alt) frame.KeysPressed.Add(Key.Enter);
        bool shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        if (Raylib.IsKeyPressed(KeyboardKey.Tab) || Raylib.IsKeyPressedRepeat(KeyboardKey.Tab))
            frame.KeysPressed.Add(shift ? Key.BackTab : Key.Tab);
        if (Raylib.IsKeyDown(KeyboardKey.Space)) frame.KeysHeld.Add(Key.Space);
        foreach (var (raylibKey, key, repeats) in Keys)
            if (Raylib.IsKeyPressed(raylibKey) || (repeats && Raylib.IsKeyPressedRepeat(raylibKey)))
                frame.KeysPressed.Add(key);
    }

    private static void ReadText(InputFrame frame)
    {
        var typed = new StringBuilder();
        for (int cp = Raylib.GetCharPressed(); cp > 0; cp = Raylib.GetCharPressed())
            if (cp is < 0xD800 or > 0xDFFF and <= 0x10FFFF) typed.Append(char.ConvertFromUtf32(cp));
        bool control = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl)
            || Raylib.IsKeyDown(KeyboardKey.LeftSuper) || Raylib.IsKeyDown(KeyboardKey.RightSuper);
        if (control && Raylib.IsKeyPressed(KeyboardKey.V)) typed.Append(Raylib.GetClipboardText_() ?? "");
        frame.TypedText = typed.ToString();
    }
}
