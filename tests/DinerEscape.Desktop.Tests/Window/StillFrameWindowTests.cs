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

    [SkippableFact]
    public void The_focus_ring_moved_over_a_still_title_and_back_leaves_the_very_picture_it_left()
    {
        NeedsDisplay.Check();
        NeedsDisplay.CheckTool("xdotool");
        NeedsDisplay.CheckTool(WindowCapture.Tool);
        using var dir = new TempFolder();
        using var game = new RunningGame(dir);
        using var title = Still(game, dir.File("title"));

        // Each move of the ring changes a small part of a kept canvas, which is drawn over it and into it.
        using var first = StillAfter(game, "Tab", title, dir.File("first"));
        using var second = StillAfter(game, "Tab", first, dir.File("second"));
        using var back = StillAfter(game, "shift+Tab", second, dir.File("back"));

        Assert.True(back.SameAs(first, Whole), "the ring moved back does not show the picture it showed there before");
        Assert.False(first.SameAs(title, Whole), "Tab put no ring on the title");
    }

    private static Screenshot StillAfter(RunningGame game, string key, Screenshot before, string path)
    {
        Xdotool.Press(game.Window, key);
        Assert.True(WindowCapture.WaitFor(game.Window, $"{path}-change.png", s => !s.SameAs(before, Whole), Limit),
            $"{key} changed nothing in the window");
        return Still(game, path);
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
