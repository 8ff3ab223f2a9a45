using DinerEscape.Runtime.Ports;
using Raylib_cs;

namespace DinerEscape.Desktop.Window;

/// <summary>The resizable window the canvas is letterboxed into.</summary>
public sealed class GameWindow : IDisposable
{
    public const string Title = "Diner Escape";
    public const int DefaultWidth = 540, DefaultHeight = 960;

    private GameWindow() { }

    /// <summary>Opens the window: the given size, or the default portrait size shrunk to fit the monitor.</summary>
    public static GameWindow Open((int Width, int Height)? size)
    {
        // Raylib's X11 back end crashes instead of failing when there is no display to talk to.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            throw new InvalidOperationException("there is no display to open the window on (DISPLAY is unset)");
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        var (width, height) = size ?? (DefaultWidth, DefaultHeight);
        Raylib.InitWindow(width, height, Title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("the window could not be opened");
        // Escape belongs to the game (menus), not to Raylib's quit key.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(180, 320);
        if (size == null) FitToMonitor();
        return new GameWindow();
    }

    private static void FitToMonitor()
    {
        int monitor = Raylib.GetCurrentMonitor();
        int mw = Raylib.GetMonitorWidth(monitor), mh = Raylib.GetMonitorHeight(monitor);
        var (w, h) = DefaultSizeOn(mh);
        if (h == DefaultHeight) return;
        Raylib.SetWindowSize(w, h);
        Raylib.SetWindowPosition(Math.Max(0, (mw - w) / 2), Math.Max(0, (mh - h) / 2));
    }

    /// <summary>The default portrait size, shrunk to 90% of a monitor too low for it (0: unknown, not shrunk).</summary>
    public static (int Width, int Height) DefaultSizeOn(int monitorHeight)
    {
        if (monitorHeight <= 0 || DefaultHeight <= monitorHeight * 0.9f) return (DefaultWidth, DefaultHeight);
        int h = (int)(monitorHeight * 0.9f);
        return (h * 9 / 16, h);
    }

    /// <summary>The size <see cref="Open"/> will most likely give, known before the window library starts.</summary>
    public static (int Width, int Height) ExpectedSize((int Width, int Height)? size) =>
        size ?? DefaultSizeOn(X11Screen.Height());

    public string Describe() => $"{Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}";

    public Letterbox Letterbox => Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>
    /// Borderless full screen rather than exclusive full screen: it fills the monitor on every system tried,
    /// including a virtual display, and toggles back to the same window.
    /// </summary>
    public void ToggleFullscreen() => Raylib.ToggleBorderlessWindowed();

    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public void Dispose() => Raylib.CloseWindow();
}
