/*
 * Tells what kind of action a scripted step is.
 */
namespace DinerEscape.Desktop.Autoplay;

/// <summary>
/// The bench walkthrough's pacing adds no pause after a Wait.
/// </summary>
public enum StepKind { Tap, TapIfShown, TapAt, Wait, Key, Type, Shot, Frames }
