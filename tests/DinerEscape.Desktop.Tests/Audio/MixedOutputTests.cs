using DinerEscape.Content.Sound;
using DinerEscape.Content.Walkthrough;
using DinerEscape.Desktop.Audio;
using DinerEscape.Desktop.Tests.Support;
using DinerEscape.Game.Scenes;
using DinerEscape.Runtime.Audio;

namespace DinerEscape.Desktop.Tests.Audio;

/// <summary>
/// The real executable playing into a sound server of the test's own, recorded from the server's monitor: what a
/// player's speakers would get.
/// </summary>
[Collection("window")]
public class MixedOutputTests
{
    private static readonly TimeSpan RunLimit = TimeSpan.FromSeconds(120);

    // The walkthrough from New Game through the first locks and item uses, to the wait after the shutter has wound
    // up: taps come a frame apart there, so effects pile up over the music.
    private const string LastStepPlayed = "the shutter winds up";

    private const float FullScale = 0.99f;
    private const double AudibleMusicRms = 0.03;

    [SkippableFact]
    public void The_walkthrough_never_reaches_full_scale_where_effects_overlap_the_music()
    {
        NeedsDisplay.Check();
        using var server = NullSoundServer.Start();
        using var dir = new TempFolder();
        var steps = WalkthroughFile.Shipped().Steps;
        var played = steps.Take(steps.FindIndex(s => s.Note == LastStepPlayed) + 1).ToList();
        File.WriteAllText(dir.File("script.json"), new WalkthroughFile { Steps = played }.ToJson());

        var recording = Play(server, dir, "--autoplay", dir.File("script.json"));

        Assert.True(recording.FirstSound() >= 0, "nothing the game played reached the sound server");
        Assert.True(recording.Peak < FullScale,
            $"the mix reached {recording.Peak:F4}: {recording.SamplesAtOrAbove(FullScale)} samples at or above {FullScale} " +
            $"in {recording.Seconds:F1} s");
    }

    [SkippableFact]
    public void The_music_is_audible_and_a_tapped_footstep_sounds_over_it()
    {
        NeedsDisplay.Check();
        using var server = NullSoundServer.Start();
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("script.json"), """{"steps":[{"wait":6},{"tap":"leftArrow"},{"wait":2}]}""");

        var recording = Play(server, dir, "--scene", SceneNames.Main, "--autoplay", dir.File("script.json"));

        int musicStart = recording.FirstSound();
        Assert.True(musicStart >= 0, "nothing the game played reached the sound server");
        // Before the tap only the music sounds (the wait before it leaves room for a music that starts late, as it
        // does on a loaded machine: with 3.5 s the tap fell inside the stretch taken as the music alone).
        int aloneFrom = musicStart + recording.Frame(0.2);
        int aloneFrames = recording.Frame(1.6);
        int tapFrom = aloneFrom + aloneFrames;
        double musicRms = recording.Rms(aloneFrom, aloneFrames);
        Assert.True(musicRms > AudibleMusicRms, $"the music's level is {musicRms:F4}");
        var mono = recording.Mono();
        var footstepOnset = SoundBank.Effect("FootStep").Samples.AsSpan(0, recording.Frame(0.1));
        var withoutTap = Recording.BestMatch(mono, footstepOnset, musicStart, tapFrom);
        var afterTap = Recording.BestMatch(mono, footstepOnset, tapFrom, mono.Length);
        // The music's drums look a little like a footstep's thud (about 0.4 here), never as much as the footstep itself
        // laid over the music (about 0.7).
        Assert.True(afterTap.Likeness > 0.55,
            $"no footstep in the recording after the tap: the best likeness is {afterTap.Likeness:F3}, " +
            $"{(double)(afterTap.Frame - musicStart) / recording.SampleRate:F2} s after the music began " +
            $"(music alone: {withoutTap.Likeness:F3})");
        Assert.True(withoutTap.Likeness < 0.5, $"the music alone looks like a footstep ({withoutTap.Likeness:F3})");
    }

    [SkippableFact]
    public void The_diner_music_shipped_as_a_file_is_what_plays()
    {
        // A tone in the diner track's place: the game's own music would not look like it at all.
        var tone = new float[SoundBank.SampleRate * 4];
        for (int i = 0; i < tone.Length; i++) tone[i] = 0.5f * MathF.Sin(2 * MathF.PI * 997 * i / SoundBank.SampleRate);

        var recording = PlayDinerWithTrackFile(WavEncoder.Encode(new AudioClip(SoundWarmUp.DinerTrack, SoundBank.SampleRate, tone)));

        int musicStart = recording.FirstSound();
        Assert.True(musicStart >= 0, "nothing the game played reached the sound server");
        var heard = Recording.BestMatch(recording.Mono(), tone.AsSpan(0, recording.Frame(0.05)), musicStart, recording.Frames);
        Assert.True(heard.Likeness > 0.9, $"the music heard is not the file's: the best likeness is {heard.Likeness:F3}");
    }

    [SkippableFact]
    public void A_music_file_that_cannot_be_read_leaves_the_track_made_as_the_game_plays()
    {
        var recording = PlayDinerWithTrackFile("not a sound file"u8.ToArray());

        int musicStart = recording.FirstSound();
        Assert.True(musicStart >= 0, "nothing the game played reached the sound server");
        double musicRms = recording.Rms(musicStart + recording.Frame(0.2), recording.Frame(1.0));
        Assert.True(musicRms > AudibleMusicRms, $"the music's level is {musicRms:F4}");
    }

    /// <summary>The diner for a few seconds, from a copy of the game whose music folder holds this as its track.</summary>
    private static Recording PlayDinerWithTrackFile(byte[] file)
    {
        NeedsDisplay.Check();
        using var server = NullSoundServer.Start();
        using var dir = new TempFolder();
        using var game = new ExecutableCopy();
        Directory.CreateDirectory(game.File(MusicFiles.FolderName));
        File.WriteAllBytes(Path.Combine(game.File(MusicFiles.FolderName), SoundWarmUp.DinerTrack + ".wav"), file);
        File.WriteAllText(dir.File("script.json"), """{"steps":[{"wait":3.5}]}""");
        return PlayAt(game.Executable, server, dir, "--scene", SceneNames.Main, "--autoplay", dir.File("script.json"));
    }

    private static Recording Play(NullSoundServer server, TempFolder dir, params string[] args) =>
        PlayAt(DesktopProcess.ExecutablePath, server, dir, args);

    private static Recording PlayAt(string executable, NullSoundServer server, TempFolder dir, params string[] args)
    {
        (int ExitCode, string Stdout, string Stderr) run = default;
        var samples = server.Record(() => run = DesktopProcess.RunAt(executable, RunLimit, server.ClientEnvironment,
            [.. args, "--data-dir", dir.File("data"), "--window", "270x480"]));
        Assert.True(run.ExitCode == 0, $"the game did not play the script through: {run.Stderr}");
        return new Recording(samples, NullSoundServer.SampleRate);
    }
}
