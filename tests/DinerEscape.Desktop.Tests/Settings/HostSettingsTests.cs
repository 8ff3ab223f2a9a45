/*
 * Checks in process how the settings are layered: the shipped file in the program folder, then the
 * user's file in the data folder, then the command line, a later layer winning key by key. The
 * tests write files into temporary folders, load them through HostSettings and ask the result for
 * single keys. Load reports trouble through a callback rather than by throwing, so a list passed
 * as that callback shows how many reports there were. The unreadable files are tried in both
 * folders, since the loss of one layer must leave the others standing.
 */
using DinerEscape.Desktop.Hosting;
using DinerEscape.Desktop.Settings;
using DinerEscape.Desktop.Tests.Support;

namespace DinerEscape.Desktop.Tests.Settings;

public class HostSettingsTests
{
    [Theory]
    [InlineData("Links:PrivacyPolicy")]
    [InlineData("Links:Line")]
    [InlineData("Links:Twitter")]
    [InlineData("Links:Store")]
    [InlineData("Ads:android_BannerID")]
    [InlineData("Ads:android_InterstitialId")]
    [InlineData("Ads:android_RewardID")]
    [InlineData("Ads:ios_BannerID")]
    [InlineData("Ads:ios_InterstitialId")]
    [InlineData("Ads:ios_RewardID")]
    public void The_shipped_settings_give_every_address_and_ad_unit_a_value(string key)
    {
        // The data folder is empty and no option is given, so the values asked for below can't
        // come from the user's file or the command line.
        using var data = new TempFolder();
        var settings = HostSettings.Load(DesktopOptions.Parse(Array.Empty<string>()), AppContext.BaseDirectory, data.Path, _ => { });
        Assert.False(string.IsNullOrWhiteSpace(settings.Get(key)));
        Assert.False(settings.IsOn("DebugMode"));
    }

    [Fact]
    public void The_user_file_overrides_the_shipped_file_and_the_command_line_overrides_both()
    {
        using var data = new TempFolder();
        // Line is set here and again on the command line, Store here alone and PrivacyPolicy in
        // neither. The three checks below thus see one layer each: the user's file, the command
        // line and the shipped file.
        File.WriteAllText(data.File(SettingsLoader.UserFileName),
            """{ "Links": { "Store": "https://example.com/user-store", "Line": "https://example.com/user-line" } }""");
        var options = DesktopOptions.Parse(new[] { "--Links:Line=https://example.com/cli-line" });

        var settings = HostSettings.Load(options, AppContext.BaseDirectory, data.Path, _ => { });

        Assert.Equal("https://example.com/user-store", settings.Get("Links:Store"));
        Assert.Equal("https://example.com/cli-line", settings.Get("Links:Line"));
        Assert.Equal("https://example.com/diner-escape/privacy", settings.Get("Links:PrivacyPolicy"));
    }

    [Fact]
    public void The_debug_switch_turns_debug_mode_on()
    {
        using var data = new TempFolder();
        var settings = HostSettings.Load(DesktopOptions.Parse(new[] { "--debug" }), AppContext.BaseDirectory, data.Path, _ => { });
        Assert.True(settings.IsOn("DebugMode"));
    }

    [Fact]
    public void The_data_folder_option_wins_over_the_DataDir_setting()
    {
        using var a = new TempFolder();
        using var b = new TempFolder();
        // The setting by itself must work first; otherwise the next check would also pass if
        // --DataDir were simply ignored.
        Assert.Equal(b.Path, HostSettings.DataFolderFor(DesktopOptions.Parse(new[] { $"--DataDir={b.Path}" }), AppContext.BaseDirectory));
        Assert.Equal(a.Path, HostSettings.DataFolderFor(DesktopOptions.Parse(new[] { $"--DataDir={b.Path}", "--data-dir", a.Path }), AppContext.BaseDirectory));
    }

    [Fact]
    public void A_user_file_that_cannot_be_parsed_is_reported_and_left_out()
    {
        using var data = new TempFolder();
        File.WriteAllText(data.File(SettingsLoader.UserFileName), "{ \"Links\": { \"Store\": ");
        var errors = new List<string>();

        var settings = HostSettings.Load(DesktopOptions.Parse(Array.Empty<string>()), AppContext.BaseDirectory, data.Path, errors.Add);

        Assert.Equal("https://example.com/diner-escape/store", settings.Get("Links:Store"));
        // Assert.Single fails on none or on two and hands back the one message, which must name
        // the file.
        Assert.Contains(SettingsLoader.UserFileName, Assert.Single(errors));
    }

    /// <summary>
    /// Reading /dev/zero never comes to an end, and opening a named pipe waits for a writer, so
    /// with these two a loader that just opens and reads would hang instead of failing.
    /// </summary>
    public static TheoryData<string> BrokenFiles() => ["cut off", "not an object", "a link to /dev/zero", "a named pipe"];

    /// <summary>Writes the broken file and gives whether this system can make it.</summary>
    private static bool Break(string path, string how)
    {
        if (how is "cut off" or "not an object")
        {
            // The first text is not complete JSON; the second parses, but its root is an array
            // where an object of settings is needed.
            File.WriteAllText(path, how == "cut off" ? "{ \"Links\": { \"Store\": " : "[1, 2]");
            return true;
        }
        // False makes the calling test skip itself instead of fail.
        if (!OperatingSystem.IsLinux()) return false;
        NotAFile.Make(path, how);
        return true;
    }

    [SkippableTheory]
    [MemberData(nameof(BrokenFiles))]
    public void A_shipped_file_that_cannot_be_read_is_reported_and_its_settings_keep_their_defaults(string how)
    {
        using var app = new TempFolder();
        using var data = new TempFolder();
        Skip.IfNot(Break(app.File(SettingsLoader.AppFileName), how), "made the Linux way");
        File.WriteAllText(data.File(SettingsLoader.UserFileName), """{ "Links": { "Line": "https://example.com/user-line" } }""");
        var errors = new List<string>();
        var options = DesktopOptions.Parse(new[] { "--Links:Twitter=https://example.com/cli" });

        // The data folder has to be found with the broken file already in the program folder, as
        // this lookup is given that folder too.
        Assert.Equal(data.Path, HostSettings.DataFolderFor(DesktopOptions.Parse(new[] { "--data-dir", data.Path }), app.Path));
        var settings = HostSettings.Load(options, app.Path, data.Path, errors.Add);

        // Store is given by neither the user's file nor the command line here, so without the
        // shipped file it has no value. Line and Twitter below come from the two layers that are
        // left.
        Assert.Null(settings.Get("Links:Store"));
        Assert.False(settings.IsOn("DebugMode"));
        Assert.Equal("https://example.com/user-line", settings.Get("Links:Line"));
        Assert.Equal("https://example.com/cli", settings.Get("Links:Twitter"));
        Assert.Contains(SettingsLoader.AppFileName, Assert.Single(errors));
    }

    [SkippableTheory]
    [MemberData(nameof(BrokenFiles))]
    public void A_user_file_that_cannot_be_read_is_reported_and_the_shipped_settings_stand(string how)
    {
        using var data = new TempFolder();
        Skip.IfNot(Break(data.File(SettingsLoader.UserFileName), how), "made the Linux way");
        var errors = new List<string>();

        var settings = HostSettings.Load(DesktopOptions.Parse(Array.Empty<string>()), AppContext.BaseDirectory, data.Path, errors.Add);

        Assert.Equal("https://example.com/diner-escape/store", settings.Get("Links:Store"));
        Assert.Contains(SettingsLoader.UserFileName, Assert.Single(errors));
    }
}
