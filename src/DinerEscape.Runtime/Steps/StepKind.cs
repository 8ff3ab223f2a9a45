namespace DinerEscape.Runtime.Steps;

/// <summary>
/// What a step does. The first kinds are what a player does (and a script waits for); the debug kinds change the
/// game's state directly and only the debug console runs them.
/// </summary>
public enum StepKind { Tap, TapIfShown, TapAt, Wait, Key, Type, Shot, Frames, GoTo, Give, SetFlag, Open }
