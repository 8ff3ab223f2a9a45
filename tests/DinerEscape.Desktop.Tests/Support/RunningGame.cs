using System.Diagnostics;
using DinerEscape.Desktop.Window;

namespace DinerEscape.Desktop.Tests.Support;

/// <summary>The real executable in a 540x960 window on the display, found and measured once it has drawn.</summary>
public sealed class RunningGame : IDisposable
{
    private readonly Process _game;

    /// <param name="dir">The test's folder; the game's data folder is made in it.</param>
    /// <param name="args">More of the game's arguments (a scene to start in).</param>
    public RunningGame(TempFolder dir, params string[] args)
    {
        DataDir = dir.File("data");
        _game = DesktopProcess.Start([.. args, "--data-dir", dir.File("data"), "--window", "540x960", "--frames", "7200"]);
        _ = _game.StandardOutput.ReadToEndAsync();
        _ = _game.StandardError.ReadToEndAsync();
        Assert.True(GameLog.WaitFor(DataDir, "window: first frame drawn", TimeSpan.FromSeconds(30)), "the window never drew");
        Window = Xdotool.FindWindow(_game.Id, GameWindow.Title, TimeSpan.FromSeconds(10)) ?? throw new InvalidOperationException("no window");
        var (w, h) = Xdotool.Size(Window);
        Box = Letterbox.Fit(w, h);
    }

    public string DataDir { get; }
    public string Window { get; }
    public Letterbox Box { get; }

    public void Dispose()
    {
        if (!_game.HasExited) _game.Kill();
        _game.WaitForExit();
    }
}
