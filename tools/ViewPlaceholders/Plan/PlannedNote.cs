using DinerEscape.Runtime.Geometry;

namespace DinerEscape.Tools.ViewPlaceholders.Plan;

/// <summary>Text written into a placeholder's background: a clue, so the placeholder game can be played.</summary>
public sealed record PlannedNote(string Text, RectF Rect);
