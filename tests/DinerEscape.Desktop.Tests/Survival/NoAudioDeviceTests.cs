/*
 * Runs the real game process with PulseAudio, ALSA and JACK steered away from any device, then
 * checks that it still plays its 90 frames and exits with 0. The log is read from the data folder
 * after the process has ended.
 */
using DinerEscape.Desktop.Tests.Support;
using DinerEscape.Game.Scenes;

namespace DinerEscape.Desktop.Tests.Survival;

[Collection("window")]
public class NoAudioDeviceTests
{
    private const string Silent = "audio device unavailable: running silently";

    [SkippableFact]
    public void Without_a_sound_device_the_log_says_so_once_and_the_main_scene_runs()
    {
        NeedsDisplay.Check();
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("empty-alsa.conf"), "");
        // No sound server to reach and an ALSA without devices: the machine has no speakers as far as the game knows.
        var noSound = new Dictionary<string, string>
        {
            ["PULSE_SERVER"] = "unix:" + dir.File("no-pulse-server"),
            ["ALSA_CONFIG_PATH"] = dir.File("empty-alsa.conf"),
            ["JACK_NO_START_SERVER"] = "1",
        };

        var (exitCode, stdout, stderr) = DesktopProcess.Run(TimeSpan.FromSeconds(60), noSound,
            "--scene", SceneNames.Main, "--frames", "90", "--data-dir", dir.File("data"), "--window", "270x480");

        // Either stream may carry the message that opening a device failed. Without it the run
        // proves nothing about silence, so the test is skipped, not failed.
        Skip.IfNot((stdout + stderr).Contains("Failed to initialize playback device"),
            "a sound device opened although the test hid the sound servers");
        Assert.True(exitCode == 0, stderr);
        var log = GameLog.Read(dir.File("data"));
        // Fails on no match as well as on two, so a missing notice and a repeated one are both
        // caught.
        Assert.Single(log.Split('\n'), line => line.Contains(Silent));
        Assert.Contains("window: first frame drawn", log);
        Assert.Empty(GameLog.Errors(log));
    }
}
