using System.Diagnostics;

namespace DinerEscape.Desktop.Tests.Support;

/// <summary>Drives the X pointer the way a player's mouse would.</summary>
public static class Xdotool
{
    public static string Run(params string[] args) => RunTool("xdotool", args);

    /// <summary>Another X tool (xprop) run the same way: its output once it ends, trimmed.</summary>
    public static string RunTool(string tool, params string[] args)
    {
        var info = new ProcessStartInfo(tool) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEnd();
        if (!p.WaitForExit(10_000)) p.Kill();
        return output.Trim();
    }

    /// <summary>The window of that process with that title, once it is mapped; null if none shows up in time.</summary>
    public static string? FindWindow(int pid, string title, TimeSpan limit)
    {
        var until = DateTime.UtcNow + limit;
        while (DateTime.UtcNow < until)
        {
            // --all: by default a window matching either the process or the title would do.
            var ids = Run("search", "--all", "--onlyvisible", "--pid", pid.ToString(), "--name", $"^{title}$");
            var first = ids.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
            if (first != null) return first;
            Thread.Sleep(100);
        }
        return null;
    }

    public static (int Width, int Height) Size(string window)
    {
        var shell = Run("getwindowgeometry", "--shell", window).Split('\n')
            .Select(l => l.Split('=', 2)).Where(kv => kv.Length == 2).ToDictionary(kv => kv[0], kv => kv[1]);
        return (int.Parse(shell["WIDTH"]), int.Parse(shell["HEIGHT"]));
    }

    /// <summary>Moves to the point inside the window and holds the left button briefly, as a hand does.</summary>
    public static void Click(string window, int x, int y)
    {
        Run("mousemove", "--window", window, x.ToString(), y.ToString());
        Thread.Sleep(50);
        Run("mousedown", "1");
        Thread.Sleep(50);
        Run("mouseup", "1");
    }

    public static void Resize(string window, int width, int height) =>
        Run("windowsize", window, width.ToString(), height.ToString());

    /// <summary>Puts a key down in the window and leaves it down until <see cref="Release"/>.</summary>
    public static void Hold(string window, string key)
    {
        Run("mousemove", "--window", window, "5", "5");
        Run("keydown", key);
    }

    public static void Release(string key) => Run("keyup", key);

    /// <summary>Presses a key in the window, held briefly so that a game polling once a frame sees it.</summary>
    public static void Press(string window, string key)
    {
        Run("mousemove", "--window", window, "5", "5");
        Run("keydown", key);
        Thread.Sleep(50);
        Run("keyup", key);
    }
}
