namespace DinerEscape.Runtime.Input;

/// <summary>The keys the game hears; <see cref="BackTab"/> is Shift+Tab, Digit1 to Digit9 the number keys.</summary>
public enum Key
{
    Left, Right, Up, Down, Escape, Enter, Backspace, Space, F11, F1, Tab, BackTab,
    Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
}
