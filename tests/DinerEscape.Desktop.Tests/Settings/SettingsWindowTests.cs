/*
 * Drives the built game as a separate process and checks what it leaves in the data folder. Most
 * runs play a script of taps on the settings panel; the window test moves a live window with
 * xdotool instead. After a run the tests read settings.json and the game log, and some start the
 * game again on the same folder to see the choice take effect. Since the data folder carries state
 * from one run to the next, the log is deleted wherever a line must come from the later run.
 */
using System.Text.Json.Nodes;
using DinerEscape.Content.Scenes;
using DinerEscape.Desktop.Settings;
using DinerEscape.Desktop.Storage;
using DinerEscape.Desktop.Tests.Support;
using DinerEscape.Desktop.Window;
using DinerEscape.Game.Scenes;
using DinerEscape.Game.Settings;
using DinerEscape.Headless;

namespace DinerEscape.Desktop.Tests.Settings;

/// <summary>The real executable: the settings panel's changes in the data folder's settings.json, and the window restored.</summary>
[Collection("window")]
public class SettingsWindowTests
{
    private static readonly TimeSpan RunLimit = TimeSpan.FromSeconds(90);

    /// <summary>The canvas point of a volume track at a share of its groove, as the title builds it.</summary>
    private static string TrackAt(string slider, float along)
    {
        // The title is built in this process, without a window, to find where the slider lies, so
        // the tap follows the layout instead of relying on fixed numbers.
        using var host = new HeadlessHost(assetRoot: Path.Combine(AppContext.BaseDirectory, "assets"));
        GameScenes.Register(host.Runtime);
        host.Runtime.Start(SceneNames.Title);
        var inset = host.Element(slider).GetComponent<VolumeSlider>()!.inset;
        var r = host.Element(slider + "Track").WorldRect;
        // The inset is taken off both ends. A track at X 100, 220 wide with an inset of 10, has a
        // groove of 200, so a share of 0.3 gives 100 + 10 + 60 = 170. The point is rounded to
        // whole units.
        return $"[{r.X + inset + along * (r.Width - 2 * inset):0},{r.CenterY:0}]";
    }

    private static string Play(TempFolder dir, string data, string steps, params string[] more)
    {
        var script = dir.File(Guid.NewGuid().ToString("n") + ".json");
        // The steps are JSON objects parted by commas, without the surrounding brackets. Half a
        // second is waited first, so the taps don't fall on the very start of the run.
        File.WriteAllText(script, $$"""{"steps":[{"wait":0.5},{{steps}}]}""");
        var (exitCode, _, stderr) = DesktopProcess.Run(RunLimit, ["--autoplay", script, "--data-dir", data, .. more]);
        Assert.True(exitCode == 0, stderr);
        return GameLog.Read(data);
    }

