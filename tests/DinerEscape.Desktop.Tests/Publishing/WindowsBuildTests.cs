using DinerEscape.Content.Walkthrough;
using DinerEscape.Desktop.Tests.Support;

namespace DinerEscape.Desktop.Tests.Publishing;

/// <summary>
/// The published Windows build under Wine plays the whole walkthrough to the clear screen and back, as the Linux
/// build does beside it, and the canvases of the same steps match. CI names both executables (see
/// <see cref="PublishedGame"/>); DINERESCAPE_KEEP_SHOTS, when set, names a folder to keep the compared pairs in.
/// </summary>
[Collection("window")]
public class WindowsBuildTests
{
    private const string KeepShotsVariable = "DINERESCAPE_KEEP_SHOTS";

    // Steps whose screen has come to rest: the first room, a moving part done, the clear screen, the title after it.
    private static readonly string[] ComparedSteps =
        ["into the diner", "the shutter winds up", "the DJ door slides open", "the ending plays", "the title, with the clear badge"];

    // Glyph edges come out a little differently from Skia on Windows; in 8x8 blocks they stay within the tolerance.
    private const int Block = 8;
    private const int Tolerance = 32;
    private const double DifferentBlocksAllowed = 0.001;

    [SkippableFact]
    public void The_windows_build_under_wine_plays_the_walkthrough_to_the_end_and_draws_what_the_linux_build_draws()
    {
        using var dir = new TempFolder();
        var windows = PublishedGame.WindowsUnderWine(dir.File("wine"));
        var linux = PublishedGame.Linux();
        NeedsDisplay.Check();
        var walkthrough = Path.Combine(linux.Folder, WalkthroughFile.FileName);
        var steps = WalkthroughFile.FromJson(File.ReadAllText(walkthrough)).Steps;

        // Both at once: each takes minutes of waits in game time.
        string[] Arguments(PublishedGame game, string name) =>
            ["--autoplay", game.PathFor(Path.Combine(game.Folder, WalkthroughFile.FileName)),
             "--screenshot-dir", game.PathFor(dir.File($"{name}-shots")), "--data-dir", game.PathFor(dir.File($"{name}-data"))];
        var runs = new[] { (Game: windows, Name: "windows"), (Game: linux, Name: "linux") }
            .Select(r => (r.Game, r.Name, Process: r.Game.Start(Arguments(r.Game, r.Name)))).ToArray();
        try
        {
            foreach (var run in runs) run.Game.WaitToTheEnd(run.Process, TimeSpan.FromMinutes(15));
        }
        finally
        {
            foreach (var run in runs)
            {
                if (!run.Process.HasExited) run.Process.Kill(entireProcessTree: true);
                run.Process.Dispose();
            }
        }

        var logs = runs.Select(r => GameLog.Read(dir.File($"{r.Name}-data"))).ToArray();
        foreach (var log in logs)
        {
            Assert.Empty(GameLog.Errors(log));
            Assert.Contains($"autoplay: {steps.Count} steps done", log);
        }
        Assert.Equal(FirstLine(logs[1]), FirstLine(logs[0]));

        var keep = Environment.GetEnvironmentVariable(KeepShotsVariable);
        foreach (var note in ComparedSteps)
        {
            int number = steps.ToList().FindIndex(s => s.Note == note) + 1;
            Assert.True(number > 0, $"the walkthrough has no step \"{note}\"");
            var name = $"{number:000}-";
            var files = runs.Select(r => Directory.GetFiles(dir.File($"{r.Name}-shots"), name + "*.png").Single()).ToArray();
            using var shotOnWindows = new Screenshot(files[0]);
            using var shotOnLinux = new Screenshot(files[1]);
            int blocks = shotOnWindows.Width / Block * (shotOnWindows.Height / Block);
            int different = shotOnWindows.BlocksDifferentFrom(shotOnLinux, Block, Tolerance);
            if (!string.IsNullOrEmpty(keep))
            {
                Directory.CreateDirectory(keep);
                File.Copy(files[0], Path.Combine(keep, "windows-" + Path.GetFileName(files[0])), overwrite: true);
                File.Copy(files[1], Path.Combine(keep, "linux-" + Path.GetFileName(files[1])), overwrite: true);
            }
            Assert.True(different <= blocks * DifferentBlocksAllowed,
                $"step {number} (\"{note}\"): {different} of {blocks} blocks differ between the Windows and the Linux canvas");
        }
    }

    // The version line, without its time.
    private static string FirstLine(string log) => log.Split('\n')[0].TrimEnd('\r').Split(" INFO ", 2)[^1];
}
