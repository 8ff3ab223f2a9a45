namespace DinerEscape.Content.Sound.Music;

/// <summary>One note of a part, placed in beats from the start of the loop.</summary>
internal readonly record struct NoteEvent(double Beat, double Beats, int Midi, double Velocity);
