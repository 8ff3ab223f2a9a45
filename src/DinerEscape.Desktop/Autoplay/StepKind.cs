namespace DinerEscape.Desktop.Autoplay;

public enum StepKind { Tap, TapAt, Wait, Key, Type, Shot, Frames }
