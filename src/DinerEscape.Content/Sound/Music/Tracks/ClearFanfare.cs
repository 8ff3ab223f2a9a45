/*
 * Renders an eight-bar, 32-beat loop to a float array by filling five mixer channels and mixing
 * them down. Trumpet, glockenspiel, horn and bass notes are only queued on a shared Sequencer,
 * which synthesizes them when its Render runs. The drums skip that queue and write straight into
 * their channel, borrowing the sequencer just to turn beats into sample positions. Both routes
 * must be finished before the mixdown reads the channels.
 */
using DinerEscape.Content.Sound.Music.Instruments;
using DinerEscape.Content.Sound.Synthesis;

namespace DinerEscape.Content.Sound.Music.Tracks;

/// <summary>
/// The clear fanfare: a brass tune in C over stabbing brass chords, pumping bass and a driving
/// kit; the last bar's snare roll turns it back to the top.
/// </summary>
internal static class ClearFanfare
{
    /// <summary>
    /// The constructor throws unless a beat at this tempo is a whole number of samples; from a
    /// static initializer that surfaces as a TypeInitializationException on first use of the class.
    /// </summary>
    public static MusicMeter Meter { get; } = new(beatsPerMinute: 126, bars: 8, beatsPerBar: 4);

    private const string Chart = "C | F | C | G | Am | F | Dm7 | G7";

    /// <summary>
    /// Durations in each bar add up to four beats, as in bar one: 0.5 + 0.5 + 1 + 1.5 + 0.5. The
    /// closing rest leaves the last beat to the snare roll.
    /// </summary>
    private const string Melody =
        ">C5:0.5 E5:0.5 G5:1 >C6:1.5 G5:0.5 | A5:1 F5:0.5 A5:0.5 >C6:2 | " +
        "G5:1 E5:0.5 C5:0.5 E5:1 G5:1 | D5:0.5 G5:0.5 B5:1 >D6:2 | " +
        ">C6:1.5 B5:0.5 A5:1 E5:1 | F5:0.5 A5:0.5 >C6:1 A5:1 F5:1 | " +
        "D5:0.5 F5:0.5 A5:1 C6:1 D6:1 | >B5:1.5 C6:0.5 >D6:1 r:1";

    public static float[] Render()
    {
        var mix = new Mixdown(Meter);
        var lead = mix.Channel(gain: 0.42, reverbSend: 0.35);
        var section = mix.Channel(gain: 0.17, reverbSend: 0.35);
        var bass = mix.Channel(gain: 0.36, reverbSend: 0.05);
        var drums = mix.Channel(gain: 0.42, reverbSend: 0.12);
        var sparkle = mix.Channel(gain: 0.10, reverbSend: 0.4);
        var chords = ChordChart.Parse(Chart, Meter.BeatsPerBar);
        var play = new Sequencer(Meter, swing: false);
        Tune(play, lead, sparkle);
        Section(play, section, chords);
        Bass(play, bass, chords);
        play.Render();
        Drums(play, drums);
        return mix.Render(new Reverb(size: 0.8, damping: 0.3), wet: 0.8);
    }

    /// <summary>The trumpet tune, doubled an octave up by a glockenspiel.</summary>
    private static void Tune(Sequencer play, ISampleSink lead, ISampleSink sparkle)
    {
        var trumpet = new Brass(brightness: 9, attack: 0.03, release: 0.12);
        var glock = new Vibraphone(tremolo: 0);
        foreach (var note in Phrase.Parse(Melody, Meter.BeatsPerBar, 0.75))
        {
            play.Play(lead, trumpet, note, legato: 0.9);
            play.Play(sparkle, glock, note.Beat, note.Beats, note.Midi + 12, note.Velocity);
        }
    }

    /// <summary>Horn stabs: a long chord on one, pushes on the off-beats.</summary>
    private static void Section(Sequencer play, ISampleSink bus, IReadOnlyList<ChordSpan> chords)
    {
        // The stab offsets below run up to beat 3 whatever the span's length, so the pattern fits
        // a chart with one chord to a bar; stabs of a two-beat chord would sound over the next
        // one.
        var horns = new Brass(brightness: 5, attack: 0.02, release: 0.1);
        (double At, double Beats, double Velocity)[] stabs = [(0, 1.25, 0.8), (1.5, 0.4, 0.6), (2.5, 0.4, 0.6), (3, 0.75, 0.7)];
        foreach (var span in chords)
            foreach (var (at, beats, velocity) in stabs)
                foreach (int note in span.Chord.Voicing(55))
                    play.Play(bus, horns, span.Beat + at, beats, note, velocity);
    }

    /// <summary>Eighth notes bouncing between the root and its octave.</summary>
    private static void Bass(Sequencer play, ISampleSink bus, IReadOnlyList<ChordSpan> chords)
    {
        var bottom = new Brass(brightness: 3, attack: 0.008, release: 0.05);
        foreach (var span in chords)
        {
            int root = span.Chord.Bass(36);
            for (int eighth = 0; eighth < 8; eighth++)
                play.Play(bus, bottom, span.Beat + eighth * 0.5, 0.4, eighth % 2 == 0 ? root : root + 12, eighth % 2 == 0 ? 0.8 : 0.6);
        }
    }

    private static void Drums(Sequencer play, ISampleSink bus)
    {
        var kit = new PopKit(seed: 1260);
        for (int bar = 0; bar < Meter.Bars; bar++)
        {
            double start = bar * Meter.BeatsPerBar;
            if (bar % 4 == 0)
                kit.Crash(bus, play.At(start), 0.45);
            kit.Kick(bus, play.At(start), 0.9);
            kit.Kick(bus, play.At(start + 2), 0.85);
            if (bar % 2 == 1)
                kit.Kick(bus, play.At(start + 2.5), 0.6);
            kit.Snare(bus, play.At(start + 1), 0.7);
            bool roll = bar == Meter.Bars - 1;
            if (roll)
            {
                // Four sixteenths on beats 3, 3.25, 3.5 and 3.75 of the bar, counted from zero,
                // with velocity growing from 0.45 to 0.75.
                for (int n = 0; n < 4; n++)
                    kit.Snare(bus, play.At(start + 3 + n * 0.25), 0.45 + 0.1 * n);
            }
            else
            {
                kit.Snare(bus, play.At(start + 3), 0.7);
            }
            for (int eighth = 0; eighth < 8; eighth++)
            {
                // Eighths 6 and 7 fall on beats 3 and 3.5, inside the roll, so the hat stays out
                // of the last bar's final beat.
                if (roll && eighth >= 6)
                    continue;
                kit.Hat(bus, play.At(start + eighth * 0.5), eighth % 2 == 0 ? 0.4 : 0.25);
            }
        }
    }
}
