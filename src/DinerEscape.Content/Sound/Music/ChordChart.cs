/*
 * Turns chart text into chord spans in ascending beat order, an order the lookup in At depends on.
 */
namespace DinerEscape.Content.Sound.Music;

/// <summary>A chord chart as text: bars split by '|', chords within a bar sharing it equally.</summary>
internal static class ChordChart
{
    public static IReadOnlyList<ChordSpan> Parse(string chart, int beatsPerBar)
    {
        var spans = new List<ChordSpan>();
        string[] bars = chart.Split('|');
        for (int bar = 0; bar < bars.Length; bar++)
        {
            string[] symbols = bars[bar].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (symbols.Length == 0)
                throw new FormatException($"Bar {bar + 1} has no chord.");
            // In a four-beat bar two chords get 2 beats each and three get 4/3, so later start
            // beats may carry rounding error.
            double each = (double)beatsPerBar / symbols.Length;
            for (int c = 0; c < symbols.Length; c++)
                spans.Add(new ChordSpan(bar * beatsPerBar + c * each, each, Chord.Parse(symbols[c])));
        }
        return spans;
    }

    /// <summary>
    /// The tolerance lets a beat rounded just below a span's start still select that span. A beat
    /// past the end yields the last chord; one before the first span throws.
    /// </summary>
    public static Chord At(IReadOnlyList<ChordSpan> spans, double beat) =>
        spans.Last(s => s.Beat <= beat + 1e-9).Chord;
}
