using DinerEscape.Desktop.Audio;
using DinerEscape.Runtime.Audio;

namespace DinerEscape.Desktop.Tests.Audio;

public class LoopWavsTests
{
    [Fact]
    public async Task A_track_still_being_made_is_not_waited_for_and_is_taken_once_it_is_made()
    {
        using var release = new ManualResetEventSlim();
        var track = new AudioClip("slow", 44100, () =>
        {
            release.Wait();
            return new float[1000];
        });
        var wavs = new LoopWavs();

        // Asked twice while the samples cannot be made: both answers come at once, and no second making starts.
        Assert.False(wavs.TryTake(track, out _));
        var making = wavs.Making(track);
        Assert.False(wavs.TryTake(track, out _));
        Assert.Same(making, wavs.Making(track));

        release.Set();
        await making;
        Assert.True(wavs.TryTake(track, out var wav));
        Assert.Equal(44 + 2 * 1000, wav.Length);
        Assert.True(track.IsMade);
    }
}
