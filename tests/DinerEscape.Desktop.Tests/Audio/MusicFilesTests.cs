/*
 * Checks both ends of the shipped music: Make writes the tracks into a folder, and a MusicFiles
 * opened on that folder lets the warm-up skip them. Each test works in its own temporary folder.
 */
using DinerEscape.Content.Sound;
using DinerEscape.Desktop.Audio;
using DinerEscape.Desktop.Tests.Support;

namespace DinerEscape.Desktop.Tests.Audio;

public class MusicFilesTests
{
    [Fact]
    public void The_music_made_for_the_build_is_every_track_as_the_wav_the_game_would_make_of_it()
    {
        using var dir = new TempFolder();
        Assert.Equal(0, MusicFiles.Make(dir.Path));

        var files = new MusicFiles(dir.Path);
        foreach (var name in SoundBank.MusicNames)
            Assert.NotNull(files.PathOf(SoundBank.Music(name)));
        var track = SoundBank.Music("ClearBgm");
        // Every track is looked up, but only this one is compared byte for byte.
        Assert.Equal(WavEncoder.Encode(track), File.ReadAllBytes(files.PathOf(track)!));
    }

    [Fact]
    public void A_track_the_build_ships_as_a_file_is_not_made_by_the_warm_up()
    {
        using var dir = new TempFolder();
        var track = SoundBank.Music("ClearBgm");
        // An empty file is enough here: its presence must count, not its contents.
        File.WriteAllBytes(dir.File("ClearBgm.wav"), []);
        var wavs = new LoopWavs();

        SoundWarmUp.RunFirst("ClearBgm", wavs, new MusicFiles(dir.Path));

        // Nothing was started for it: no synthesis, no WAV held in memory.
        Assert.Same(Task.CompletedTask, wavs.Making(track));
    }
}
