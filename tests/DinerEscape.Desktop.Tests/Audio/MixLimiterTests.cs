/*
 * Checks the mix limiter against the game's own tracks and effects and against a made-up sine
 * burst. The mix is built as interleaved stereo and handed to Process, which changes it in place,
 * so the tests read their results from the same array. One group of tests demands that music
 * alone, or sound well after a burst, comes out sample for sample as it went in; the other that an
 * overload ends at or under the ceiling. The static gain curve is tested separately through Shape,
 * which needs no limiter instance.
 */
using DinerEscape.Content.Sound;
using DinerEscape.Desktop.Audio;

namespace DinerEscape.Desktop.Tests.Audio;

public class MixLimiterTests
{
    private const int Rate = 44100;
    private const int VoicesPerClip = 8;
    // Scaling a sample by the gain may land one step of float above the ceiling.
    private const float Rounding = 1e-6f;

    public static TheoryData<string> Tracks() => [.. SoundBank.MusicNames];

    /// <summary>A track in both channels, the way the device mixes a mono clip played at full volume.</summary>
    private static float[] Stereo(float[] mono, int frames)
    {
        // Left and right sit side by side, so frame f fills indices 2f and 2f+1; a mono clip
        // shorter than the frames asked for starts over.
        var stereo = new float[frames * 2];
        for (int f = 0; f < frames; f++) stereo[2 * f] = stereo[2 * f + 1] = mono[f % mono.Length];
        return stereo;
    }

    private static int Loudest(float[] samples)
    {
        float peak = samples.Max(Math.Abs);
        return Array.FindIndex(samples, s => Math.Abs(s) == peak);
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void The_music_alone_passes_untouched(string track)
    {
        var music = SoundBank.Music(track).Samples;
        var mix = Stereo(music, music.Length);
        // Process overwrites its input, so the expected samples have to be copied before the call.
        var expected = (float[])mix.Clone();

        new MixLimiter(2, Rate).Process(mix);

        Assert.Equal(expected, mix);
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void Every_effect_at_once_on_the_music_s_loudest_beat_stays_below_full_scale(string track)
    {
        var music = SoundBank.Music(track).Samples;
        int loudest = Loudest(music);
        var mix = Stereo(music, music.Length);
        // Each effect as often as a clip can sound at once, every copy peaking where the music does.
        foreach (var name in SoundBank.EffectNames)
        {
            var effect = SoundBank.Effect(name).Samples;
            int peak = Loudest(effect);
            // Shifts the effect so that its peak falls on the music's loudest frame. With the
            // music loudest at frame 100 and the effect at 300, the shift is -200 and the loop
            // starts at sample 200, which lands on frame 0; parts outside the track are dropped.
            int at = loudest - peak;
            for (int i = Math.Max(0, -at); i < effect.Length && at + i < music.Length; i++)
            {
                // The two signs turn the effect's peak to the music's polarity, so that the peaks
                // add up instead of cancelling.
                float added = VoicesPerClip * effect[i] * Math.Sign(music[loudest]) * Math.Sign(effect[peak]);
                mix[2 * (at + i)] += added;
                mix[2 * (at + i) + 1] += added;
            }
        }
        Assert.True(mix.Max(Math.Abs) > 10, "the pile-up is not loud enough to test anything");

        new MixLimiter(2, Rate).Process(mix);

        // The fixed 0.99 bound holds whatever Ceiling is set to; the second check alone would
        // still pass if Ceiling were raised to full scale.
        float limitedPeak = mix.Max(Math.Abs);
        Assert.True(limitedPeak < 0.99f, $"the limited mix reaches {limitedPeak}");
        Assert.InRange(limitedPeak, 0f, MixLimiter.Ceiling + Rounding);
    }

    [Fact]
    public void After_a_burst_the_gain_recovers_and_the_mix_passes_untouched_again()
    {
        const float Quiet = 0.5f;
        var mix = new float[2 * Rate];
        for (int f = 0; f < Rate; f++) mix[2 * f] = mix[2 * f + 1] = (float)Math.Sin(f * 0.05) * (f < Rate / 10 ? 3f : Quiet);
        var limiter = new MixLimiter(2, Rate);

        // Each slice of 44100 floats is 22050 stereo frames, half a second. The same limiter must
        // take both in order, because its gain carries over from one to the next.
        limiter.Process(mix.AsSpan(0, Rate)); // buffer by buffer, as the device hands them over
        limiter.Process(mix.AsSpan(Rate));

        Assert.InRange(mix.Max(Math.Abs), 0f, MixLimiter.Ceiling + Rounding);
        // Ducked right after the burst, untouched half a second later.
        Assert.True(mix.Skip(2 * (Rate / 10)).Take(200).Max(Math.Abs) < Quiet * 0.9);
        // Compared without tolerance, so the gain must be back at unity by here, 0.4 s after the
        // burst ended at frame 4410.
        for (int f = Rate / 2; f < Rate; f++)
            Assert.Equal((float)Math.Sin(f * 0.05) * Quiet, mix[2 * f]);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(MixLimiter.Knee)]
    [InlineData(0.85f)]
    [InlineData(1f)]
    [InlineData(4f)]
    [InlineData(1000f)]
    public void The_curve_keeps_quiet_levels_and_bends_loud_ones_below_the_ceiling(float level)
    {
        float shaped = MixLimiter.Shape(level);

        Assert.True(shaped <= level);
        Assert.True(shaped <= MixLimiter.Ceiling);
        // Up to and including the knee the level must come back exactly; above it the result must
        // exceed the knee and must not fall when the input rises by 1%.
        if (level <= MixLimiter.Knee) Assert.Equal(level, shaped);
        else Assert.True(shaped > MixLimiter.Knee && MixLimiter.Shape(level * 1.01f) >= shaped);
    }
}
