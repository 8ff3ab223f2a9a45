/*
 * Renders a sixteen-bar, 64-beat loop to a float array from electric piano, pad, bass and lead.
 * All four parts are queued on one Sequencer and reach their buses when its Render runs. The pad
 * alone is requested as a MixBuffer rather than a channel, because it is low-passed in place after
 * synthesis and before the mixdown.
 */
using DinerEscape.Content.Sound.Music.Instruments;
using DinerEscape.Content.Sound.Synthesis;

namespace DinerEscape.Content.Sound.Music.Tracks;

/// <summary>
/// The opening and ending theme: a slow, wistful tune in C over electric piano and a warm pad,
/// turning to the minor four near the end before it winds back to the start.
/// </summary>
internal static class OpeningTheme
{
    public static MusicMeter Meter { get; } = new(beatsPerMinute: 75, bars: 16, beatsPerBar: 4);

    private const string Chart =
        "Cmaj9 | Am7 | Dm9 | G7 | Em7 | A7 | Dm9 | G7sus4 G7 | " +
        "Fmaj7 | Em7 | Dm7 | Cmaj9 | Fmaj7 | Fm6 | Em7 A7 | Dm7 G7";

    private const string Melody =
        "E5:1.5 D5:0.5 E5:1 G5:1 | A5:2 G5:1 E5:1 | F5:1.5 E5:0.5 D5:1 A4:1 | B4:2 D5:1 G5:1 | " +
        "G5:1.5 E5:0.5 B4:1 D5:1 | C#5:2 E5:1 G5:1 | F5:1.5 E5:0.5 D5:1 C5:1 | D5:3 r:1 | " +
        "C5:1 F5:1 A5:1.5 G5:0.5 | G5:2 B4:1 E5:1 | F5:1 E5:1 D5:1 C5:1 | E5:3 r:1 | " +
        "A5:1.5 G5:0.5 F5:1 E5:1 | D5:1 F5:1 Ab5:2 | G5:1.5 E5:0.5 C#5:1 E5:1 | F5:1 E5:1 D5:1 B4:1";

    public static float[] Render()
    {
        var mix = new Mixdown(Meter);
        var piano = mix.Channel(gain: 0.22, reverbSend: 0.5);
        var pad = mix.Bus(gain: 0.16, reverbSend: 0.6);
        var bass = mix.Channel(gain: 0.34, reverbSend: 0.1);
        var lead = mix.Channel(gain: 0.40, reverbSend: 0.55);
        var chords = ChordChart.Parse(Chart, Meter.BeatsPerBar);
        var play = new Sequencer(Meter, swing: false);
        Piano(play, piano, chords);
        Pad(play, pad, chords);
        Bass(play, bass, chords);
        Tune(play, lead);
        play.Render();
        // The filter must see the finished pad, so this follows play.Render; notes added later
        // would stay unfiltered. One filter instance serves both passes of Process, so on a
        // circular buffer the last 4096 samples prime its state and the loop's start continues
        // from its end.
        pad.Process(Biquad.LowPass(1300, 0.6).Run, 4096);
        return mix.Render(new Reverb(size: 0.84, damping: 0.35), wet: 0.9);
    }

    /// <summary>Chords struck on the bar, long ones struck again softly on the "and" of three.</summary>
    private static void Piano(Sequencer play, ISampleSink bus, IReadOnlyList<ChordSpan> chords)
    {
        var ep = new ElectricPiano();
        foreach (var span in chords)
        {
            // A second strike on beat 2.5 would land inside the next chord if this one lasted two
            // beats, so short chords get one strike held for their full length.
            var strikes = span.Beats >= 4
                ? new[] { (At: 0.0, Beats: 2.5, Velocity: 0.7), (At: 2.5, Beats: 1.5, Velocity: 0.45) }
                : new[] { (At: 0.0, Beats: span.Beats, Velocity: 0.65) };
            foreach (var (at, beats, velocity) in strikes)
                foreach (int note in span.Chord.Voicing(55))
                    play.Play(bus, ep, span.Beat + at, beats, note, velocity);
        }
    }

    private static void Pad(Sequencer play, MixBuffer bus, IReadOnlyList<ChordSpan> chords)
    {
        var warm = new WarmPad();
        foreach (var span in chords)
            foreach (int note in span.Chord.Voicing(48))
                play.Play(bus, warm, span.Beat, span.Beats, note, 0.5);
    }

    /// <summary>Root on the bar, the fifth on four.</summary>
    private static void Bass(Sequencer play, ISampleSink bus, IReadOnlyList<ChordSpan> chords)
    {
        var pluck = new PluckBass(brightness: 0.2, sustain: 1.2);
        foreach (var span in chords)
        {
            int root = span.Chord.Bass(36);
            // Each note ends a tenth of a beat before the next is due: 0 to 2.9, then 3 to 3.9. A
            // two-beat chord has no beat 3 to use and holds its root for 1.9.
            if (span.Beats >= 4)
            {
                play.Play(bus, pluck, span.Beat, 2.9, root, 0.8);
                play.Play(bus, pluck, span.Beat + 3, 0.9, root + span.Chord.Fifth, 0.6);
            }
            else
            {
                play.Play(bus, pluck, span.Beat, span.Beats - 0.1, root, 0.75);
            }
        }
    }

    private static void Tune(Sequencer play, ISampleSink bus)
    {
        var flute = new SoftLead();
        // At 0.95 legato a two-beat note is held for 1.9 beats, leaving a slight gap before the
        // next.
        foreach (var note in Phrase.Parse(Melody, Meter.BeatsPerBar, 0.8))
            play.Play(bus, flute, note, legato: 0.95);
    }
}
