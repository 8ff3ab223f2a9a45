/*
 * Checks what Release does to an AudioClip. A clip built from a function drops its samples and
 * calls the function again on the next read, so changing next turns 0.25 into 0.5; a clip given an
 * array keeps it.
 */
using DinerEscape.Runtime.Audio;

namespace DinerEscape.Tests.Runtime.Audio;

public class AudioClipTests
{
    [Fact]
    public void A_clip_made_on_demand_lets_go_of_its_samples_and_makes_them_again_when_read()
    {
        float next = 0.25f;
        var clip = new AudioClip("track", 44100, () => [next]);
        Assert.Equal([0.25f], clip.Samples);

        clip.Release();
        Assert.False(clip.IsMade);
        next = 0.5f;
        Assert.Equal([0.5f], clip.Samples);
        Assert.True(clip.IsMade);
    }

    [Fact]
    public void A_clip_given_its_samples_keeps_them()
    {
        var clip = new AudioClip("click", 44100, [0.1f, -0.1f]);
        clip.Release();
        Assert.True(clip.IsMade);
        Assert.Equal([0.1f, -0.1f], clip.Samples);
    }
}
