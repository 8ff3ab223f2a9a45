using System.Diagnostics;

namespace DinerEscape.Desktop.Tests.Support;

/// <summary>
/// A published build (tools/publish.sh), started the way its players start it: the Linux executable itself, or the
/// Windows one under Wine. CI names the executables in environment variables; without them the tests skip.
/// </summary>
public sealed class PublishedGame
{
    public const string LinuxVariable = "DINERESCAPE_PUBLISHED";
    public const string WindowsVariable = "DINERESCAPE_PUBLISHED_WINDOWS";

    private readonly string? _winePrefix;

    private PublishedGame(string executable, string? winePrefix)
    {
        Executable = Path.GetFullPath(executable);
        _winePrefix = winePrefix;
    }

    public string Executable { get; }
    public string Folder => Path.GetDirectoryName(Executable)!;

    public static PublishedGame Linux()
    {
        var exe = Environment.GetEnvironmentVariable(LinuxVariable);
        Skip.If(string.IsNullOrEmpty(exe), $"{LinuxVariable} does not name a published executable");
        return new PublishedGame(exe!, null);
    }

    /// <summary>The Windows build, run by Wine in a prefix of its own below <paramref name="winePrefix"/>.</summary>
    public static PublishedGame WindowsUnderWine(string winePrefix)
    {
        var exe = Environment.GetEnvironmentVariable(WindowsVariable);
        Skip.If(string.IsNullOrEmpty(exe), $"{WindowsVariable} does not name a published Windows executable");
        NeedsDisplay.CheckTool("wine");
        return new PublishedGame(exe!, winePrefix);
    }

    /// <summary>A path of this machine as the game reads it: a Wine prefix's Z: drive is the Unix root.</summary>
    public string PathFor(string path) =>
        _winePrefix == null ? path : "Z:" + Path.GetFullPath(path).Replace('/', '\\');

    public Process Start(params string[] args)
    {
        var info = new ProcessStartInfo(_winePrefix == null ? Executable : "wine")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        if (_winePrefix != null)
        {
            info.ArgumentList.Add(Executable);
            info.Environment["WINEPREFIX"] = _winePrefix;
            info.Environment["WINEDEBUG"] = "-all";
        }
        foreach (var a in args) info.ArgumentList.Add(a);
        return Process.Start(info) ?? throw new InvalidOperationException($"{Executable} did not start");
    }

    /// <summary>Runs until the game exits; it must exit in time and cleanly.</summary>
    public void RunToTheEnd(TimeSpan limit, params string[] args)
    {
        using var game = Start(args);
        WaitToTheEnd(game, limit);
    }

    /// <summary>Waits for a started game; one that outlives the limit is killed and fails the test.</summary>
    public void WaitToTheEnd(Process game, TimeSpan limit)
    {
        var stderr = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEndAsync();
        var exited = game.WaitForExit(limit);
        if (!exited) game.Kill(entireProcessTree: true);
        game.WaitForExit();
        StopWine();
        Assert.True(exited, $"{Executable} did not exit within {limit}");
        Assert.True(game.ExitCode == 0, $"{Executable} exited with {game.ExitCode}: {stderr.Result}");
    }

    // The prefix's server outlives the program for a few seconds; the prefix is about to be deleted.
    private void StopWine()
    {
        if (_winePrefix == null) return;
        var info = new ProcessStartInfo("wineserver") { ArgumentList = { "-k" } };
        info.Environment["WINEPREFIX"] = _winePrefix;
        using var server = Process.Start(info);
        server?.WaitForExit(TimeSpan.FromSeconds(30));
    }
}
