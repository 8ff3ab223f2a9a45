using DinerEscape.Desktop.Hosting;

namespace DinerEscape.Desktop.Tests.Support;

/// <summary>The log file a run of the executable writes into its data folder, read while the game may still write it.</summary>
public static class GameLog
{
    public static string PathIn(string dataDir) => Path.Combine(dataDir, DesktopApp.LogFileName);

    public static string Read(string dataDir)
    {
        var path = PathIn(dataDir);
        if (!File.Exists(path)) return "";
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        return reader.ReadToEnd();
    }

    /// <summary>Waits until the log holds the line; false when the limit passes first.</summary>
    public static bool WaitFor(string dataDir, string line, TimeSpan limit)
    {
        var until = DateTime.UtcNow + limit;
        while (DateTime.UtcNow < until)
        {
            if (Read(dataDir).Contains(line, StringComparison.Ordinal)) return true;
            Thread.Sleep(20);
        }
        return false;
    }

    public static IEnumerable<string> Errors(string text) =>
        text.Split('\n').Where(l => l.Contains(" ERROR ", StringComparison.Ordinal));
}
