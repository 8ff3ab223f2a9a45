using DinerEscape.Desktop.Window;
using DinerEscape.Runtime.Input;
using Raylib_cs;

namespace DinerEscape.Desktop.Bench;

/// <summary>
/// In a settled view: the window made a third larger (or a quarter smaller where the larger one does not fit the
/// monitor), then full screen, then back to the window, each held for <see cref="HoldSeconds"/>.
/// </summary>
public sealed class ResizeDriver(GameWindow window) : IBenchDriver
{
    public const double HoldSeconds = 2;

    private int _done;
    private string _resizedTo = "";

    public bool SettleFirst => true;
    public string Doing { get; private set; } = "settled";
    public bool Finished { get; private set; }

    public void BeforeFrame(InputFrame input, double seconds)
    {
        if (seconds < HoldSeconds * (_done + 1) - HoldSeconds / 2) return;
        switch (_done++)
        {
            case 0:
                var (w, h) = Resized(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(),
                    Raylib.GetMonitorWidth(Raylib.GetCurrentMonitor()), Raylib.GetMonitorHeight(Raylib.GetCurrentMonitor()));
                Raylib.SetWindowSize(w, h);
                Doing = _resizedTo = $"resized to {w}x{h}";
                break;
            case 1:
                window.ToggleFullscreen();
                Doing = "full screen";
                break;
            case 2:
                window.ToggleFullscreen();
                Doing = "windowed again";
                break;
            default:
                Finished = true;
                break;
        }
    }

    /// <summary>A third larger when that fits the monitor (or the monitor is unknown), otherwise a quarter smaller.</summary>
    public static (int Width, int Height) Resized(int width, int height, int monitorWidth, int monitorHeight)
    {
        int w = width * 4 / 3, h = height * 4 / 3;
        bool fits = monitorWidth <= 0 || monitorHeight <= 0 || (w <= monitorWidth && h <= monitorHeight);
        return fits ? (w, h) : (width * 3 / 4, height * 3 / 4);
    }

    public void AfterFrame(float frameSeconds)
    {
    }

    public void Describe(IDictionary<string, object> report) => report["resize"] = _resizedTo;
}
