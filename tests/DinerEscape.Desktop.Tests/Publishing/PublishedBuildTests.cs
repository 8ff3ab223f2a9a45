/*
 * Runs the published Linux executable as its own process and judges it by what it leaves behind:
 * the log, screenshots and cached rasters in a temporary folder. RunToTheEnd gets a time limit and
 * the game's arguments, among them a frame count that ends the run. The two tests that draw need a
 * display and share the window collection, so they do not run beside other window tests. The music
 * test only looks at the files in the build's folder.
 */
using DinerEscape.Content.Sound;
using DinerEscape.Desktop.Audio;
using DinerEscape.Desktop.Hosting;
using DinerEscape.Desktop.Rendering;
using DinerEscape.Desktop.Tests.Support;
using DinerEscape.Game.Scenes;

namespace DinerEscape.Desktop.Tests.Publishing;

/// <summary>
/// The published, self-contained executable (tools/publish.sh) on its own: it opens the main scene, draws, writes
/// a screenshot that shows the game and exits cleanly.
/// </summary>
[Collection("window")]
public class PublishedBuildTests
{
    [SkippableFact]
    public void The_published_game_draws_the_main_scene_and_exits_cleanly()
    {
        var game = PublishedGame.Linux();
        NeedsDisplay.Check();
        using var dir = new TempFolder();
        // The script waits 120 frames and then takes a shot; being the second step, the shot is
        // saved as 002-main.png. The 600 frames given below leave ample room for both.
        File.WriteAllText(dir.File("smoke.json"), """{"steps":[{"frames":120},{"shot":"main"}]}""");

        game.RunToTheEnd(TimeSpan.FromSeconds(90), "--scene", SceneNames.Main, "--frames", "600", "--autoplay", dir.File("smoke.json"),
            "--screenshot-dir", dir.File("shots"), "--data-dir", dir.File("data"));

        Assert.DoesNotContain(" ERROR ", File.ReadAllText(Path.Combine(dir.File("data"), DesktopApp.LogFileName)));
        using var shot = new Screenshot(Path.Combine(dir.File("shots"), "002-main.png"));
        Assert.Equal((1080, 1920), (shot.Width, shot.Height));
        var colours = new HashSet<uint>();
        // Samples every 40th pixel both ways, 27 by 48 or 1296 points, which is quick and still
        // tells a drawn scene from a blank or nearly plain one.
        for (int y = 0; y < shot.Height; y += 40)
            for (int x = 0; x < shot.Width; x += 40)
                colours.Add((uint)shot.At(x, y));
        Assert.True(colours.Count > 50, $"the screenshot looks blank: {colours.Count} colours");
    }

    [SkippableFact]
    public void A_first_start_at_the_default_size_reads_the_title_from_the_shipped_seed()
    {
        var game = PublishedGame.Linux();
        NeedsDisplay.Check();
        var seed = Path.Combine(game.Folder, RasterSeed.FolderName);
        // Checked first, because without a seed the empty cache expected below would mean nothing.
        Assert.NotEmpty(Directory.GetFiles(seed, "*.raster"));
        using var dir = new TempFolder();

        // The game keeps what its first frame had to make; what came from the seed it need not keep.
        string[] KeptAfterAStartAt(string window, string data)
        {
            game.RunToTheEnd(TimeSpan.FromSeconds(60), "--window", window, "--frames", "60", "--data-dir", data);
            var cache = Path.Combine(data, RasterDiskCache.FolderName);
            return Directory.Exists(cache) ? Directory.GetFiles(cache, "*.raster") : [];
        }

        // The default size must find all it needs in the seed and so keep nothing. The second size
        // is the control: its rasters are not in the seed, so the game must make and keep some,
        // which shows that the cache does get written. Each start has its own data folder, so
        // neither sees the other's cache.
        Assert.Empty(KeptAfterAStartAt("540x960", dir.File("default")));
        Assert.NotEmpty(KeptAfterAStartAt("600x1066", dir.File("other")));
    }

    [SkippableFact]
    public void The_published_game_ships_every_music_track_as_a_file_it_streams()
    {
        var game = PublishedGame.Linux();
        var files = new MusicFiles(Path.Combine(game.Folder, MusicFiles.FolderName));
        // Goes through the game's own list of tracks, so a newly added track is covered without a
        // change here.
        foreach (var name in SoundBank.MusicNames)
            Assert.True(files.PathOf(SoundBank.Music(name)) != null, $"the published build has no file for the track {name}");
    }
}
