namespace DinerEscape.Content.Sound.Synthesis;

/// <summary>Equal temperament from A4 = 440 Hz, with MIDI note numbers (C4 = 60).</summary>
internal static class Pitch
{
    public static double Frequency(int midi) => 440.0 * Math.Pow(2.0, (midi - 69) / 12.0);

    /// <summary>Reads a note name such as "C4", "F#3" or "Bb2".</summary>
    public static int Midi(string name)
    {
        if (name.Length < 2)
            throw new FormatException($"Not a note name: '{name}'.");
        int semitone = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => throw new FormatException($"Not a note name: '{name}'."),
        };
        int at = 1;
        for (; at < name.Length && (name[at] == '#' || name[at] == 'b'); at++)
            semitone += name[at] == '#' ? 1 : -1;
        if (!int.TryParse(name.AsSpan(at), out int octave))
            throw new FormatException($"Not a note name: '{name}'.");
        return 12 * (octave + 1) + semitone;
    }
}
