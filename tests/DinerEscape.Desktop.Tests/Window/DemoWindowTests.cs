/*
 * Starts the built executable as a separate process on the fallback scene and judges it from
 * outside, by its exit code, stderr, log and saved pictures. Two tests pass it an autoplay script
 * and wait for it to end. The third leaves it running: it waits for the log to report a drawn
 * frame, clicks with xdotool, then waits for the log again. Each run has its own temporary folder,
 * so logs and pictures do not mix, and the shared collection keeps xUnit from running the window
 * tests in parallel.
 */
using System.Numerics;
using DinerEscape.Desktop.Autoplay;
using DinerEscape.Desktop.Demo;
using DinerEscape.Desktop.Hosting;
using DinerEscape.Desktop.Tests.Support;
using DinerEscape.Desktop.Window;
using DinerEscape.Runtime.Geometry;

namespace DinerEscape.Desktop.Tests.Window;

/// <summary>The real executable in a real window (a virtual display in CI), showing the demonstration scene.</summary>
[Collection("window")]
public class DemoWindowTests
{
    private static readonly TimeSpan RunLimit = TimeSpan.FromSeconds(90);
    /// <summary>
    /// The regions are in canvas units, 1080 by 1920 like the saved pictures, and not in pixels of
    /// the 540x960 window.
    /// </summary>
    private static readonly RectF StatusRegion = new(40, 1530, 1000, 70);
    private static readonly RectF InputRegion = new(110, 1650, 860, 80);
    private static readonly RectF TitleRegion = new(40, 1195, 1000, 160);

    [SkippableFact]
    public void Autoplay_of_the_demo_exits_cleanly_with_a_picture_after_every_step()
    {
        NeedsDisplay.Check();
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("demo.json"), """
            {"steps":[{"shot":"start"},{"tap":"DemoButton"},{"tap":"DemoInput"},{"type":"脱出 abc"},{"key":"Right"}]}
            """);

        var (exitCode, _, stderr) = DesktopProcess.Run(RunLimit, "--scene", DesktopApp.FallbackScene, "--autoplay", dir.File("demo.json"),
            "--screenshot-dir", dir.File("shots"), "--data-dir", dir.File("data"), "--window", "540x960");

        Assert.True(exitCode == 0, stderr);
        var log = File.ReadAllText(Path.Combine(dir.File("data"), DesktopApp.LogFileName));
        Assert.DoesNotContain(" ERROR ", log);
        Assert.Contains("demo button pressed (1)", log);

