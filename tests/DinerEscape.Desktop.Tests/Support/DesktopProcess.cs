using System.Diagnostics;

namespace DinerEscape.Desktop.Tests.Support;

/// <summary>The built executable, started as a separate process from beside the test assembly.</summary>
public static class DesktopProcess
{
    public static string ExecutablePath
    {
        get
        {
            var name = OperatingSystem.IsWindows() ? "DinerEscape.Desktop.exe" : "DinerEscape.Desktop";
            var path = Path.Combine(AppContext.BaseDirectory, name);
            return File.Exists(path) ? path : throw new FileNotFoundException("the desktop executable was not built beside the tests", path);
        }
    }

    public static Process Start(params string[] args) => Start(new Dictionary<string, string>(), args);

    /// <summary>Starts it with these environment variables set on top of the test's own.</summary>
    public static Process Start(IReadOnlyDictionary<string, string> environment, params string[] args) =>
        StartAt(ExecutablePath, environment, args);

    private static Process StartAt(string executable, IReadOnlyDictionary<string, string> environment, string[] args)
    {
        var info = new ProcessStartInfo(executable)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        foreach (var a in args) info.ArgumentList.Add(a);
        foreach (var (name, value) in environment) info.Environment[name] = value;
        return Process.Start(info) ?? throw new InvalidOperationException("the desktop executable did not start");
    }

    /// <summary>Runs to the end; a run that outlives the limit is killed and fails the test.</summary>
    public static (int ExitCode, string Stdout, string Stderr) Run(TimeSpan limit, params string[] args) =>
        Run(limit, new Dictionary<string, string>(), args);

    public static (int ExitCode, string Stdout, string Stderr) Run(TimeSpan limit, IReadOnlyDictionary<string, string> environment,
        params string[] args) =>
        RunAt(ExecutablePath, limit, environment, args);

    /// <summary>The same for another copy of the executable (see <see cref="ExecutableCopy"/>).</summary>
    public static (int ExitCode, string Stdout, string Stderr) RunAt(string executable, TimeSpan limit,
        IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        using var p = StartAt(executable, environment, args);
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(limit))
        {
            p.Kill(entireProcessTree: true);
            p.WaitForExit();
            throw new TimeoutException($"the desktop executable ran longer than {limit}: {stderr.Result}");
        }
        p.WaitForExit();
        return (p.ExitCode, stdout.Result, stderr.Result);
    }
}
