namespace DinerEscape.Content.Sound.Music;

/// <summary>A chord and the beats it lasts for.</summary>
internal readonly record struct ChordSpan(double Beat, double Beats, Chord Chord);
