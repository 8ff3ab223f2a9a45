/*
 * Runs the game as a separate process from a copied program folder whose shipped settings file
 * stops in the middle of its JSON, then reads the exit code and the log to see that the run still
 * drew and ended normally.
 */
using DinerEscape.Desktop.Settings;
using DinerEscape.Desktop.Tests.Support;

namespace DinerEscape.Desktop.Tests.Settings;

/// <summary>The real executable beside a shipped settings file that does not parse.</summary>
[Collection("window")]
public class BrokenAppSettingsTests
{
    [SkippableFact]
    public void The_game_reaches_the_title_and_logs_the_file_as_ignored()
    {
        NeedsDisplay.Check();
        Skip.If(OperatingSystem.IsWindows(), "making links needs rights on Windows");
        using var copy = new ExecutableCopy(SettingsLoader.AppFileName);
        System.IO.File.WriteAllText(copy.File(SettingsLoader.AppFileName), "{ \"Links\": { \"Store\": ");
        using var dir = new TempFolder();

        var (exitCode, _, stderr) = DesktopProcess.RunAt(copy.Executable, TimeSpan.FromSeconds(60), new Dictionary<string, string>(),
            "--frames", "30", "--data-dir", dir.File("data"), "--window", "270x480");

        Assert.True(exitCode == 0, stderr);
        // The log is written below the folder given as --data-dir, so the temporary folder holds
        // this run's lines and no others.
        var log = GameLog.Read(dir.File("data"));
        Assert.Contains("window: first frame drawn", log);
        Assert.Contains(GameLog.Errors(log), line => line.Contains(SettingsLoader.AppFileName) && line.Contains("ignored"));
    }
}