        var files = Directory.GetFiles(dir.File("shots"), "*.png").Order().ToArray();
        // The three-digit step number, counted from 1, makes name order the step order, so
        // shots[i] is the picture after step i + 1.
        Assert.Equal(new[] { "001-start.png", "002-tap-DemoButton.png", "003-tap-DemoInput.png", "004-type.png", "005-key-Right.png" },
            files.Select(Path.GetFileName));
        var shots = files.Select(f => new Screenshot(f)).ToArray();
        try
        {
            foreach (var shot in shots)
            {
                Assert.Equal((1080, 1920), (shot.Width, shot.Height));
                // Right way up: the dark banner on top, the cream page at the bottom.
                Assert.True(shot.IsNear(20, 20, "#2b1d14"), $"{shot.Name}: banner not at the top");
                Assert.True(shot.IsNear(20, 1900, "#f6ecd2"), $"{shot.Name}: page not at the bottom");
                // The SVG art: the neon sign's board and the red counter.
                Assert.True(shot.IsNear(540, 300, "#2b1d14"), $"{shot.Name}: sign board missing");
                Assert.True(shot.IsNear(540, 780, "#c8102e"), $"{shot.Name}: counter missing");
                Assert.True(shot.HasColorIn(TitleRegion, "#2b1d14"), $"{shot.Name}: title text missing");
            }
            // Each pair is the picture before and after one step, compared only where that step
            // should show. The title is the control: a change that spread over the whole canvas
            // would fail there.
            Assert.False(shots[1].SameAs(shots[0], StatusRegion), "the tap did not change the label");
            Assert.False(shots[2].SameAs(shots[1], InputRegion), "the input field did not take the focus");
            Assert.False(shots[3].SameAs(shots[2], InputRegion), "the typed text does not show");
            Assert.False(shots[4].SameAs(shots[3], StatusRegion), "the key press does not show");
            Assert.True(shots[1].SameAs(shots[0], TitleRegion), "the title should not change");
        }
        finally
        {
            foreach (var s in shots) s.Dispose();
        }
    }

    [SkippableTheory]
    [InlineData("DemoButtonCaption", "hits 'DemoButton' instead")]
    [InlineData("NoSuchElement", "no shown element 'NoSuchElement'")]
    public void Autoplay_fails_when_a_tap_would_not_reach_the_named_element(string name, string reason)
    {
        NeedsDisplay.Check();
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("bad.json"), $$"""{"steps":[{"tap":"{{name}}"},{"shot":"never"}]}""");

        var (exitCode, _, stderr) = DesktopProcess.Run(RunLimit, "--scene", DesktopApp.FallbackScene, "--autoplay", dir.File("bad.json"),
            "--screenshot-dir", dir.File("shots"), "--data-dir", dir.File("data"), "--window", "270x480");

        Assert.Equal(AutoplayRunner.FailedExitCode, exitCode);
        Assert.Contains(reason, stderr);
        // The very first step fails, so not even a picture of that step may exist. GetFiles throws
        // on a missing folder, so the run has to create shots before it fails.
        Assert.Empty(Directory.GetFiles(dir.File("shots")));
    }

    [SkippableFact]
    public void A_real_mouse_click_on_the_demo_button_reaches_the_game()
    {
        NeedsDisplay.Check();
        NeedsDisplay.CheckTool("xdotool");
        using var dir = new TempFolder();
        var logPath = Path.Combine(dir.File("data"), DesktopApp.LogFileName);
        using var game = DesktopProcess.Start("--scene", DesktopApp.FallbackScene, "--data-dir", dir.File("data"), "--window", "540x960", "--frames", "3600");
        // Both pipes are drained in the background, since the game could block on writing once an
        // unread pipe is full. The test itself reads only the log file.
        _ = game.StandardOutput.ReadToEndAsync();
        _ = game.StandardError.ReadToEndAsync();
        try
        {
            Assert.True(WaitForLog(logPath, "window: first frame drawn", TimeSpan.FromSeconds(30)), "the window never drew");
            var window = Xdotool.FindWindow(game.Id, GameWindow.Title, TimeSpan.FromSeconds(10));
            Assert.NotNull(window);

            // The window's real size is used because it may differ from the one asked for. At
            // 540x960 the canvas is halved, so canvas point (540, 960) becomes window pixel (270,
            // 480).
            var (w, h) = Xdotool.Size(window);
            var at = Letterbox.Fit(w, h).ToWindow(new Vector2(DemoScene.ButtonRect.CenterX, DemoScene.ButtonRect.CenterY));
            Xdotool.Click(window, (int)at.X, (int)at.Y);

            Assert.True(WaitForLog(logPath, "demo button pressed (1)", TimeSpan.FromSeconds(10)),
                $"the click at {at} in a {w}x{h} window did not press the button");
        }
        finally
        {
            // The process has to be gone before the usings dispose game and then dir, because its
            // log lies in that folder.
            if (!game.HasExited) game.Kill();
            game.WaitForExit();
        }
    }

    /// <summary>
    /// Rereads the whole log every 100 ms until it contains the text, so a line written before the
    /// call counts too. Returns false once the limit has passed, even if the file never appeared.
    /// </summary>
    private static bool WaitForLog(string path, string line, TimeSpan limit)
    {
        var until = DateTime.UtcNow + limit;
        while (DateTime.UtcNow < until)
        {
            if (File.Exists(path))
            {
                // The game still has the log open for writing, so the reader must share write
                // access or the open can fail.
                using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
                if (reader.ReadToEnd().Contains(line, StringComparison.Ordinal)) return true;
            }
            Thread.Sleep(100);
        }
        return false;
    }
}
