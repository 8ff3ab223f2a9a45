using DinerEscape.Content.Sound.Synthesis;

namespace DinerEscape.Content.Sound.Music;

/// <summary>A chord symbol such as "Cmaj9", "F#m7" or "G7sus4", voiced on demand.</summary>
internal sealed class Chord
{
    // Upper tones in semitones above the root; the ninth chords leave the root to the bass.
    private static readonly Dictionary<string, int[]> Qualities = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["6"] = [0, 4, 7, 9],
        ["m6"] = [0, 3, 7, 9],
        ["7"] = [0, 4, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["m7"] = [0, 3, 7, 10],
        ["dim7"] = [0, 3, 6, 9],
        ["7sus4"] = [0, 5, 7, 10],
        ["9"] = [4, 7, 10, 14],
        ["maj9"] = [4, 7, 11, 14],
        ["m9"] = [3, 7, 10, 14],
    };

    private readonly int[] tones;

    private Chord(string symbol, int root, int[] tones)
    {
        Symbol = symbol;
        Root = root;
        this.tones = tones;
    }

    public string Symbol { get; }

    /// <summary>Pitch class of the root, 0 = C.</summary>
    public int Root { get; }

    public int Third => tones.Contains(3) ? 3 : tones.Contains(5) ? 5 : 4;
    public int Fifth => tones.Contains(6) ? 6 : 7;

    public static Chord Parse(string symbol)
    {
        int split = symbol.Length > 1 && (symbol[1] == '#' || symbol[1] == 'b') ? 2 : 1;
        int root = ((Pitch.Midi(symbol[..split] + "0") % 12) + 12) % 12;
        if (!Qualities.TryGetValue(symbol[split..], out int[]? tones))
            throw new FormatException($"Unknown chord: '{symbol}'.");
        return new Chord(symbol, root, tones);
    }

    /// <summary>Close voicing: every tone placed in the octave starting at <paramref name="lowest"/>.</summary>
    public int[] Voicing(int lowest) =>
        tones.Select(t => Place((Root + t) % 12, lowest)).Order().ToArray();

    /// <summary>The root in the octave starting at <paramref name="lowest"/>.</summary>
    public int Bass(int lowest) => Place(Root, lowest);

    public override string ToString() => Symbol;

    private static int Place(int pitchClass, int lowest) =>
        lowest + ((pitchClass - lowest) % 12 + 12) % 12;
}
