using System.Runtime.InteropServices;

namespace DinerEscape.Desktop.Window;

/// <summary>
/// The height of the X screen, asked before the window library starts (it tells monitor sizes only once a window
/// is open). Zero where there is no X display or no X library; the screen may span several monitors, so this is
/// a forecast of the window's size, never a rule.
/// </summary>
internal static partial class X11Screen
{
    private const string Library = "libX11.so.6";

    public static int Height()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return 0;
        try
        {
            var display = XOpenDisplay(0);
            if (display == 0) return 0;
            try
            {
                return XDisplayHeight(display, XDefaultScreen(display));
            }
            finally
            {
                XCloseDisplay(display);
            }
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return 0;
        }
    }

    [LibraryImport(Library)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(Library)]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport(Library)]
    private static partial int XDisplayHeight(nint display, int screen);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(nint display);
}
