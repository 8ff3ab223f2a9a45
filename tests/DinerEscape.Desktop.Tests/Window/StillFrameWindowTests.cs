using System.Numerics;
using DinerEscape.Desktop.Tests.Support;
using DinerEscape.Runtime.Geometry;

namespace DinerEscape.Desktop.Tests.Window;

/// <summary>
/// A window that has shown the same picture for a while draws it from a kept canvas: whatever changes next must
/// still reach the window, as the player sees it.
/// </summary>
[Collection("window")]
public class StillFrameWindowTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(15);
    private static readonly RectF Whole = new(0, 0, 540, 960);

    [SkippableFact]
    public void On_a_still_title_a_tap_and_then_the_fade_into_the_opening_show_in_the_window()
    {
        NeedsDisplay.Check();
        NeedsDisplay.CheckTool("xdotool");
        NeedsDisplay.CheckTool(WindowCapture.Tool);
        var english = TitleWindowTests.TitleElement("LanguageENButton");
        var newGame = TitleWindowTests.TitleElement("NewGameButton");
        using var dir = new TempFolder();
        using var game = new RunningGame(dir);
        // Two captures apart show the same picture: by then it is drawn from the kept canvas.
        using var title = Still(game, dir.File("title"));

        Click(game, english);
        Assert.True(WindowCapture.WaitFor(game.Window, dir.File("english.png"), s => !s.SameAs(title, Whole), Limit),
            "a tap on English left the still title as it was");
        using var inEnglish = WindowCapture.Take(game.Window, dir.File("english-again.png"));

        Click(game, newGame);
        Assert.True(WindowCapture.WaitFor(game.Window, dir.File("fade.png"), s => !s.SameAs(inEnglish, Whole), Limit),
            "New Game's fade does not show");
        Assert.True(GameLog.WaitFor(game.DataDir, "オープニングスタート", Limit), "New Game did not start the opening");
    }

    /// <summary>A capture of the window once two captures apart show the same picture.</summary>
    internal static Screenshot Still(RunningGame game, string path)
    {
        var until = DateTime.UtcNow + Limit;
        var last = WindowCapture.Take(game.Window, $"{path}-0.png");
        for (int i = 1; DateTime.UtcNow < until; i++)
        {
            Thread.Sleep(300);
            var next = WindowCapture.Take(game.Window, $"{path}-{i}.png");
            bool same = next.SameAs(last, Whole);
            last.Dispose();
            last = next;
            if (same) return last;
        }
        last.Dispose();
        throw new Xunit.Sdk.XunitException("the window never held still");
    }

    internal static void Click(RunningGame game, RectF target)
    {
        var at = game.Box.ToWindow(new Vector2(target.CenterX, target.CenterY));
        Xdotool.Click(game.Window, (int)at.X, (int)at.Y);
    }
}
