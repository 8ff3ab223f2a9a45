/*
 * Holds the clips of SoundBank to the rules the game's audio needs: the expected names, a sound
 * level, soft effect edges and music that loops without a seam. ClipNames feeds the theories, so a
 * name added there is tested too, and SampleStats does the measuring. Clips come from the bank's
 * shared store, except where Synthesize is called to compare a separate rendering.
 */
using DinerEscape.Content.Sound;
using DinerEscape.Runtime.Audio;

namespace DinerEscape.Tests.Content.Sound;

public class SoundBankTests
{
    /// <summary>
    /// The bank has separate entries for effects and music, and each refuses the other's names, so
    /// the name decides which one to ask.
    /// </summary>
    private static AudioClip Clip(string name) =>
        ClipNames.Effects.Contains(name) ? SoundBank.Effect(name) : SoundBank.Music(name);

    [Fact]
    public void Bank_offers_exactly_the_game_effect_and_music_names_in_list_order()
    {
        Assert.Equal(ClipNames.Effects, SoundBank.EffectNames);
        Assert.Equal(ClipNames.Music, SoundBank.MusicNames);
    }

    [Theory]
    [MemberData(nameof(ClipNames.AllData), MemberType = typeof(ClipNames))]
    public void Every_clip_is_audible_mono_44100_finite_and_never_clips(string name)
    {
        var clip = Clip(name);

        Assert.Equal(name, clip.Name);
        Assert.Equal(44100, clip.SampleRate);
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s)));
        // A peak of at most 0.9 stays below full scale at 1, and at least 0.3 rules out a faint
        // clip. The RMS check below also catches a clip that has one loud spike and little else.
        Assert.InRange(SampleStats.Peak(clip.Samples), 0.3, 0.9);
        Assert.True(SampleStats.Rms(clip.Samples) > 0.02, $"{name} is nearly silent");
    }

    [Theory]
    [MemberData(nameof(ClipNames.EffectData), MemberType = typeof(ClipNames))]
    public void Effects_fade_in_from_and_out_to_silence(string name)
    {
        float[] samples = SoundBank.Effect(name).Samples;
        // 44100 samples a second make 44.1 a millisecond, cut to 44.
        const int OneMillisecond = 44;

        Assert.InRange(Math.Abs(samples[0]), 0, 0.001);
        Assert.InRange(Math.Abs(samples[^1]), 0, 0.001);
        // The start may rise to 0.1 within the first millisecond, leaving room for a sharp attack,
        // while the end must have died down to 0.02.
        Assert.InRange(SampleStats.Peak(samples[..OneMillisecond]), 0, 0.1);
        Assert.InRange(SampleStats.Peak(samples[^OneMillisecond..]), 0, 0.02);
    }

    [Theory]
    [MemberData(nameof(ClipNames.MusicData), MemberType = typeof(ClipNames))]
    public void Music_loop_is_exactly_its_bars_long(string name)
    {
        var meter = SoundBank.Meter(name);
        // Multiplying both sides by the tempo avoids a division, and the long casts keep the
        // products from overflowing an int.
        int samples = SoundBank.Music(name).Samples.Length;

        // bars x beats x (60 s / bpm) x rate, compared without rounding.
        Assert.Equal((long)meter.Bars * meter.BeatsPerBar * 60 * 44100, (long)samples * meter.BeatsPerMinute);
    }

    [Theory]
    [MemberData(nameof(ClipNames.MusicData), MemberType = typeof(ClipNames))]
    public void Music_loop_joins_end_to_start_without_a_click(string name)
    {
        float[] samples = SoundBank.Music(name).Samples;
        double[] steps = SampleStats.Steps(samples);
        // When the loop repeats, the last sample is followed by the first, a step that Steps does
        // not include.
        double seam = Math.Abs((double)samples[0] - samples[^1]);

        // Two limits are needed: the mean ties the seam to the usual movement of the track, and
        // the percentile keeps it out of the sharpest hundredth of steps.
        Assert.True(seam <= 3 * steps.Average(), $"seam step {seam} against a mean step of {steps.Average()}");
        Assert.True(seam <= SampleStats.Percentile(steps, 0.99), $"seam step {seam} is among the sharpest in the clip");
    }

    [Theory]
    [MemberData(nameof(ClipNames.MusicData), MemberType = typeof(ClipNames))]
    public void Music_tracks_share_one_loudness(string name)
    {
        // A narrow RMS band keeps the level from jumping when one track follows another.
        Assert.InRange(SampleStats.Rms(SoundBank.Music(name).Samples), 0.13, 0.15);
    }

    [Theory]
    [MemberData(nameof(ClipNames.AllData), MemberType = typeof(ClipNames))]
    public void Synthesis_gives_the_same_samples_every_time(string name)
    {
        Assert.Equal(Clip(name).Samples, SoundBank.Synthesize(name).Samples);
    }

    [Fact]
    public void Clips_are_made_once_and_shared_between_threads()
    {
        var clips = new AudioClip[8];
        // Eight parallel requests for one name must all end with the same instance, even if they
        // arrive before the clip is made.
        Parallel.For(0, clips.Length, i => clips[i] = SoundBank.Effect("Cloth"));

        Assert.All(clips, clip => Assert.Same(clips[0], clip));
        Assert.Same(SoundBank.Music("ClearBgm"), SoundBank.Music("ClearBgm"));
    }

    [Fact]
    public void Unknown_names_are_refused()
    {
        Assert.Throws<ArgumentException>(() => SoundBank.Effect("Doorbell"));
        // FootStep is a real effect name, so this shows that the music list is checked by itself.
        Assert.Throws<ArgumentException>(() => SoundBank.Music("FootStep"));
    }
}
