/*
 * Starts the game as a separate process with a data folder of its own, waits until its log reports
 * the first frame, and finds its window by process and title. It then polls xprop, because the
 * icon may reach the window some time after that frame.
 */
using DinerEscape.Desktop.Tests.Support;
using DinerEscape.Desktop.Window;

namespace DinerEscape.Desktop.Tests.Window;

/// <summary>The window's icon, made off the frame thread, reaches the window system.</summary>
[Collection("window")]
public class WindowIconTests
{
    [SkippableFact]
    public void The_window_gets_its_icon_soon_after_the_first_frame()
    {
        NeedsDisplay.Check();
        using var dir = new TempFolder();
        using var game = DesktopProcess.Start("--data-dir", dir.File("data"), "--window", "540x960", "--frames", "3600");
        // Both output pipes are drained in the background, since a child process stalls once an
        // unread pipe is full.
        _ = game.StandardOutput.ReadToEndAsync();
        _ = game.StandardError.ReadToEndAsync();
        try
        {
            Assert.True(GameLog.WaitFor(dir.File("data"), "window: first frame drawn", TimeSpan.FromSeconds(30)), "the window never drew");
            var window = Xdotool.FindWindow(game.Id, GameWindow.Title, TimeSpan.FromSeconds(10)) ?? throw new InvalidOperationException("no window");

            // xprop draws an icon it finds under a heading with its size.
            string expected = $"Icon ({WindowIcon.Size} x {WindowIcon.Size})", icon = "";
            var until = DateTime.UtcNow + TimeSpan.FromSeconds(20);
            while (DateTime.UtcNow < until && !icon.Contains(expected, StringComparison.Ordinal))
            {
                Thread.Sleep(200);
                icon = Xdotool.RunTool("xprop", "-id", window, "_NET_WM_ICON");
            }
            // The loop ends on success or on timeout alike, so the last xprop output is judged
            // here.
            Assert.Contains(expected, icon);
        }
        finally
        {
            // The process would otherwise run on through its 3600 frames after a failed assertion.
            if (!game.HasExited) game.Kill();
        }
    }
}
