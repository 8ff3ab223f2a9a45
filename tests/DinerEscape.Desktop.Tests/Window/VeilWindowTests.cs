using DinerEscape.Content.Art;
using DinerEscape.Content.Scenes.Main;
using DinerEscape.Desktop.Tests.Support;
using DinerEscape.Game.Scenes;
using DinerEscape.Runtime.Geometry;

namespace DinerEscape.Desktop.Tests.Window;

/// <summary>
/// The veil under an open panel is drawn as the view under it darkened: in the window the player must see just
/// what black laid over the view at the veil's alpha would show, drawn live and from the kept canvas alike.
/// </summary>
[Collection("window")]
public class VeilWindowTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(15);
    private static readonly RectF Whole = new(0, 0, 540, 960);

    [SkippableFact]
    public void The_hint_window_leaves_the_view_beside_its_panel_as_dark_as_black_at_seventy_percent_over_it()
    {
        NeedsDisplay.Check();
        NeedsDisplay.CheckTool("xdotool");
        NeedsDisplay.CheckTool(WindowCapture.Tool);
        var hintButton = SceneLayout.Element(SceneNames.Main, "hintButton");
        var panel = SceneLayout.Element(SceneNames.Main, "HintPanel");
        using var dir = new TempFolder();
        using var game = new RunningGame(dir, "--scene", SceneNames.Main);
        using var view = StillFrameWindowTests.Still(game, dir.File("view"));

        StillFrameWindowTests.Click(game, hintButton);
        Assert.True(WindowCapture.WaitFor(game.Window, dir.File("opening.png"), s => !s.SameAs(view, Whole), Limit),
            "the hint window does not show");
        // The first capture that differs may still be drawn live; a still one comes from the kept canvas.
        using var live = WindowCapture.Take(game.Window, dir.File("live.png"));
        using var kept = StillFrameWindowTests.Still(game, dir.File("kept"));

        // The view's strip left of the panel, in window pixels.
        var from = game.Box.ToWindow(new(0, panel.Y + 40));
        var to = game.Box.ToWindow(new(panel.X - 4, panel.Bottom - 40));
        int compared = 0;
        foreach (var shot in new[] { live, kept })
            for (float y = from.Y; y < to.Y; y += 7)
                for (float x = from.X; x < to.X; x += 3)
                {
                    var under = view.At(x, y);
                    var seen = shot.At(x, y);
                    Assert.True(Near(seen.Red, under.Red) && Near(seen.Green, under.Green) && Near(seen.Blue, under.Blue),
                        $"{shot.Name} at ({x}, {y}): {seen} over {under}");
                    compared++;
                }
        Assert.True(compared > 100, "the strip beside the panel was not where it was looked for");
    }

    [SkippableFact]
    public void An_enlarged_item_darkens_the_back_arrow_within_the_frame_and_leaves_it_as_it_was_below()
    {
        NeedsDisplay.Check();
        NeedsDisplay.CheckTool(WindowCapture.Tool);
        using var dir = new TempFolder();
        // The jukebox's cap: its back arrow crosses the frame's bottom edge, and the screwdriver is taken there.
        var opening = string.Concat(Enumerable.Repeat("""{"tap":"OpeningPage"},""", 6));
        File.WriteAllText(dir.File("play.json"), $$"""
            {"steps":[{"wait":1.2},{"tap":"NewGameButton"},{"wait":1},{{opening}}{"wait":4},
            {"tapIfShown":"HouseInterstitialClose"},{"wait":2.5},{"tap":"zoomA@JukeBoxArea"},{"tap":"zoomA@ZoomJukeBox"},
            {"tap":"pickup-ScrewDriver"},{"tap":"box-ScrewDriver"},{"wait":1},{"shot":"view"},{"wait":5},
            {"tap":"zoomButton-ScrewDriver"},{"wait":1},{"shot":"enlarged"},{"wait":60}]}
            """);
        using var game = new RunningGame(dir, "--autoplay", dir.File("play.json"), "--screenshot-dir", dir.File("shots"));
        using var view = StillOnceShot(game, dir, "view");
        using var enlarged = StillOnceShot(game, dir, "enlarged");

        var arrow = SceneLayout.Element(SceneNames.Main, "backArrow");
        var frame = MainLayout.Frame;
        var picture = MainLayout.Picture with { X = frame.X + MainLayout.Picture.X, Y = frame.Y + MainLayout.Picture.Y };
        Assert.True(arrow.Y < frame.Bottom - 20 && arrow.Bottom > frame.Bottom + 20, $"the back arrow {arrow} does not cross the frame's edge");
        int under = 0, below = 0;
        for (float y = arrow.Y + 2; y < arrow.Bottom - 2; y += 3)
        {
            // A row or two either side of the edge is rounded one way or the other.
            if (Math.Abs(y - frame.Bottom) < 6) continue;
            for (float x = arrow.X + 2; x < arrow.Right - 2; x += 5)
            {
                // The picture and its shadow.
                if (x > picture.X - 24 && x < picture.Right + 24 && y < picture.Bottom + 24) continue;
                var at = game.Box.ToWindow(new(x, y));
                var was = view.At(at.X, at.Y);
                var seen = enlarged.At(at.X, at.Y);
                float passes = y < frame.Bottom ? 1f - Palette.Backdrop.A : 1f;
                Assert.True(Near(seen.Red, was.Red, passes) && Near(seen.Green, was.Green, passes) && Near(seen.Blue, was.Blue, passes),
                    $"at ({x}, {y}) in canvas units: {seen} where the view was {was}");
                if (y < frame.Bottom) under++;
                else below++;
            }
        }
        Assert.True(under > 50 && below > 50, $"{under} points under the backdrop and {below} below it were compared");
    }

    // What the window shows once the script has taken this shot and the frame holds still again.
    private static Screenshot StillOnceShot(RunningGame game, TempFolder dir, string label)
    {
        var shots = dir.File("shots");
        var until = DateTime.UtcNow + TimeSpan.FromSeconds(60);
        while (!(Directory.Exists(shots) && Directory.GetFiles(shots, $"*-{label}.png").Length > 0))
        {
            if (DateTime.UtcNow > until) throw new Xunit.Sdk.XunitException($"the script never reached its shot \"{label}\"");
            Thread.Sleep(100);
        }
        return StillFrameWindowTests.Still(game, dir.File(label));
    }

    // Black at alpha 0.7 over a channel, give or take the rounding of eight-bit blending.
    private static bool Near(byte seen, byte under) => Near(seen, under, 0.3f);

    private static bool Near(byte seen, byte under, float passes) => Math.Abs(seen - under * passes) <= 2f;
}
