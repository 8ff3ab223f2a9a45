using DinerEscape.Content.Sound.Synthesis;

namespace DinerEscape.Content.Sound.Music;

/// <summary>
/// Melodies written as text: "E5:1.5 D5:0.5 | A5:2 r:2", note and length in beats, "r" a rest,
/// a leading '&gt;' an accent, '|' a bar line. Every bar must add up to a full bar.
/// </summary>
internal static class Phrase
{
    private const double Accent = 0.15;

    public static IReadOnlyList<NoteEvent> Parse(string text, int beatsPerBar, double velocity)
    {
        var notes = new List<NoteEvent>();
        string[] bars = text.Split('|');
        for (int bar = 0; bar < bars.Length; bar++)
        {
            double beat = bar * beatsPerBar;
            double barStart = beat;
            foreach (string token in bars[bar].Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                string[] parts = token.Split(':');
                if (parts.Length != 2 || !double.TryParse(parts[1], System.Globalization.CultureInfo.InvariantCulture, out double length))
                    throw new FormatException($"Not a note: '{token}'.");
                string pitch = parts[0];
                double strength = velocity;
                if (pitch.StartsWith('>'))
                {
                    pitch = pitch[1..];
                    strength += Accent;
                }
                if (pitch != "r")
                    notes.Add(new NoteEvent(beat, length, Pitch.Midi(pitch), strength));
                beat += length;
            }
            if (Math.Abs(beat - barStart - beatsPerBar) > 1e-9)
                throw new FormatException($"Bar {bar + 1} lasts {beat - barStart} beats, not {beatsPerBar}.");
        }
        return notes;
    }
}
