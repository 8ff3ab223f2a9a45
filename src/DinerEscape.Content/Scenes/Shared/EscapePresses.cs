using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Input;

namespace DinerEscape.Content.Scenes.Shared;

/// <summary>
/// Escape presses one button, but only when a tap on it would reach it (shown, nothing over it), so the key does
/// nothing that the pointer could not do at that moment.
/// </summary>
public sealed class EscapePresses : KeyListener
{
    public Button button = null!;

    protected override void OnKey(Key key)
    {
        if (key == Key.Escape && Runtime.CanReach(button, out _, out _)) button.Press();
    }
}
