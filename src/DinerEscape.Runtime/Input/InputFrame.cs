using System.Numerics;

namespace DinerEscape.Runtime.Input;

/// <summary>What the player did during one frame, in canvas units.</summary>
public sealed class InputFrame
{
    public static InputFrame None => new();

    public List<Vector2> Taps { get; } = new();
    public List<Key> KeysPressed { get; } = new();

    /// <summary>Keys held down this frame, pressed now or before (Space shows every tap target while held).</summary>
    public List<Key> KeysHeld { get; } = new();

    /// <summary>Characters typed or pasted this frame, for the focused input field.</summary>
    public string TypedText { get; set; } = "";

    public static InputFrame Tap(float x, float y)
    {
        var f = new InputFrame();
        f.Taps.Add(new Vector2(x, y));
        return f;
    }

    public static InputFrame Press(Key key)
    {
        var f = new InputFrame();
        f.KeysPressed.Add(key);
        return f;
    }

    public static InputFrame Hold(Key key)
    {
        var f = new InputFrame();
        f.KeysHeld.Add(key);
        return f;
    }
}
