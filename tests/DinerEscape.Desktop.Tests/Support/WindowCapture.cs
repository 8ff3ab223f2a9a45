using System.Diagnostics;

namespace DinerEscape.Desktop.Tests.Support;

/// <summary>What a window shows on the display, read with ImageMagick's import, as a player would see it.</summary>
public static class WindowCapture
{
    public const string Tool = "import";

    public static Screenshot Take(string window, string path)
    {
        var info = new ProcessStartInfo(Tool) { UseShellExecute = false, RedirectStandardError = true };
        foreach (var a in new[] { "-window", window, path }) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        var error = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(20_000)) p.Kill();
        if (!File.Exists(path)) throw new InvalidOperationException($"{Tool} made no picture of window {window}: {error.Result}");
        return new Screenshot(path);
    }

    /// <summary>Takes pictures until one shows what is asked for (the game answers a key on a later frame).</summary>
    public static bool WaitFor(string window, string path, Func<Screenshot, bool> shows, TimeSpan limit)
    {
        var until = DateTime.UtcNow + limit;
        do
        {
            using (var shot = Take(window, path))
                if (shows(shot)) return true;
            Thread.Sleep(150);
        } while (DateTime.UtcNow < until);
        return false;
    }
}
