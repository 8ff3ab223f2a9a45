/*
 * Checks the object that holds the player's volumes, switches and window place and writes them
 * into the user's settings file. A test opens it over a temporary data folder, changes something,
 * then looks at the raw JSON or opens it again, which stands for the next start of the game. Keys
 * that belong to other settings must survive a write, odd values must not come through, and a file
 * that could not be read must be copied aside before it is replaced. One ListLog takes the errors
 * of both loading and writing, so a test can count them together.
 */
using System.Text.Json.Nodes;
using DinerEscape.Desktop.Hosting;
using DinerEscape.Desktop.Settings;
using DinerEscape.Desktop.Storage;
using DinerEscape.Desktop.Tests.Support;
using DinerEscape.Desktop.Window;
using DinerEscape.Runtime.Ports;

namespace DinerEscape.Desktop.Tests.Settings;

/// <summary>The player's settings in the user's settings.json, read back through the settings layers.</summary>
public class PlayerSettingsFileTests
{
    /// <summary>
    /// An EffectsVolume of 0 is the low end of the range and a proper choice; it has to come back
    /// as 0 and not be taken for a missing value.
    /// </summary>
    private static readonly PlayerSettings Chosen = new()
    {
        MasterVolume = 80,
        MusicVolume = 35,
        EffectsVolume = 0,
        FullScreen = true,
        PauseMusicInBackground = true,
    };

    /// <summary>
    /// The settings layers are loaded from disk again on each call, so a second call sees what the
    /// first object wrote and nothing it merely held in memory.
    /// </summary>
    private static PlayerSettingsFile OpenIn(TempFolder data, ListLog log) =>
        PlayerSettingsFile.Open(data.Path, HostSettings.Load(DesktopOptions.Parse([]), AppContext.BaseDirectory, data.Path, log.Error), log);

    private static JsonObject FileIn(TempFolder data) =>
        JsonNode.Parse(File.ReadAllText(data.File(SettingsLoader.UserFileName)))!.AsObject();

    [Fact]
    public void What_is_changed_is_written_beside_the_other_settings_and_read_back_on_the_next_start()
    {
        using var data = new TempFolder();
        File.WriteAllText(data.File(SettingsLoader.UserFileName), """{ "Links": { "Store": "https://example.com/mine" } }""");
        var log = new ListLog();

        var first = OpenIn(data, log);
        Assert.Equal(new PlayerSettings(), first.Current);
        Assert.Null(first.Window);
        // Two changes go to the same file, so the write of the window place must keep the sound
        // settings written just before it.
        first.Change(Chosen);
        first.ChangeWindow(new WindowPlacement(120, 80, 450, 800));

        var next = OpenIn(data, log);
        Assert.Equal(Chosen, next.Current);
        Assert.Equal(new WindowPlacement(120, 80, 450, 800), next.Window);
        Assert.Equal("https://example.com/mine", (string?)FileIn(data)["Links"]!["Store"]);
        // A temporary file left behind would mean that a write was not carried through to its end.
        Assert.False(File.Exists(data.File(SettingsLoader.UserFileName + PlayerSettingsFile.TempSuffix)));
        Assert.Empty(log.Errors);
    }

    public static TheoryData<string, string> OddValues() => new()
    {
        { """{ "Sound": { "MusicVolume": 250, "EffectsVolume": -3 } }""", "clamped" },
        { """{ "Sound": { "MusicVolume": "loud", "PauseMusicInBackground": "maybe" } }""", "reported" },
        { """{ "Window": { "X": 10, "Y": 10, "Width": 0, "Height": 500 } }""", "no window" },
    };

    [Theory]
    [MemberData(nameof(OddValues))]
    public void Values_out_of_range_or_of_the_wrong_kind_never_reach_the_game(string json, string what)
    {
        using var data = new TempFolder();
        File.WriteAllText(data.File(SettingsLoader.UserFileName), json);
        var log = new ListLog();

        var settings = OpenIn(data, log);

        Assert.InRange(settings.Current.MusicVolume, 0, PlayerSettings.MaxVolume);
        Assert.InRange(settings.Current.EffectsVolume, 0, PlayerSettings.MaxVolume);
        Assert.Null(settings.Window);
        // This holds in both directions: words where a number or a switch belongs must be logged,
        // while a volume of 250 or a window of zero width must be put right without an error.
        Assert.Equal(what == "reported", log.Errors.Count > 0);
        if (what == "clamped") Assert.Equal((100, 0), (settings.Current.MusicVolume, settings.Current.EffectsVolume));
    }

    [Fact]
    public void A_file_that_could_not_be_read_is_kept_aside_before_a_change_replaces_it()
    {
        using var data = new TempFolder();
        var path = data.File(SettingsLoader.UserFileName);
        File.WriteAllText(path, "{ \"Sound\": { \"MusicVolume\": ");
        var log = new ListLog();

        var settings = OpenIn(data, log);
        Assert.Contains(log.Errors, e => e.Contains(SettingsLoader.UserFileName) && e.Contains("ignored"));
        Assert.Equal(new PlayerSettings(), settings.Current);
        // This is the first write after the failed read, the moment at which the old bytes would
        // be lost if they were not copied first.
        settings.Change(Chosen);

        Assert.Equal(35, (int)FileIn(data)["Sound"]!["MusicVolume"]!);
        var kept = Assert.Single(DamagedStoreCopies.All(path));
        Assert.Equal("{ \"Sound\": { \"MusicVolume\": ", File.ReadAllText(kept));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_said_once_and_the_settings_last_the_run()
    {
        using var data = new TempFolder();
        // A file where the data folder should be: not even root can write below it.
        File.WriteAllText(data.File("data"), "");
        var log = new ListLog();
        // Built directly, without Open, so that its path can run through a plain file, where
        // creating a folder or a file must fail.
        var settings = new PlayerSettingsFile(Path.Combine(data.File("data"), SettingsLoader.UserFileName), new PlayerSettings(), null, log);

        settings.Change(Chosen);
        // The second write fails like the first, yet the log may hold one error; the value must
        // still change in memory.
        settings.Change(Chosen with { MusicVolume = 10 });

        Assert.Contains(SettingsLoader.UserFileName, Assert.Single(log.Errors));
        Assert.Equal(10, settings.Current.MusicVolume);
    }
}