    private static JsonObject SettingsFile(string data) =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(data, SettingsLoader.UserFileName)))!.AsObject();

    [SkippableFact]
    public void A_change_in_the_panel_is_in_the_data_folders_settings_file_at_once_beside_the_players_own_settings()
    {
        NeedsDisplay.Check();
        using var dir = new TempFolder();
        var data = dir.File("data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, SettingsLoader.UserFileName), """{ "Links": { "Store": "https://example.com/mine" } }""");

        // A tap at 0.3 of the groove sets the music to 30, one step down leaves the effects at 90,
        // and a tap on the switch that is off turns it on; these are the three values checked
        // below.
        var log = Play(dir, data, $$"""{"tap":"SettingsButton"},{"tapAt":{{TrackAt("MusicVolume", 0.3f)}}},{"tap":"EffectsVolumeDown"},{"tap":"PauseInBackgroundOff"}""",
            "--window", "360x640");

        Assert.Empty(GameLog.Errors(log));
        var file = SettingsFile(data);
        Assert.Equal((30, 90, true), ((int)file["Sound"]!["MusicVolume"]!, (int)file["Sound"]!["EffectsVolume"]!, (bool)file["Sound"]!["PauseMusicInBackground"]!));
        Assert.Equal("https://example.com/mine", (string?)file["Links"]!["Store"]);
        Assert.False(File.Exists(Path.Combine(data, SettingsLoader.UserFileName + PlayerSettingsFile.TempSuffix)));
    }

    [SkippableFact]
    public void The_window_comes_back_where_it_was_left_and_never_off_the_screen()
    {
        NeedsDisplay.Check();
        NeedsDisplay.CheckTool("xdotool");
        using var dir = new TempFolder();
        var data = dir.File("data");
        var script = dir.File("wait.json");
        // Long enough never to end first: the run is stopped once the place is on disk.
        File.WriteAllText(script, """{"steps":[{"wait":120}]}""");

        // No --window is passed in this test, so the later runs can take the size and place from
        // the settings file alone.
        using (var game = DesktopProcess.Start("--autoplay", script, "--data-dir", data))
        {
            try
            {
                Assert.True(GameLog.WaitFor(data, "window: first frame drawn", TimeSpan.FromSeconds(30)), "the window never drew");
                var window = Xdotool.FindWindow(game.Id, GameWindow.Title, TimeSpan.FromSeconds(10));
                Assert.NotNull(window);
                Xdotool.Resize(window, 400, 700);
                Xdotool.Run("windowmove", window, "150", "60");
                // Recorded once the window has stayed put, not only as the game closes: a loaded machine may take
                // seconds to pass the move on, which a fixed run length raced against.
                Assert.True(WaitForPlacement(data, (150, 60, 400, 700), TimeSpan.FromSeconds(60)),
                    $"the settings file holds {PlacementIn(data)}");
            }
            finally
            {
                // The game is killed, not closed, so the place must already be on disk. Waiting
                // for the exit keeps the next run from sharing the data folder with this one, and
                // the finally block does both after a failed check too.
                if (!game.HasExited) game.Kill();
                game.WaitForExit(10_000);
            }
        }

        var (exitCode, _, stderr) = DesktopProcess.Run(RunLimit, "--frames", "20", "--data-dir", data);
        Assert.True(exitCode == 0, stderr);
        Assert.Contains("window: 400x700 at 150,60", GameLog.Read(data));

        // Left on a monitor that is gone: in the middle of the screen, the same size.
        var file = SettingsFile(data);
        file["Window"]!["X"] = 20000;
        File.WriteAllText(Path.Combine(data, SettingsLoader.UserFileName), file.ToJsonString());
        // Without the old log, the line looked for below can only come from the next run.
        File.Delete(GameLog.PathIn(data));
        (exitCode, _, stderr) = DesktopProcess.Run(RunLimit, "--frames", "20", "--data-dir", data);
        Assert.True(exitCode == 0, stderr);
        var screen = Xdotool.Run("getdisplaygeometry").Split(' ').Select(int.Parse).ToArray();
        // On a screen of 1920 x 1080 this is (1920 - 400) / 2 = 760 and (1080 - 700) / 2 = 190.
        Assert.Contains($"window: 400x700 at {(screen[0] - 400) / 2},{(screen[1] - 700) / 2}", GameLog.Read(data));
    }

    private static (int, int, int, int)? PlacementIn(string data)
    {
        // This is polled while the game may be writing: a file that is missing, locked or half
        // written, or has no Window yet, counts as no placement and is asked for again.
        try
        {
            var placed = SettingsFile(data)["Window"];
            return placed == null ? null : ((int)placed["X"]!, (int)placed["Y"]!, (int)placed["Width"]!, (int)placed["Height"]!);
        }
        catch (Exception e) when (e is IOException or System.Text.Json.JsonException) { return null; }
    }

    private static bool WaitForPlacement(string data, (int, int, int, int) expected, TimeSpan limit)
    {
        var until = DateTime.UtcNow + limit;
        while (DateTime.UtcNow < until)
        {
            // A null placement never equals the expected one, so waiting goes on until the limit.
            if (PlacementIn(data) == expected) return true;
            Thread.Sleep(100);
        }
        return false;
    }

    [SkippableFact]
    public void Full_screen_chosen_in_the_panel_is_kept_and_the_next_start_is_full_screen()
    {
        NeedsDisplay.Check();
        using var dir = new TempFolder();
        var data = dir.File("data");

        var log = Play(dir, data, """{"tap":"SettingsButton"},{"tap":"FullScreenOff"},{"frames":10}""", "--window", "360x640");
        Assert.Contains("window: full screen", log);
        Assert.True((bool)SettingsFile(data)["Window"]!["FullScreen"]!);

        File.Delete(GameLog.PathIn(data));
        // The same --window size is given again, and the full screen kept in the file must win
        // over it.
        var (exitCode, _, stderr) = DesktopProcess.Run(RunLimit, "--frames", "20", "--data-dir", data, "--window", "360x640");
        Assert.True(exitCode == 0, stderr);
        Assert.Contains("window: full screen", GameLog.Read(data));
    }

    [SkippableFact]
    public void An_unreadable_settings_file_is_logged_and_ignored_and_a_change_keeps_its_bytes_aside()
    {
        NeedsDisplay.Check();
        using var dir = new TempFolder();
        var data = dir.File("data");
        Directory.CreateDirectory(data);
        var path = Path.Combine(data, SettingsLoader.UserFileName);
        File.WriteAllText(path, "{ \"Sound\": { \"MusicVolume\": ");

        var log = Play(dir, data, """{"tap":"SettingsButton"},{"tap":"MusicVolumeDown"}""", "--window", "360x640");

        Assert.Contains(GameLog.Errors(log), l => l.Contains(SettingsLoader.UserFileName) && l.Contains("ignored"));
        // Nothing could be read from the file, so the step down starts from the default volume and
        // gives 90.
        Assert.Equal(90, (int)SettingsFile(data)["Sound"]!["MusicVolume"]!);
        Assert.Equal("{ \"Sound\": { \"MusicVolume\": ", File.ReadAllText(Assert.Single(DamagedStoreCopies.All(path))));
    }
}
