using System.Text.Json;
using DinerEscape.Desktop.Storage;
using DinerEscape.Desktop.Tests.Support;
using DinerEscape.Game.Scenes;
using DinerEscape.Game.State;

namespace DinerEscape.Desktop.Tests.Survival;

/// <summary>The real executable playing the walkthrough, killed without warning at moments picked from a seed.</summary>
// About 150 s: left out of a quick local run by --filter "Speed!=Slow" (README, Tests).
[Collection("window")]
[Trait("Speed", "Slow")]
public class KillTests
{
    private const int Seed = 20261223;
    private const int Kills = 10;
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan RunLimit = TimeSpan.FromSeconds(60);
    private const int RestartFrames = 20;

    // The walkthrough takes about 17 s once the first frame is drawn; the kills fall anywhere in it.
    // The title and the opening take some eight seconds; most kills land in the diner.
    private const double LatestKillSeconds = 24;

    [SkippableFact]
    public void Killed_at_any_moment_the_game_leaves_a_record_it_saved_and_the_next_start_continues_from_it()
    {
        NeedsDisplay.Check();
        var saved = WalkthroughRecords.All;
        var rng = new Random(Seed);
        using var root = new TempFolder();
        for (int k = 0; k < Kills; k++)
        {
            var delay = TimeSpan.FromSeconds(rng.NextDouble() * LatestKillSeconds);
            var dataDir = root.File($"kill-{k}");
            var where = $"kill {k + 1} ({delay.TotalSeconds:0.00} s after the first frame)";

            KillDuringWalkthrough(dataDir, delay, where);
            // Killed on the title or in the opening, before the diner saved anything: a new game, nothing to lose.
            if (!File.Exists(Path.Combine(dataDir, FileKeyValueStore.FileName)))
            {
                Assert.Equal(0, DesktopProcess.Run(RunLimit, "--frames", "20", "--data-dir", dataDir, "--window", "270x480").ExitCode);
                continue;
            }

            var record = StoredRecord(dataDir, where);
            Assert.True(saved.Contains(record), $"{where}: the store holds a record the game never saved: {record}");

            int logBefore = GameLog.Read(dataDir).Length;
            var (exitCode, _, stderr) = DesktopProcess.Run(RunLimit, "--scene", SceneNames.Main, "--frames", $"{RestartFrames}",
                "--data-dir", dataDir, "--window", "270x480");
            Assert.True(exitCode == 0, $"{where}: the next start failed: {stderr}");
            var restartLog = GameLog.Read(dataDir)[logBefore..];
            Assert.True(!GameLog.Errors(restartLog).Any(), $"{where}: the next start logged errors:\n{restartLog}");

            var after = StoredRecord(dataDir, where + ", after the next start");
            Assert.Equal(1, SaveRecordJson.TryRead(after, new List<string>(), out _)!.nextScene.Count(b => b));
            Assert.True(WalkthroughRecords.StartedFrom(record, RestartFrames) == after,
                $"{where}: the next start did not continue from the record as the game does: from {record} it left {after}");
        }
    }

    private static void KillDuringWalkthrough(string dataDir, TimeSpan delay, string where)
    {
        using var game = DesktopProcess.Start("--autoplay", WalkthroughRecords.ScriptPath,
            "--data-dir", dataDir, "--window", "270x480");
        _ = game.StandardOutput.ReadToEndAsync();
        var stderr = game.StandardError.ReadToEndAsync();
        try
        {
            Assert.True(GameLog.WaitFor(dataDir, "window: first frame drawn", StartLimit), $"{where}: the window never drew");
            Thread.Sleep(delay);
        }
        finally
        {
            // SIGKILL: nothing of the game runs after this.
            if (!game.HasExited) game.Kill();
            game.WaitForExit();
        }
        Assert.False(GameLog.Errors(GameLog.Read(dataDir)).Any(), $"{where}: the run logged errors: {stderr.Result}");
    }

    /// <summary>The record in the store file, read the strict way: the file must be whole JSON and hold the key.</summary>
    private static string StoredRecord(string dataDir, string where)
    {
        var path = Path.Combine(dataDir, FileKeyValueStore.FileName);
        Assert.True(File.Exists(path), $"{where}: no store file");
        var values = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(path));
        Assert.True(values != null && values.TryGetValue(SaveManager.SAVE_KEY, out _), $"{where}: the store holds no record");
        var record = values![SaveManager.SAVE_KEY];
        var repairs = new List<string>();
        Assert.True(SaveRecordJson.TryRead(record, repairs, out var error) != null && repairs.Count == 0,
            $"{where}: the record does not read whole ({error}{string.Join("; ", repairs)}): {record}");
        return record;
    }
}
