/*
 * Renders a sixteen-bar, 64-beat loop to a float array. Bass, organ and vibraphone notes are
 * written in straight time and queued on a swinging Sequencer, which shifts them to shuffle time
 * and synthesizes them in its Render. The brushes go straight into their channel but take their
 * positions from the same sequencer, so both groups share one swing. The mixdown comes last
 * because it reads what both have written.
 */
using DinerEscape.Content.Sound.Music.Instruments;
using DinerEscape.Content.Sound.Synthesis;

namespace DinerEscape.Content.Sound.Music.Tracks;

/// <summary>
/// Play music: an easy shuffle in F. Walking bass, brushes, organ on the backbeats, and a
/// vibraphone tune over a turnaround-heavy sixteen bars.
/// </summary>
internal static class DinerShuffle
{
    public static MusicMeter Meter { get; } = new(beatsPerMinute: 105, bars: 16, beatsPerBar: 4);

    private const string Chart =
        "F6 | D7 | Gm7 | C7 | F6 | F7 | Bb6 | Bdim7 | " +
        "F6 | D7 | Gm7 | C7 | Am7 D7 | Gm7 C7 | F6 D7 | Gm7 C7";

    /// <summary>
    /// Eighths are written straight: a pair at 0 and 0.5 comes out at 0 and 0.667 of the beat, so
    /// the first lasts twice as long as the second.
    /// </summary>
    private const string Melody =
        "C5:0.5 D5:0.5 F5:1 A5:1.5 r:0.5 | F#5:0.5 A5:0.5 C6:1 A5:1 r:1 | " +
        "Bb5:1.5 A5:0.5 G5:1 D5:1 | E5:0.5 G5:0.5 Bb5:1 A5:0.5 G5:0.5 E5:1 | " +
        "F5:2 r:1 C5:0.5 D5:0.5 | Eb5:0.5 F5:0.5 A5:1 C6:1.5 r:0.5 | " +
        "D6:1 Bb5:1 G5:1 F5:1 | D5:0.5 F5:0.5 Ab5:1 G5:2 | " +
        "A5:1.5 G5:0.5 F5:1 C5:1 | D5:0.5 F#5:0.5 A5:1 D6:1.5 r:0.5 | " +
        "C6:0.5 Bb5:0.5 G5:1 Bb5:0.5 A5:0.5 G5:1 | E5:1 G5:1 Bb5:1 r:1 | " +
        "C6:1 A5:1 C6:0.5 A5:0.5 F#5:1 | Bb5:1 G5:1 Bb5:0.5 G5:0.5 E5:1 | " +
        "F5:1.5 A5:0.5 F#5:1 A5:1 | G5:1 Bb5:0.5 A5:0.5 G5:1 E5:1";

    public static float[] Render()
    {
        var mix = new Mixdown(Meter);
        var bass = mix.Channel(gain: 0.27, reverbSend: 0.05);
        var drums = mix.Channel(gain: 0.55, reverbSend: 0.15);
        var organ = mix.Channel(gain: 0.22, reverbSend: 0.3);
        var vibes = mix.Channel(gain: 0.36, reverbSend: 0.35);
        var chords = ChordChart.Parse(Chart, Meter.BeatsPerBar);
        var play = new Sequencer(Meter, swing: true);
        WalkBass(play, bass, chords);
        Comp(play, organ, chords);
        Tune(play, vibes);
        play.Render();
        Brushes(play, drums);
        return mix.Render(new Reverb(size: 0.78, damping: 0.4), wet: 1.2);
    }

    /// <summary>Quarter notes through the chord tones, stepping into each new root by a half step.</summary>
    private static void WalkBass(Sequencer play, ISampleSink bus, IReadOnlyList<ChordSpan> chords)
    {
        var upright = new PluckBass(brightness: 0.7, sustain: 0.7);
        for (int k = 0; k < chords.Count; k++)
        {
            var (beat, beats, chord) = chords[k];
            int root = chord.Bass(36);
            // The index wraps so the last chord leads back to the first: counting beats from zero,
            // C7 starts on beat 62 and its approach note on beat 63 sits a half step above the
            // opening F.
            int next = chords[(k + 1) % chords.Count].Chord.Bass(36);
            int approach = k % 2 == 0 ? next - 1 : next + 1;
            // A four-beat chord gets four notes, with third and fifth trading places on every
            // other chord. Anything shorter gets just root and approach, which fills two beats, so
            // a three-beat chord would leave its last beat empty.
            int[] line = beats >= 4
                ? k % 2 == 0
                    ? [root, root + chord.Third, root + chord.Fifth, approach]
                    : [root, root + chord.Fifth, root + chord.Third, approach]
                : [root, approach];
            // The end point is swung as well as the start, so 0.85 of a beat comes out as 0.9.
            for (int n = 0; n < line.Length; n++)
                play.Play(bus, upright, beat + n, 0.85, line[n], n == 0 ? 0.85 : 0.7);
        }
    }

    /// <summary>Short organ chords on two and four.</summary>
    private static void Comp(Sequencer play, ISampleSink bus, IReadOnlyList<ChordSpan> chords)
    {
        var organ = new Organ();
        for (int bar = 0; bar < Meter.Bars; bar++)
        {
            foreach (double backbeat in new[] { 1.0, 3.0 })
            {
                // Looking the chord up by beat rather than by bar gives each half of a split bar
                // its own chord: in the thirteenth bar, beat 1 finds Am7 and beat 3 finds D7.
                double beat = bar * Meter.BeatsPerBar + backbeat;
                foreach (int note in ChordChart.At(chords, beat).Voicing(57))
                    play.Play(bus, organ, beat, 0.5, note, 0.6);
            }
        }
    }

    private static void Brushes(Sequencer play, ISampleSink bus)
    {
        var kit = new BrushKit(seed: 1050);
        (double Beat, double Velocity)[] ride = [(0, 0.35), (1, 0.45), (1.5, 0.25), (2, 0.35), (3, 0.45), (3.5, 0.25)];
        for (int bar = 0; bar < Meter.Bars; bar++)
        {
            double start = bar * Meter.BeatsPerBar;
            // A sweep takes its length in samples, so it is measured between two grid positions;
            // the first sweep then ends on the very sample where the second starts.
            kit.Sweep(bus, play.At(start), play.At(start + 2) - play.At(start), 0.12);
            kit.Sweep(bus, play.At(start + 2), play.At(start + 4) - play.At(start + 2), 0.12);
            kit.Kick(bus, play.At(start), 0.35);
            kit.Kick(bus, play.At(start + 2), 0.3);
            kit.Tap(bus, play.At(start + 1), 0.5);
            kit.Tap(bus, play.At(start + 3), 0.5);
            if (bar % 2 == 1)
                kit.Tap(bus, play.At(start + 3.5), 0.18);
            if (bar % 4 == 3)
                kit.Tap(bus, play.At(start + 1.5), 0.15);
            kit.Chick(bus, play.At(start + 1), 0.3);
            kit.Chick(bus, play.At(start + 3), 0.3);
            foreach (var (beat, velocity) in ride)
                kit.Ride(bus, play.At(start + beat), velocity);
        }
    }

    private static void Tune(Sequencer play, ISampleSink bus)
    {
        var mallets = new Vibraphone(tremolo: 0.25);
        foreach (var note in Phrase.Parse(Melody, Meter.BeatsPerBar, 0.75))
            play.Play(bus, mallets, note);
    }
}
