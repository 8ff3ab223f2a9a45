/*
 * Checks the text notation that music is written in, from note names and chord symbols to phrases
 * and swing timing. Each part is tested alone with worked values, with pitches given as MIDI
 * numbers where A4 is 69.
 */
using DinerEscape.Content.Sound.Music;
using DinerEscape.Content.Sound.Synthesis;

namespace DinerEscape.Tests.Content.Sound;

public class NotationTests
{
    [Theory]
    [InlineData("A4", 440.0)]
    [InlineData("A3", 220.0)]
    [InlineData("C4", 261.6256)]
    [InlineData("F#5", 739.9888)]
    [InlineData("Bb2", 116.5409)]
    public void Note_names_sound_at_equal_temperament_from_a440(string name, double hertz)
    {
        Assert.Equal(hertz, Pitch.Frequency(Pitch.Midi(name)), 3);
    }

    /// <summary>
    /// The voicing starts at the first chord note at or above the lowest pitch. Cmaj9 from 52 gives
    /// E, G, B and D, so its root is left out.
    /// </summary>
    [Theory]
    [InlineData("Cmaj7", 60, new[] { 60, 64, 67, 71 })]
    [InlineData("Dm7", 55, new[] { 57, 60, 62, 65 })]
    [InlineData("Bbdim7", 55, new[] { 55, 58, 61, 64 })]
    [InlineData("Cmaj9", 52, new[] { 52, 55, 59, 62 })]
    public void Chords_are_voiced_close_within_one_octave(string symbol, int lowest, int[] notes)
    {
        Assert.Equal(notes, Chord.Parse(symbol).Voicing(lowest));
    }

    [Fact]
    public void Phrases_read_notes_rests_accents_and_bar_lines()
    {
        var notes = Phrase.Parse("C5:1 r:1 >E5:2 | G5:4", beatsPerBar: 4, velocity: 0.5);

        // The rest makes no event but moves time on, so E5 starts at beat 2; its accent raises 0.5
        // to 0.65.
        Assert.Equal(
            [new NoteEvent(0, 1, 72, 0.5), new NoteEvent(2, 2, 76, 0.65), new NoteEvent(4, 4, 79, 0.5)],
            notes);
    }

    [Fact]
    public void A_bar_that_does_not_add_up_is_refused()
    {
        // The first bar holds only two of its four beats.
        Assert.Throws<FormatException>(() => Phrase.Parse("C5:1 D5:1 | E5:4", beatsPerBar: 4, velocity: 0.5));
    }

    /// <summary>
    /// Time is stretched by 4/3 in the first half of a beat, so 0.25 becomes 1/3, and whole beats
    /// stay put.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0.0)]
    [InlineData(0.5, 2.0 / 3)]
    [InlineData(0.25, 1.0 / 3)]
    [InlineData(2.5, 2 + 2.0 / 3)]
    [InlineData(3.0, 3.0)]
    public void Swing_pushes_the_offbeat_eighth_to_the_last_triplet(double beat, double swung)
    {
        Assert.Equal(swung, Swing.Apply(beat), 9);
    }
}
