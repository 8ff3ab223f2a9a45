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

    // Black at alpha 0.7 over a channel, give or take the rounding of eight-bit blending.
    private static bool Near(byte seen, byte under) => Math.Abs(seen - under * 0.3f) <= 2f;
}
