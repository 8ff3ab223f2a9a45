using DinerEscape.Desktop.Audio;
using DinerEscape.Desktop.Tests.Support;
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
        // The 16-bit WAV is what is kept; the float samples it was made from are let go.
        Assert.False(track.IsMade);
    }

    [Fact]
    public async Task A_track_made_once_is_ready_again_at_once_without_being_made_again()
    {
        using var again = new ManualResetEventSlim();
        bool made = false;
        var track = new AudioClip("loop", 44100, () =>
        {
            // A second making would wait here, and the second ask would find nothing ready.
            if (made) again.Wait();
            made = true;
            return new float[10];
        });
        var wavs = new LoopWavs();
        Assert.False(wavs.TryTake(track, out _));
        await wavs.Making(track);
        Assert.True(wavs.TryTake(track, out var first));

        Assert.True(wavs.TryTake(track, out var second));
        Assert.Same(first, second);
        again.Set();
    }

    [Fact]
    public void The_warm_up_leaves_a_track_as_its_wav_alone()
    {
        var wavs = new LoopWavs();
        using var noFiles = new TempFolder();
        SoundWarmUp.RunFirst("ClearBgm", wavs, new MusicFiles(noFiles.Path));
        var track = DinerEscape.Content.Sound.SoundBank.Music("ClearBgm");
        Assert.False(track.IsMade);
        Assert.True(wavs.TryTake(track, out var wav));
        Assert.Equal(44 + 2 * DinerEscape.Content.Sound.SoundBank.Meter("ClearBgm").LoopSamples, wav.Length);
    }
}
