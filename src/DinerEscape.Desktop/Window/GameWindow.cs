using DinerEscape.Runtime.Ports;
using Raylib_cs;

namespace DinerEscape.Desktop.Window;

/// <summary>The resizable window the canvas is letterboxed into.</summary>
public sealed class GameWindow : IDisposable
{
    public const string Title = "Diner Escape";
    public const int DefaultWidth = 540, DefaultHeight = 960;
    public const int MinWidth = 180, MinHeight = 320;

    private GameWindow() { }

    /// <summary>
    /// Opens the window: the given size; else where the player left it last time, kept on a monitor; else the default
    /// portrait size shrunk to fit the monitor.
    /// </summary>
    public static GameWindow Open((int Width, int Height)? size, WindowPlacement? restored = null)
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
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        if (size == null && restored is { } placement) Place(placement.OnMonitors(Monitors(), MinWidth, MinHeight));
        else if (size == null) FitToMonitor();
        return new GameWindow();
    }

    private static void Place(WindowPlacement placement)
    {
        Raylib.SetWindowSize(placement.Width, placement.Height);
        Raylib.SetWindowPosition(placement.X, placement.Y);
    }

    private static List<WindowPlacement> Monitors()
    {
        var monitors = new List<WindowPlacement>();
        for (int i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            monitors.Add(new WindowPlacement((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        return monitors;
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

    public string Describe() => Placement.ToString();

    /// <summary>The window's place and size on the desktop now.</summary>
    public WindowPlacement Placement
    {
        get
        {
            var at = Raylib.GetWindowPosition();
            return new WindowPlacement((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        }
    }

    /// <summary>Whether the player is using this window now (not another in front of it).</summary>
    public bool IsFocused => Raylib.IsWindowFocused();

    public Letterbox Letterbox => Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>
    /// Borderless full screen rather than exclusive full screen: it fills the monitor on every system tried,
    /// including a virtual display, and toggles back to the same window.
    /// </summary>
    public void ToggleFullscreen() => Raylib.ToggleBorderlessWindowed();

    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public void Dispose() => Raylib.CloseWindow();
}
