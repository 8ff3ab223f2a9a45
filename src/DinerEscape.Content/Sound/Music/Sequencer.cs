using DinerEscape.Content.Sound.Synthesis;

namespace DinerEscape.Content.Sound.Music;

/// <summary>
/// Collects the notes of one loop on its beat grid (straight or swung) and then renders them.
/// Each distinct note is synthesized once, and the distinct notes are synthesized side by side:
/// loops repeat their chords and riffs, and copying a finished note is far cheaper than making it.
/// Notes are added into their buses in a fixed order (by first play, then play order), so the result is always
/// the same.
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

    // Distinct notes made side by side at a time: enough to keep every core busy, few enough that the notes
    // waiting to be copied stay a few megabytes rather than the whole loop's worth. Each place in a batch keeps
    // its buffer from batch to batch, so a loop's notes leave no garbage behind for the collector to catch up on.
    private const int Batch = 32;

    /// <summary>Synthesizes every note played so far into its bus.</summary>
    public void Render()
    {
        // Each distinct note with the places it is played at, in the order they were played.
        var uses = new Dictionary<NoteRequest, List<(ISampleSink Bus, int Start)>>();
        var distinct = new List<NoteRequest>();
        foreach (var (bus, start, key) in played)
        {
            if (!uses.TryGetValue(key, out var list))
            {
                uses[key] = list = [];
                distinct.Add(key);
            }
            list.Add((bus, start));
        }
        var scratch = new MixBuffer[Math.Min(Batch, distinct.Count)];
        for (int n = 0; n < scratch.Length; n++) scratch[n] = MixBuffer.Unbounded();
        for (int first = 0; first < distinct.Count; first += Batch)
        {
            int count = Math.Min(Batch, distinct.Count - first);
            Parallel.For(0, count, n =>
            {
                scratch[n].Clear();
                distinct[first + n].RenderInto(scratch[n]);
            });
            for (int n = 0; n < count; n++)
            {
                var samples = scratch[n].Finish();
                foreach (var (bus, start) in uses[distinct[first + n]]) bus.AddAt(start, samples);
            }
        }
        played.Clear();
    }
}
