/*
 * Starts the game on a script that makes one move and then idles, sends it a signal through the
 * kill tool, and checks for exit code 0 and a store that holds the move. The move's screenshot
 * file is how the test learns that the move has been made. The store, its temporary file and the
 * log are read after the process has ended, when nothing is writing them.
 */
using System.Diagnostics;
using System.Text.Json;
using DinerEscape.Desktop.Autoplay;
using DinerEscape.Desktop.Storage;
using DinerEscape.Desktop.Tests.Support;
using DinerEscape.Game.State;

namespace DinerEscape.Desktop.Tests.Survival;

/// <summary>The real executable sent a quit signal (a logout, kill, Ctrl+C) the moment after a move was made.</summary>
[Collection("window")]
public class QuitSignalTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(30);

    // A move to the counter, a shot to say it was made, then a wait far longer than the test.
    private const string Script = """
        {"steps":[{"frames":5},{"tap":"leftArrow"},{"shot":"moved"},{"frames":100000}]}
        """;

    public static TheoryData<string> Signals() => ["TERM", "INT", "HUP"];

    [SkippableTheory]
    [MemberData(nameof(Signals))]
    public void A_quit_signal_right_after_a_change_ends_the_game_as_a_closed_window_does(string signal)
    {
        NeedsDisplay.Check();
        NeedsDisplay.CheckTool("kill");
        using var dir = new TempFolder();
        var data = dir.File("data");
        File.WriteAllText(dir.File("script.json"), Script);
        // The number is the step's place in the script counted from one: wait, tap, then the shot
        // as step 3.
        var shot = Path.Combine(dir.File("shots"), AutoplayScript.ShotFileName(3, "moved"));

        using var game = DesktopProcess.Start("--scene", "Main", "--autoplay", dir.File("script.json"),
            "--screenshot-dir", dir.File("shots"), "--data-dir", data, "--window", "270x480");
        // Both pipes are drained in the background, because a child that fills a redirected pipe
        // nobody reads blocks on its next write and would never reach the shot or its exit.
        _ = game.StandardOutput.ReadToEndAsync();
        var stderr = game.StandardError.ReadToEndAsync();
        try
        {
            // An early exit ends the wait too, so a crash is reported by the next assertion at
            // once instead of after the full limit.
            Assert.True(SpinWait.SpinUntil(() => File.Exists(shot) || game.HasExited, Limit), "the move was never made");
            Assert.False(game.HasExited, "the game ended before the signal");
            using (var kill = Process.Start("kill", ["-s", signal, $"{game.Id}"])) kill.WaitForExit();
            Assert.True(game.WaitForExit(Limit), $"SIG{signal} did not end the game");
            game.WaitForExit();
        }
        finally
        {
            if (!game.HasExited) game.Kill();
        }

        Assert.True(game.ExitCode == 0, $"SIG{signal}: exit {game.ExitCode}: {stderr.Result}");
        Assert.False(File.Exists(Path.Combine(data, FileKeyValueStore.FileName + FileKeyValueStore.TempSuffix)), "a temporary file was left");
        var values = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(Path.Combine(data, FileKeyValueStore.FileName)))!;
        // The store maps keys to strings, and the save record is itself serialized inside one of
        // them, hence the second read.
        var record = SaveRecordJson.TryRead(values[SaveManager.SAVE_KEY], new List<string>(), out _)!;
        Assert.True(record.nextScene[(int)SaveManager.MovedPanel.CounterArea], $"the move is not in the store: {values[SaveManager.SAVE_KEY]}");
        Assert.Contains($"quit: SIG{signal} received", GameLog.Read(data));
    }
}
