/*
 * Checks that MusicMeter accepts only tempos whose beat is a whole number of samples, which keeps
 * loop lengths exact.
 */
using DinerEscape.Content.Sound;

namespace DinerEscape.Tests.Content.Sound;

public class MusicMeterTests
{
    [Theory]
    [InlineData(75, 35280)]
    [InlineData(105, 25200)]
    [InlineData(126, 21000)]
    public void A_beat_is_a_whole_number_of_samples(int bpm, int samplesPerBeat)
    {
        var meter = new MusicMeter(bpm, bars: 2, beatsPerBar: 4);

        Assert.Equal(samplesPerBeat, meter.SamplesPerBeat);
        Assert.Equal(8 * samplesPerBeat, meter.LoopSamples);
    }

    [Fact]
    public void A_tempo_whose_beat_falls_between_samples_is_refused()
    {
        // At 44100 samples a second, 60 * 44100 / 76 is about 34815.8, not a whole number.
        Assert.Throws<ArgumentException>(() => new MusicMeter(76, bars: 16, beatsPerBar: 4));
    }
}
