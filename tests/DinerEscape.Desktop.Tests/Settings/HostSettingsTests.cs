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
        using var data = new TempFolder();
        var settings = HostSettings.Load(DesktopOptions.Parse(Array.Empty<string>()), AppContext.BaseDirectory, data.Path, _ => { });
        Assert.False(string.IsNullOrWhiteSpace(settings.Get(key)));
        Assert.False(settings.IsOn("DebugMode"));
    }

    [Fact]
    public void The_user_file_overrides_the_shipped_file_and_the_command_line_overrides_both()
    {
        using var data = new TempFolder();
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
        Assert.Contains(SettingsLoader.UserFileName, Assert.Single(errors));
    }
}
