/*
 * Runs the built executable from its default start on the title and checks it through its exit
 * code, stderr, log and saved pictures. The autoplay tests let a script run to its end and then
 * examine the results, among them a numeric comparison of two pictures taken during a fade. The
 * mouse test keeps the process alive, waits for the first drawn frame, clicks at a position worked
 * out from the scene's layout and waits for the opening in the log. TitleElement supplies such
 * positions to other window tests too.
 */
using System.Numerics;
using DinerEscape.Content.Scenes;
using DinerEscape.Desktop.Autoplay;
using DinerEscape.Desktop.Hosting;
using DinerEscape.Desktop.Tests.Support;
using DinerEscape.Desktop.Window;
using DinerEscape.Game.Platform;
using DinerEscape.Game.Scenes;
using DinerEscape.Headless;
using DinerEscape.Runtime.Geometry;
using SkiaSharp;

namespace DinerEscape.Desktop.Tests.Window;

/// <summary>The real executable in a real window (a virtual display in CI), on the title screen.</summary>
[Collection("window")]
public class TitleWindowTests
{
    private static readonly TimeSpan RunLimit = TimeSpan.FromSeconds(90);
    private static readonly RectF TypedLine = new(140, 650, 800, 120);

    /// <summary>Where an element of the title scene lies on the canvas, as the game builds it.</summary>
    internal static RectF TitleElement(string name) => SceneLayout.Element(SceneNames.Title, name);

    [SkippableFact]
    public void Autoplay_on_the_title_draws_art_and_japanese_text_and_types_into_the_report_form()
    {
        NeedsDisplay.Check();
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("title.json"), """
            {"steps":[{"wait":1.2},{"shot":"start"},{"tap":"LanguageENButton"},{"tap":"BugReportButton"},{"tap":"ReportText"},{"type":"脱出 abc"},{"shot":"typed"}]}
            """);

        var (exitCode, _, stderr) = DesktopProcess.Run(RunLimit, "--autoplay", dir.File("title.json"),
            "--screenshot-dir", dir.File("shots"), "--data-dir", dir.File("data"), "--window", "540x960");

