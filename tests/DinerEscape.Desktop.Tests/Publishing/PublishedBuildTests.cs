using System.Diagnostics;
using DinerEscape.Desktop.Hosting;
using DinerEscape.Desktop.Rendering;
using DinerEscape.Desktop.Tests.Support;
using DinerEscape.Game.Scenes;

namespace DinerEscape.Desktop.Tests.Publishing;

/// <summary>
/// The published, self-contained executable (tools/publish.sh) on its own: it opens the main scene, draws, writes
/// a screenshot that shows the game and exits cleanly. CI names the executable in DINERESCAPE_PUBLISHED.
/// </summary>
[Collection("window")]
public class PublishedBuildTests
{
    public const string ExecutableVariable = "DINERESCAPE_PUBLISHED";

    [SkippableFact]
    public void The_published_game_draws_the_main_scene_and_exits_cleanly()
    {
        var exe = Environment.GetEnvironmentVariable(ExecutableVariable);
        Skip.If(string.IsNullOrEmpty(exe), $"{ExecutableVariable} does not name a published executable");
        NeedsDisplay.Check();
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("smoke.json"), """{"steps":[{"frames":120},{"shot":"main"}]}""");

        RunToTheEnd(exe!, TimeSpan.FromSeconds(90), "--scene", SceneNames.Main, "--frames", "600", "--autoplay", dir.File("smoke.json"),
            "--screenshot-dir", dir.File("shots"), "--data-dir", dir.File("data"));

        Assert.DoesNotContain(" ERROR ", File.ReadAllText(Path.Combine(dir.File("data"), DesktopApp.LogFileName)));
        using var shot = new Screenshot(Path.Combine(dir.File("shots"), "002-main.png"));
        Assert.Equal((1080, 1920), (shot.Width, shot.Height));
        var colours = new HashSet<uint>();
        for (int y = 0; y < shot.Height; y += 40)
            for (int x = 0; x < shot.Width; x += 40)
                colours.Add((uint)shot.At(x, y));
        Assert.True(colours.Count > 50, $"the screenshot looks blank: {colours.Count} colours");
    }

    [SkippableFact]
    public void A_first_start_at_the_default_size_reads_the_title_from_the_shipped_seed()
    {
        var exe = Environment.GetEnvironmentVariable(ExecutableVariable);
        Skip.If(string.IsNullOrEmpty(exe), $"{ExecutableVariable} does not name a published executable");
        NeedsDisplay.Check();
        var seed = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(exe!))!, RasterSeed.FolderName);
        Assert.NotEmpty(Directory.GetFiles(seed, "*.raster"));
        using var dir = new TempFolder();

        // The game keeps what its first frame had to make; what came from the seed it need not keep.
        string[] KeptAfterAStartAt(string window, string data)
        {
            RunToTheEnd(exe!, TimeSpan.FromSeconds(60), "--window", window, "--frames", "60", "--data-dir", data);
            var cache = Path.Combine(data, RasterDiskCache.FolderName);
            return Directory.Exists(cache) ? Directory.GetFiles(cache, "*.raster") : [];
        }

        Assert.Empty(KeptAfterAStartAt("540x960", dir.File("default")));
        Assert.NotEmpty(KeptAfterAStartAt("600x1066", dir.File("other")));
    }

    /// <summary>Runs the published executable until it exits; it must exit in time and cleanly.</summary>
    private static void RunToTheEnd(string exe, TimeSpan limit, params string[] args)
    {
        var info = new ProcessStartInfo(Path.GetFullPath(exe)) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        using var game = Process.Start(info)!;
        var stderr = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEndAsync();
        Assert.True(game.WaitForExit(limit), "the published game did not exit");
        Assert.True(game.ExitCode == 0, stderr.Result);
    }
}
