namespace DinerEscape.Runtime.Input;

public enum Key { Left, Right, Up, Down, Escape, Enter, Backspace, Space, F11, F1 }
