/*
 * Pins how MixBuffer places voices, notes and filters at its edges. A circular buffer wraps what
 * passes its end round to the start, while a plain one cuts it off. The tests write through Voice,
 * AddAt or Process and then take the finished samples.
 */
using DinerEscape.Content.Sound.Synthesis;

namespace DinerEscape.Tests.Content.Sound;

public class MixBufferTests
{
    [Fact]
    public void In_a_loop_a_tail_running_past_the_end_comes_back_in_at_the_start()
    {
        var loop = new MixBuffer(100, circular: true);
        // Twenty samples from 90 reach 110, so the last ten land on 0 to 9.
        loop.Voice(90, 20).Fill(1f);

        float[] samples = loop.TakeSamples();

        Assert.Equal(100, samples.Length);
        Assert.All(samples[90..], s => Assert.Equal(1f, s));
        Assert.All(samples[..10], s => Assert.Equal(1f, s));
        Assert.All(samples[10..90], s => Assert.Equal(0f, s));
    }

    [Fact]
    public void A_plain_buffer_drops_what_runs_past_its_end()
    {
        var clip = new MixBuffer(100, circular: false);
        clip.Voice(90, 20).Fill(1f);

        float[] samples = clip.TakeSamples();

        Assert.Equal(100, samples.Length);
        Assert.All(samples[..90], s => Assert.Equal(0f, s));
        Assert.All(samples[90..], s => Assert.Equal(1f, s));
    }

    [Fact]
    public void A_filter_over_a_loop_starts_in_the_state_the_loop_end_leaves()
    {
        var loop = new MixBuffer(4410, circular: true);
        loop.Voice(0, 4410).Fill(0.5f);

        // The warm-up runs one whole loop length, letting the filter settle on 0.5 before its
        // output counts.
        loop.Process(Biquad.LowPass(200).Run, warmup: 4410);

        // A steady signal stays steady: no start-up transient at the top of the loop.
        Assert.All(loop.TakeSamples(), s => Assert.Equal(0.5, s, 0.001));
    }

    [Fact]
    public void Finished_notes_add_in_scaled()
    {
        var loop = new MixBuffer(8, circular: true);
        loop.AddAt(6, [1f, 2f, 3f, 4f], gain: 0.5);

        // Halved, the notes are 0.5, 1, 1.5 and 2; the first two fill places 6 and 7, the others
        // wrap to 0 and 1.
        Assert.Equal([1.5f, 2f, 0, 0, 0, 0, 0.5f, 1f], loop.TakeSamples());
    }
}
