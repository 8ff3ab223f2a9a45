using System.Diagnostics;
using Raylib_cs;

namespace DinerEscape.Desktop.Window;

/// <summary>
/// A small window that tells a player who started the game a second time that it is already running, since a
/// game started from a menu has no terminal to read. It goes when closed, on any key or click, or by itself after
/// a while. In English only: it is drawn with the window library's own font, before any of the game is loaded.
/// </summary>
public static class InUseNotice
{
    private const int Width = 460, Height = 150, FontSize = 20, Margin = 24, LineGap = 8;
    private static readonly TimeSpan Longest = TimeSpan.FromSeconds(10);

    private static readonly string[] Lines =
    [
        "Diner Escape is already running",
        "with this data folder.",
        "Switch to the open game instead.",
    ];

    /// <param name="quit">True when the process is asked to end (a signal).</param>
    public static void Show(Func<bool> quit)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return;
        Raylib.InitWindow(Width, Height, GameWindow.Title);
        if (!Raylib.IsWindowReady()) return;
        try
        {
            Raylib.SetTargetFPS(30);
            var shown = Stopwatch.StartNew();
            while (!Raylib.WindowShouldClose() && !quit() && shown.Elapsed < Longest)
            {
                if (Raylib.GetKeyPressed() != 0 || Raylib.IsMouseButtonPressed(MouseButton.Left)) break;
                Raylib.BeginDrawing();
                Raylib.ClearBackground(new Color(26, 20, 16, 255));
                for (int i = 0; i < Lines.Length; i++)
                    Raylib.DrawText(Lines[i], Margin, Margin + i * (FontSize + LineGap), FontSize, Color.RayWhite);
                Raylib.EndDrawing();
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
