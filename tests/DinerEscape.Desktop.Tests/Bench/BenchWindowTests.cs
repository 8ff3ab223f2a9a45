/*
 * Starts the built program as a separate process, once per test, and checks the JSON line it
 * prints. Run does the shared work: it waits within a limit, requires exit code 0 and hands back
 * the parsed report. Since timings vary by machine, the tests mostly compare figures with each
 * other, such as a reaction no earlier than the first frame. Both belong to the "window"
 * collection, so xUnit does not run them side by side.
 */
using System.Text.Json;
using DinerEscape.Desktop.Tests.Support;

namespace DinerEscape.Desktop.Tests.Bench;

/// <summary>The bench runs of the real executable, as tools/bench.sh starts them: the figures they report, not their values.</summary>
[Collection("window")]
public class BenchWindowTests
{
    private static readonly TimeSpan RunLimit = TimeSpan.FromSeconds(120);

    private static JsonElement Run(params string[] args)
    {
        var (exitCode, stdout, stderr) = DesktopProcess.Run(RunLimit, args);
        Assert.True(exitCode == 0, stderr);
        // Other output may surround the report, but exactly one line may start with a brace:
        // Single throws on none or several.
        var line = stdout.Split('\n').Single(l => l.StartsWith('{'));
        // Clone gives an element that does not depend on the document's lifetime.
        return JsonDocument.Parse(line).RootElement.Clone();
    }

    [SkippableFact]
    public void New_game_tapped_on_the_titles_second_frame_is_answered_and_timed_from_the_process_start()
    {
        NeedsDisplay.Check();
        // A fresh data folder keeps saves from earlier runs out of this one.
        using var dir = new TempFolder();

        var run = Run("--bench-scenario", "new-game", "--window", "540x960", "--data-dir", dir.File("data"));

        Assert.Equal(("game", "new-game", "540x960"), (run.GetProperty("mode").GetString(), run.GetProperty("scenario").GetString(), run.GetProperty("window").GetString()));
        // The property's mere presence means failure; its value becomes the message.
        Assert.False(run.TryGetProperty("newGameMissed", out var missed), missed.ToString());
        double reaction = run.GetProperty("startToNewGameReactionMs").GetDouble();
        Assert.True(reaction >= run.GetProperty("startToFirstFrameMs").GetDouble(), $"reacted at {reaction} ms, before the title showed");
        var slowest = run.GetProperty("slowestFrames").EnumerateArray().ToList();
        // The list is slowest first, so this expects the tap on New Game to cause the longest
        // frame of the run.
        Assert.Contains("New Game", slowest[0].GetProperty("doing").GetString());
        // Slowest first, each with its work before the swap, the swap itself and its collection; past the first
        // few, only frames slower than one at 60 Hz are listed.
        Assert.All(slowest, f => Assert.True(f.GetProperty("beforeSwapMs").GetDouble() + f.GetProperty("swapMs").GetDouble() <= f.GetProperty("ms").GetDouble()));
        Assert.All(slowest, f => Assert.True(f.GetProperty("swapMs").GetDouble() > 0, "the swap was not timed"));
        // .NET numbers its collection generations 0 to 2; -1 lies outside them.
        Assert.All(slowest, f => Assert.InRange(f.GetProperty("gc").GetInt32(), -1, 2));
        Assert.Equal(slowest.Select(f => f.GetProperty("ms").GetDouble()).OrderDescending(), slowest.Select(f => f.GetProperty("ms").GetDouble()));
        Assert.All(slowest.Skip(5), f => Assert.True(f.GetProperty("ms").GetDouble() > 1000.0 / 60.0));
    }

    [SkippableFact]
    public void The_bare_window_reports_its_size_its_second_frame_and_its_frames()
    {
        NeedsDisplay.Check();

        var run = Run("--bench-bare", "--window", "540x960");

        Assert.Equal(("bare", "540x960"), (run.GetProperty("mode").GetString(), run.GetProperty("window").GetString()));
        // Both times count from the start, so the second frame cannot come before the first.
        Assert.True(run.GetProperty("startToSecondFrameMs").GetDouble() >= run.GetProperty("startToFirstFrameMs").GetDouble());
        Assert.Equal(300, run.GetProperty("frames").GetInt32());
        Assert.True(run.GetProperty("frameMsMax").GetDouble() >= run.GetProperty("frameMsP99").GetDouble());
    }
}