        Assert.True(exitCode == 0, stderr);
        var log = File.ReadAllText(Path.Combine(dir.File("data"), DesktopApp.LogFileName));
        Assert.DoesNotContain(" ERROR ", log);
        // The first log line must name the running build. The log is split at the line feed, so a
        // carriage return left by Windows line ends is trimmed.
        Assert.EndsWith($" INFO Diner Escape {BuildVersion.Text}", log.Split('\n')[0].TrimEnd('\r'));
        var files = Directory.GetFiles(dir.File("shots"), "*.png").Order().ToArray();
        // Each of the seven steps leaves a picture, the wait included, so shots[1] is the start
        // shot and shots[4] the picture after the tap on ReportText.
        Assert.Equal(7, files.Length);
        var shots = files.Select(f => new Screenshot(f)).ToArray();
        try
        {
            foreach (var shot in shots) Assert.Equal((1080, 1920), (shot.Width, shot.Height));
            var start = shots[1];
            // Right way up: the night sky on top, the New Game button low; the neon sign's cyan frame drawn.
            Assert.True(start.IsNear(300, 1160, "#c8102e"), "the New Game button is not where it belongs");
            Assert.True(start.HasColorIn(new RectF(96, 236, 40, 16), "#3ee6ff"), "the title's SVG art is missing");
            Assert.False(shots[2].SameAs(start, new RectF(0, 0, 1080, 1920)), "switching to English changed nothing");
            // Compares the focused but still empty field with the one typed into, and only in the
            // strip where the text appears.
            Assert.False(shots[6].SameAs(shots[4], TypedLine), "the typed text does not show");
        }
        finally
        {
            foreach (var s in shots) s.Dispose();
        }
    }

    [SkippableFact]
    public void Halfway_through_the_fade_into_the_diner_the_title_is_the_same_picture_evenly_darker()
    {
        // The fade to black is drawn as darker art rather than a black quad blended over it: the two must agree.
        NeedsDisplay.Check();
        using var dir = new TempFolder();
        var opening = string.Concat(Enumerable.Repeat("""{"tap":"OpeningPage"},""", 6));
        // One frame after the interstitial closes the fade has only just begun, so that picture
        // serves as the bright reference for the one taken later.
        File.WriteAllText(dir.File("fade.json"), $$"""
            {"steps":[{"wait":1.2},{"tap":"NewGameButton"},{"wait":1},{{opening}}{"wait":3.3},{"tap":"HouseInterstitialClose"},
            {"frames":1},{"shot":"begun"},{"wait":1},{"shot":"halfway"}]}
            """);

        var (exitCode, _, stderr) = DesktopProcess.Run(RunLimit, "--autoplay", dir.File("fade.json"),
            "--screenshot-dir", dir.File("shots"), "--data-dir", dir.File("data"), "--window", "540x960");

        Assert.True(exitCode == 0, stderr);
        using var begun = new Screenshot(Directory.GetFiles(dir.File("shots"), "*-begun.png").Single());
        using var halfway = new Screenshot(Directory.GetFiles(dir.File("shots"), "*-halfway.png").Single());
        // Samples a grid of 24 by 43 points and pairs each colour channel's value before and
        // after. Channels below 80 are left out, because rounding to whole levels would distort
        // their ratios.
        var pairs = new List<(float Before, float After)>();
        for (int y = 20; y < 1920; y += 45)
            for (int x = 20; x < 1080; x += 45)
            {
                SKColor a = begun.At(x, y), b = halfway.At(x, y);
                foreach (var (ca, cb) in new[] { (a.Red, b.Red), (a.Green, b.Green), (a.Blue, b.Blue) })
                    if (ca >= 80) pairs.Add((ca, cb));
            }
        var ratios = pairs.Select(p => p.After / p.Before).Order().ToArray();
        // The median ratio is taken as the fade's brightness, so a few samples that changed for
        // another reason do not shift it.
        float k = ratios[ratios.Length / 2];
        // Makes sure the second picture was caught mid-fade. Near 1 nothing would have darkened,
        // and near 0 an all-black picture would pass the evenness check below.
        Assert.InRange(k, 0.25f, 0.75f);
        // A sample is even if it lies within 4 levels of the expected value: with k = 0.5, a
        // channel of 200 may end anywhere from 96 to 104. The next line lets 3 percent of the
        // samples miss that.
        int even = pairs.Count(p => Math.Abs(p.After - k * p.Before) <= 4);
        Assert.True(even >= pairs.Count * 0.97, $"only {even} of {pairs.Count} samples are {k:F2} as bright as before");
    }

    /// <summary>
    /// In the first case the licence panel opened by the first tap lies over New Game, so the
    /// second tap would hit something else. In the second case no element has the name.
    /// </summary>
    [SkippableTheory]
    [InlineData("""{"tap":"LicenseButton"},{"tap":"NewGameButton"}""", "instead")]
    [InlineData("""{"tap":"NoSuchElement"}""", "no shown element 'NoSuchElement'")]
    public void Autoplay_fails_when_a_tap_would_not_reach_the_named_element(string steps, string reason)
    {
        NeedsDisplay.Check();
        using var dir = new TempFolder();
        // The steps are inserted as raw JSON, so a case can supply one step or several separated
        // by commas.
        File.WriteAllText(dir.File("bad.json"), $$"""{"steps":[{{steps}},{"shot":"never"}]}""");

        var (exitCode, _, stderr) = DesktopProcess.Run(RunLimit, "--autoplay", dir.File("bad.json"),
            "--screenshot-dir", dir.File("shots"), "--data-dir", dir.File("data"), "--window", "270x480");

        Assert.Equal(AutoplayRunner.FailedExitCode, exitCode);
        Assert.Contains(reason, stderr);
        Assert.False(File.Exists(Path.Combine(dir.File("shots"), AutoplayScript.ShotFileName(3, "never"))));
    }

    [SkippableFact]
    public void A_real_mouse_click_on_New_Game_starts_the_opening()
    {
        NeedsDisplay.Check();
        NeedsDisplay.CheckTool("xdotool");
        // The position is in canvas units and comes from the scene's layout, not from a picture;
        // it becomes window pixels only once the real window size is known.
        var button = TitleElement("NewGameButton");
        using var dir = new TempFolder();
        var logPath = Path.Combine(dir.File("data"), DesktopApp.LogFileName);
        using var game = DesktopProcess.Start("--data-dir", dir.File("data"), "--window", "540x960", "--frames", "3600");
        // Reading both streams in the background keeps the game from stalling on a full pipe while
        // the test watches the log.
        _ = game.StandardOutput.ReadToEndAsync();
        _ = game.StandardError.ReadToEndAsync();
        try
        {
            // A click sent before the first frame could arrive while there is no button to hit, so
            // the log is awaited before the window is looked up.
            Assert.True(WaitForLog(logPath, "window: first frame drawn", TimeSpan.FromSeconds(30)), "the window never drew");
            var window = Xdotool.FindWindow(game.Id, GameWindow.Title, TimeSpan.FromSeconds(10));
            Assert.NotNull(window);

            var (w, h) = Xdotool.Size(window);
            var at = Letterbox.Fit(w, h).ToWindow(new Vector2(button.CenterX, button.CenterY));
            Xdotool.Click(window, (int)at.X, (int)at.Y);

            Assert.True(WaitForLog(logPath, "オープニングスタート", TimeSpan.FromSeconds(10)),
                $"the click at {at} in a {w}x{h} window did not press New Game");
        }
        finally
        {
            // Runs when an assertion fails as well, so no game window stays behind to disturb the
            // next test in the collection.
            if (!game.HasExited) game.Kill();
            game.WaitForExit();
        }
    }

    /// <summary>
    /// Looks for the text anywhere in the log, ten times a second, and gives up with false at the
    /// limit. A missing file counts as not written yet, since the game creates the log some time
    /// after it starts.
    /// </summary>
    private static bool WaitForLog(string path, string line, TimeSpan limit)
    {
        var until = DateTime.UtcNow + limit;
        while (DateTime.UtcNow < until)
        {
            if (File.Exists(path))
            {
                // Opened with shared write access because the running game keeps writing to it.
                // The reader closes the stream before the pause, so the file is not held between
                // tries.
                using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
                if (reader.ReadToEnd().Contains(line, StringComparison.Ordinal)) return true;
            }
            Thread.Sleep(100);
        }
        return false;
    }
}
