using System.Numerics;
using DinerEscape.Content.Scenes;
using DinerEscape.Content.Scenes.Shared;
using DinerEscape.Desktop.Tests.Support;
using DinerEscape.Desktop.Window;
using DinerEscape.Game.Scenes;
using DinerEscape.Headless;
using DinerEscape.Runtime.Geometry;
using DinerEscape.Runtime.Scenes;

namespace DinerEscape.Desktop.Tests.Window;

/// <summary>The real executable played with real key events: the focus ring and the reveal as the window shows them.</summary>
[Collection("window")]
public class KeyboardWindowTests
{
    private const string Glint = "#fff6c2";
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(15);

    /// <summary>Where the title's elements lie on the canvas, and its tap targets in the ring's order.</summary>
    private static (Dictionary<string, RectF> At, List<string> Order) Title()
    {
        using var host = new HeadlessHost(assetRoot: Path.Combine(AppContext.BaseDirectory, "assets"));
        GameScenes.Register(host.Runtime);
        host.Runtime.Start(SceneNames.Title);
        host.Step();
        var targets = host.Runtime.TapTargets();
        return (targets.ToDictionary(t => t.Name, t => t.WorldRect), targets.Select(t => t.Name).ToList());
    }

    /// <summary>
    /// The strip just under a target where an outline of that look draws its line, in window pixels; the strip also
    /// reaches a little into the target, where a thin line may lie.
    /// </summary>
    private static RectF LineUnder(RectF target, OutlineLook look, Letterbox box)
    {
        float from = target.Bottom + look.Margin - look.EdgeWidth - look.LineWidth, to = target.Bottom + look.Margin - look.EdgeWidth;
        var a = box.ToWindow(new Vector2(target.CenterX - 80, from));
        var b = box.ToWindow(new Vector2(target.CenterX + 80, to));
        return new RectF(a.X, a.Y, b.X - a.X, MathF.Max(1, b.Y - a.Y));
    }

    [SkippableFact]
    public void Tab_puts_the_ring_round_New_Game_and_Return_plays_on_through_the_opening_into_the_diner()
    {
        NeedsDisplay.Check();
        NeedsDisplay.CheckTool("xdotool");
        NeedsDisplay.CheckTool(WindowCapture.Tool);
        var (at, order) = Title();
        using var dir = new TempFolder();
        using var game = new RunningGame(dir);
        var line = LineUnder(at["NewGameButton"], TargetLooks.Ring, game.Box);
        using (var before = WindowCapture.Take(game.Window, dir.File("before.png")))
            Assert.False(before.HasColorIn(line, Glint), "the strip under New Game is glint-gold before any key");

        // The first Tab shows the ring on the first target; the ring goes round to New Game.
        for (int i = 0; i <= order.IndexOf("NewGameButton"); i++) Xdotool.Press(game.Window, "Tab");
        Assert.True(WindowCapture.WaitFor(game.Window, dir.File("ring.png"), s => s.HasColorIn(line, Glint), Limit),
            "no focus ring round New Game after Tab");

        Xdotool.Press(game.Window, "Return");
        Assert.True(GameLog.WaitFor(game.DataDir, "オープニングスタート", Limit), "Return on the ring did not press New Game");

        // The walkthrough goes on with taps on the story's pages and on the advertisement's close button after them:
        // the ring moves onto each as it comes up, so Return alone turns the pages and closes the advertisement.
        Assert.True(PressUntilLogged(game, "Return", "GameStart"), "Return did not turn the story's pages");
        Assert.True(PressUntilLogged(game, "Return", "インタースティシャル広告終了"), "Return did not close the advertisement");
    }

    private static bool PressUntilLogged(RunningGame game, string key, string line)
    {
        var until = DateTime.UtcNow + Limit;
        while (DateTime.UtcNow < until)
        {
            if (GameLog.Read(game.DataDir).Contains(line, StringComparison.Ordinal)) return true;
            Xdotool.Press(game.Window, key);
            Thread.Sleep(300);
        }
        return false;
    }

    [SkippableFact]
    public void Space_held_outlines_the_title_buttons_and_letting_go_takes_the_outlines_away()
    {
        NeedsDisplay.Check();
        NeedsDisplay.CheckTool("xdotool");
        NeedsDisplay.CheckTool(WindowCapture.Tool);
        var (at, _) = Title();
        using var dir = new TempFolder();
        using var game = new RunningGame(dir);
        var lines = new[] { "NewGameButton", "BugReportButton", "LicenseButton", "ReviewButton" }
            .Select(n => LineUnder(at[n], TargetLooks.Reveal, game.Box)).ToList();
        bool AllOutlined(Screenshot s) => lines.All(l => s.HasColorIn(l, Glint));
        bool NoneOutlined(Screenshot s) => !lines.Any(l => s.HasColorIn(l, Glint));
        Assert.True(WindowCapture.WaitFor(game.Window, dir.File("before.png"), NoneOutlined, Limit), "outlines before Space");

        Xdotool.Hold(game.Window, "space");
        try
        {
            Assert.True(WindowCapture.WaitFor(game.Window, dir.File("reveal.png"), AllOutlined, Limit), "Space held outlines not every button");
        }
        finally
        {
            Xdotool.Release("space");
        }
        Assert.True(WindowCapture.WaitFor(game.Window, dir.File("after.png"), NoneOutlined, Limit), "the outlines stay after Space is let go");
    }
}
