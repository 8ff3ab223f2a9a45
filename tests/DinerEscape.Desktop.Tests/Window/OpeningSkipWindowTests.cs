/*
 * Runs the built executable on an autoplay script that presses Skip in the opening, then checks
 * the log and three pictures to show that the button was drawn and that the game went on through
 * the interstitial into the diner.
 */
using DinerEscape.Content.Scenes.Title;
using DinerEscape.Desktop.Hosting;
using DinerEscape.Desktop.Tests.Support;
using DinerEscape.Runtime.Geometry;

namespace DinerEscape.Desktop.Tests.Window;

/// <summary>The opening's Skip button in the real window: drawn in its corner, and a tap on it enters the game.</summary>
[Collection("window")]
public class OpeningSkipWindowTests
{
    private static readonly TimeSpan RunLimit = TimeSpan.FromSeconds(120);
    private static readonly RectF ViewFrame = new(40, 170, 1000, 1000);

    [SkippableFact]
    public void Skip_in_the_openings_corner_leads_from_its_second_page_through_the_interstitial_into_the_diner()
    {
        NeedsDisplay.Check();
        using var dir = new TempFolder();
        // A single tap on OpeningPage turns to the second page, so reaching the diner later is due
        // to Skip and not to turning all the pages.
        File.WriteAllText(dir.File("skip.json"), """
            {"steps":[{"wait":1.2},{"tap":"NewGameButton"},{"wait":1},{"tap":"OpeningPage"},{"wait":0.3},{"shot":"opening"},
            {"tap":"OpeningSkip"},{"wait":3.3},{"shot":"interstitial"},{"tap":"HouseInterstitialClose"},{"wait":4.5},{"shot":"main"}]}
            """);

        var (exitCode, _, stderr) = DesktopProcess.Run(RunLimit, "--autoplay", dir.File("skip.json"),
            "--screenshot-dir", dir.File("shots"), "--data-dir", dir.File("data"), "--window", "540x960");

        Assert.True(exitCode == 0, stderr);
        var log = File.ReadAllText(Path.Combine(dir.File("data"), DesktopApp.LogFileName));
        Assert.DoesNotContain(" ERROR ", log);
        Assert.Contains("GameStart", log);

        Screenshot Shot(string label) => new(Directory.GetFiles(dir.File("shots"), $"*-{label}.png").Single());
        using var opening = Shot("opening");
        using var ad = Shot("interstitial");
        using var main = Shot("main");
        // The rectangle comes from the game's own layout, so the checks follow the button if it is
        // moved.
        var corner = OpeningPart.SkipCorner;
        // A point 14 units in from the left edge at mid-height tests the button's face, clear of
        // the caption.
        Assert.True(opening.IsNear(corner.X + 14, corner.CenterY, "#3e9e93"), "the Skip button is not drawn in its corner");
        // The search area is inset by 20 units at the sides and 12 above and below, so the page's
        // colour around the button cannot pass for the caption.
        Assert.True(opening.HasColorIn(new RectF(corner.X + 20, corner.Y + 12, corner.Width - 40, corner.Height - 24), "#f6ecd2"),
            "the Skip button has no caption");
        Assert.True(ad.IsNear(360, 1760, "#c8102e"), "the interstitial's close button is missing");
        Assert.False(main.SameAs(opening, ViewFrame), "the diner's view is not shown");
    }
}
