/*
 * Plays one long autoplay script through the built executable and checks the log and the labelled
 * pictures afterwards. No scene is named on the command line, so the run starts on the title. The
 * script goes through the opening and the interstitial into the diner, switches the music off in
 * the menu, returns to the title and continues. The checks rest on comparing pictures from
 * different moments of that single run, so moving a shot step changes what they prove.
 */
using DinerEscape.Desktop.Hosting;
using DinerEscape.Desktop.Tests.Support;
using DinerEscape.Runtime.Geometry;

namespace DinerEscape.Desktop.Tests.Window;

/// <summary>The game itself in the real window: from the title through the opening and a house interstitial into the diner.</summary>
[Collection("window")]
public class GameWindowTests
{
    private static readonly TimeSpan RunLimit = TimeSpan.FromSeconds(120);
    private static readonly RectF SignFrame = new(96, 236, 40, 16);
    private static readonly RectF BannerStrip = new(0, 0, 1080, 150);
    private static readonly RectF ViewFrame = new(40, 170, 1000, 1000);
    private static readonly RectF MenuPanel = new(140, 330, 800, 1230);

    [SkippableFact]
    public void A_new_game_goes_through_the_opening_and_an_interstitial_into_the_diner_and_back_to_the_title_and_continues()
    {
        NeedsDisplay.Check();
        using var dir = new TempFolder();
        // Every repeated tap ends in a comma, so the text can be put straight before the next step
        // in the script.
        var opening = string.Concat(Enumerable.Repeat("""{"tap":"OpeningPage"},""", 6));
        // The waits let scene changes and fades finish before the next tap or shot. The last
        // interstitial is closed with tapIfShown because a plain tap on an element that is not
        // shown fails the run.
        File.WriteAllText(dir.File("game.json"), $$"""
            {"steps":[{"wait":1.2},{"shot":"title"},{"tap":"NewGameButton"},{"wait":1},{"shot":"opening"},{{opening}}
            {"wait":3.3},{"shot":"interstitial"},{"tap":"HouseInterstitialClose"},{"wait":4.5},{"shot":"main"},
            {"tap":"menuButton"},{"wait":0.5},{"shot":"menu"},{"tap":"onSelectedButton"},{"shot":"musicoff"},
            {"tap":"ToTitleButton"},{"wait":1.2},{"shot":"back"},{"tap":"continueButton"},{"wait":4},
            {"tapIfShown":"HouseInterstitialClose"},{"wait":4.5},{"shot":"continued"}]}
            """);

        var (exitCode, _, stderr) = DesktopProcess.Run(RunLimit, "--autoplay", dir.File("game.json"),
            "--screenshot-dir", dir.File("shots"), "--data-dir", dir.File("data"), "--window", "540x960");

        Assert.True(exitCode == 0, stderr);
        var log = File.ReadAllText(Path.Combine(dir.File("data"), DesktopApp.LogFileName));
        Assert.DoesNotContain(" ERROR ", log);
        foreach (var line in new[] { "オープニングスタート", "GameStart", "広告表示", "インタースティシャル広告終了", "コンティニュー" }) Assert.Contains(line, log);

        // Finds a picture by its label alone, so adding steps does not break the lookup. Single
        // throws if the label is missing or used twice.
        Screenshot Shot(string label) => new(Directory.GetFiles(dir.File("shots"), $"*-{label}.png").Single());
        using var title = Shot("title");
        using var start = Shot("opening");
        using var ad = Shot("interstitial");
        using var main = Shot("main");
        Assert.True(title.HasColorIn(SignFrame, "#3ee6ff"), "the title's neon sign is missing");
        Assert.True(title.IsNear(300, 1160, "#c8102e"), "the New Game button is missing");
        // The same strip and colour are checked on the title and in the opening, so the absence
        // here is measured against a banner that is known to show there.
        Assert.False(title.HasColorIn(BannerStrip, "#3ee6ff"), "no banner belongs on the title screen");
        Assert.True(start.HasColorIn(BannerStrip, "#3ee6ff"), "the house banner does not show once loaded in the opening");
        Assert.True(ad.IsNear(360, 1760, "#c8102e"), "the interstitial's close button is missing");
        Assert.False(main.SameAs(title, ViewFrame), "the diner's view is not shown");
        using var menu = Shot("menu");
        using var musicOff = Shot("musicoff");
        using var back = Shot("back");
        using var continued = Shot("continued");
        Assert.False(menu.SameAs(main, ViewFrame), "the menu did not open");
        Assert.False(musicOff.SameAs(menu, MenuPanel), "the music switch did not turn off");
        Assert.True(back.HasColorIn(SignFrame, "#3ee6ff"), "the title did not come back");
        // Between the two pictures the script only used the menu, the music switch and the title,
        // so the view must match exactly and no part of the menu may remain over it.
        Assert.True(continued.SameAs(main, ViewFrame), "Continue did not bring back the view the game was left in");
    }
}
