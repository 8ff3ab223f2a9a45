using DinerEscape.Content.Sound.Synthesis;

namespace DinerEscape.Content.Sound.Music;

/// <summary>
/// Collects the notes of one loop on its beat grid (straight or swung) and then renders them.
/// Each distinct note is synthesized once, and the distinct notes are synthesized side by side:
/// loops repeat their chords and riffs, and copying a finished note is far cheaper than making it.
/// Notes are added into their buses in the order they were played, so the result is always the same.
/// </summary>
internal sealed class Sequencer
{
    private readonly MusicMeter meter;
    private readonly bool swing;
    private readonly List<(ISampleSink Bus, int Start, NoteRequest Key)> played = [];

    public Sequencer(MusicMeter meter, bool swing)
    {
        this.meter = meter;
        this.swing = swing;
    }

    public int At(double beat) => meter.SampleAt(swing ? Swing.Apply(beat) : beat);

    public void Play(ISampleSink bus, IInstrument instrument, double beat, double beats, int midi, double velocity)
    {
        int start = At(beat);
        int held = At(beat + beats) - start;
        played.Add((bus, start, new NoteRequest(instrument, held, Pitch.Frequency(midi), velocity)));
    }

    public void Play(ISampleSink bus, IInstrument instrument, NoteEvent note, double legato = 1.0) =>
        Play(bus, instrument, note.Beat, note.Beats * legato, note.Midi, note.Velocity);

    /// <summary>Synthesizes every note played so far into its bus.</summary>
    public void Render()
    {
        NoteRequest[] distinct = played.Select(p => p.Key).Distinct().ToArray();
        var rendered = new float[distinct.Length][];
        Parallel.For(0, distinct.Length, n => rendered[n] = distinct[n].Synthesize());
        var byKey = new Dictionary<NoteRequest, float[]>(distinct.Length);
        for (int n = 0; n < distinct.Length; n++)
            byKey[distinct[n]] = rendered[n];
        foreach (var (bus, start, key) in played)
            bus.AddAt(start, byKey[key]);
        played.Clear();
    }
}
