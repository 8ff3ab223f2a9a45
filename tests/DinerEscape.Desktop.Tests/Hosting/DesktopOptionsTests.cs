/*
 * Checks how a command line is divided into options and settings, and what the player reads when
 * it is wrong. The tests call the parser or read its usage text directly, except the last, which
 * starts the real executable so that its exit code and error output are covered too.
 */
using DinerEscape.Content.Scenes;
using DinerEscape.Desktop.Hosting;
using DinerEscape.Desktop.Tests.Support;
using DinerEscape.Game.Scenes;

namespace DinerEscape.Desktop.Tests.Hosting;

public class DesktopOptionsTests
{
    /// <summary>
    /// Each row is a whole command line. The lack of a colon alone does not condemn a setting:
    /// --DebugMode=true passes in the test below, while --Debug=true is refused here.
    /// </summary>
    public static TheoryData<string[]> BadArguments() =>
    [
        ["-Links:Store=x"],
        ["--frmes", "60"],
        ["--frmes"],
        ["Links:Store=x"],
        ["--=x"],
        ["--Links::Store=x"],
        ["--Links:Store"],
        ["---Links:Store=x"],
        ["/Links:Store=x"],
        ["--frames=60"],
        ["--Debug=true"],
        ["--frames", "0"],
        ["--window", "huge"],
    ];

    [Theory]
    [MemberData(nameof(BadArguments))]
    public void A_word_that_is_neither_an_option_nor_a_setting_is_refused(string[] args)
    {
        Assert.Throws<FormatException>(() => DesktopOptions.Parse(args));
    }

    [Fact]
    public void Settings_written_as_section_and_key_are_passed_on_with_the_options_around_them()
    {
        // The first value holds a colon and an equals sign of its own, and the last one is empty;
        // both must come through unchanged and in order.
        var o = DesktopOptions.Parse(["--Links:Store=https://example.com/a=b", "--frames", "5", "--DebugMode=true", "--BugReport:Endpoint="]);

        Assert.Equal(5, o.Frames);
        Assert.Equal(["--Links:Store=https://example.com/a=b", "--DebugMode=true", "--BugReport:Endpoint="], o.SettingsArguments);
    }

    [Fact]
    public void The_usage_names_only_scenes_the_game_has()
    {
        var sceneLine = DesktopOptions.Usage.Split('\n').Single(l => l.TrimStart().StartsWith("--scene", StringComparison.Ordinal));
        // Splitting at the quotes leaves the quoted names at the odd places: a "X" b "Y" gives X
        // at 1 and Y at 3.
        var named = sceneLine.Split('"').Where((_, i) => i % 2 == 1).ToArray();

        Assert.NotEmpty(named);
        Assert.All(named, n => Assert.Contains(n, new[] { SceneNames.Title, SceneNames.Main, SceneNames.Clear }));
        Assert.DoesNotContain("demonstration", DesktopOptions.Usage);
    }

    [Theory]
    [InlineData("-Links:Store=x")]
    [InlineData("--frmes")]
    public void The_executable_prints_the_usage_for_a_bad_argument_and_exits_with_2(string bad)
    {
        using var dir = new TempFolder();
        var (exitCode, _, stderr) = DesktopProcess.Run(TimeSpan.FromSeconds(60), bad, "60", "--frames", "3", "--data-dir", dir.File("data"),
            "--window", "270x480");

        Assert.Equal(2, exitCode);
        Assert.Contains(bad, stderr);
        Assert.Contains(DesktopOptions.Usage.Split('\n')[0], stderr);
    }
}
