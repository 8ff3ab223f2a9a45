using System.Diagnostics;
using DinerEscape.Content.Walkthrough;
using DinerEscape.Desktop.Tests.Support;
using DinerEscape.Desktop.Window;
using DinerEscape.Game.Scenes;
using DinerEscape.Runtime.Geometry;
using DinerEscape.Runtime.Steps;

namespace DinerEscape.Desktop.Tests.Survival;

/// <summary>The window resized and switched to full screen and back, over and over, while the game plays.</summary>
[Collection("window")]
public class WindowAbuseTests
{
    private const int Seed = 20261224;
    private const int Taps = 20;
    private static readonly TimeSpan RunLimit = TimeSpan.FromSeconds(90);
    private static readonly RectF Canvas = new(0, 0, 1080, 1920);

    /// <summary>
    /// The walkthrough's first taps, each followed by a wait long enough for a tap's answer (a glow, a shake, a
    /// rattle) to be over even on a loaded machine, so that the shot after it is at rest.
    /// </summary>
    private static string Script() =>
        StepScript.ToJson(WalkthroughFile.Shipped().Steps.SkipWhile(s => s.Note != "into the diner").Skip(1).Where(s => s.TapTarget != null).Take(Taps)
            .SelectMany(s => new[] { new Step(StepKind.Tap, s.TapTarget!), new Step(StepKind.Wait, Seconds: 0.6f) }));

    [SkippableFact]
    public void Resized_and_toggled_to_full_screen_while_playing_the_game_goes_on_and_its_pictures_stay_right()
    {
        NeedsDisplay.Check();
        NeedsDisplay.CheckTool("xdotool");
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("script.json"), Script());

        var calm = Play(dir, "calm", shots: true, abuse: false);
        var abusedShots = Play(dir, "abused", shots: true, abuse: true);
        var abusedFree = Play(dir, "free", shots: false, abuse: true);

        foreach (var (name, log) in new[] { ("calm", calm), ("abused", abusedShots), ("free", abusedFree) })
            Assert.True(!GameLog.Errors(log).Any(), $"{name}: the run logged errors:\n{log}");
        Assert.Contains("window: full screen", abusedShots);
        Assert.Contains("window: windowed", abusedShots);
        Assert.Contains("window: full screen", abusedFree);

        var calmFiles = Directory.GetFiles(dir.File("calm-shots")).Select(Path.GetFileName).Order().ToList();
        Assert.Equal(calmFiles, Directory.GetFiles(dir.File("abused-shots")).Select(Path.GetFileName).Order());
        foreach (var file in calmFiles.Where(f => f!.EndsWith("-wait.png")))
        {
            using var expected = new Screenshot(Path.Combine(dir.File("calm-shots"), file!));
            using var seen = new Screenshot(Path.Combine(dir.File("abused-shots"), file!));
            Assert.Equal((1080, 1920), (seen.Width, seen.Height));
            Assert.True(seen.SameAs(expected, Canvas), $"{file} differs from the same step in an undisturbed window");
        }
    }

    /// <summary>Plays the script to its end, the window pushed about meanwhile if asked; returns the log.</summary>
    private static string Play(TempFolder dir, string name, bool shots, bool abuse)
    {
        var data = dir.File(name + "-data");
        var args = new List<string> { "--scene", SceneNames.Main, "--autoplay", dir.File("script.json"), "--data-dir", data, "--window", "270x480" };
        if (shots) args.AddRange(["--screenshot-dir", dir.File(name + "-shots")]);
        using var game = DesktopProcess.Start(args.ToArray());
        var stdout = game.StandardOutput.ReadToEndAsync();
        var stderr = game.StandardError.ReadToEndAsync();
        try
        {
            if (abuse) PushAbout(game, data);
            Assert.True(game.WaitForExit(RunLimit), $"{name}: the run did not finish");
            game.WaitForExit();
            Assert.True(game.ExitCode == 0, $"{name}: exit {game.ExitCode}: {stderr.Result}");
        }
        finally
        {
            if (!game.HasExited) game.Kill();
        }
        _ = stdout.Result;
        return GameLog.Read(data);
    }

    /// <summary>Until the game exits: sizes from a single pixel to larger than the screen, and F11, at seeded moments.</summary>
    private static void PushAbout(Process game, string data)
    {
        Assert.True(GameLog.WaitFor(data, "window: first frame drawn", TimeSpan.FromSeconds(30)), "the window never drew");
        var window = Xdotool.FindWindow(game.Id, GameWindow.Title, TimeSpan.FromSeconds(10));
        Assert.NotNull(window);
        var rng = new Random(Seed);
        (int W, int H) size = (270, 480);
        while (!game.HasExited)
        {
            if (rng.Next(3) == 0 && size.W >= 60 && size.H >= 60)
            {
                Xdotool.Press(window, "F11");
            }
            else
            {
                size = rng.Next(4) switch
                {
                    0 => (1 + rng.Next(60), 1 + rng.Next(60)),
                    1 => (1300 + rng.Next(2700), 1100 + rng.Next(2900)),
                    _ => (100 + rng.Next(1100), 100 + rng.Next(900)),
                };
                Xdotool.Resize(window, size.W, size.H);
            }
            Thread.Sleep(100 + rng.Next(200));
        }
    }
}
