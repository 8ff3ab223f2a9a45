using DinerEscape.Desktop.Rendering;
using DinerEscape.Desktop.Tests.Support;

namespace DinerEscape.Desktop.Tests.Rendering;

/// <summary>
/// The executable with a seed made for the default window, started for the first time at another size: the first
/// frames draw the seed stretched, then the window's own rasters take over and are kept for the next start.
/// </summary>
[Collection("window")]
public class RasterSeedWindowTests
{
    private const string StandIn = "raster seed: the first frames are drawn from rasters made at scale 0.5";

    [SkippableFact]
    public void A_first_start_at_a_larger_window_draws_the_seed_until_its_own_rasters_replace_it()
    {
        NeedsDisplay.Check();
        using var copy = new ExecutableCopy();
        using var dir = new TempFolder();
        var none = new Dictionary<string, string>();
        var made = DesktopProcess.RunAt(copy.Executable, TimeSpan.FromSeconds(90), none,
            "--make-raster-seed", copy.File(RasterSeed.FolderName), "--window", "540x960", "--data-dir", dir.File("seed-data"));
        Assert.True(made.ExitCode == 0, made.Stderr);
        Assert.Equal(0.5f, RasterSeed.ScaleIn(copy.File(RasterSeed.FolderName)));

        string Start()
        {
            var run = DesktopProcess.RunAt(copy.Executable, TimeSpan.FromSeconds(90), none,
                "--window", "1080x1920", "--frames", "300", "--data-dir", dir.File("data"));
            Assert.True(run.ExitCode == 0, run.Stderr);
            return GameLog.Read(dir.File("data"));
        }

        var first = Start();
        Assert.Contains(StandIn, first);
        Assert.Contains("rasters: drawn at scale 1 from frame", first);
        Assert.Empty(GameLog.Errors(first));
        Assert.NotEmpty(Directory.GetFiles(Path.Combine(dir.File("data"), RasterDiskCache.FolderName), "*.raster"));

        // The next start finds the window's own rasters kept and draws them from its first frame.
        File.Delete(GameLog.PathIn(dir.File("data")));
        var next = Start();
        Assert.DoesNotContain(StandIn, next);
        Assert.DoesNotContain("rasters: drawn at scale", next);
    }
}
