namespace DinerEscape.Desktop.Tests.Support;

public static class NeedsDisplay
{
    /// <summary>Skips the test unless an X display is there to open windows on.</summary>
    public static void Check() =>
        Skip.If(OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "no X display (DISPLAY is unset): run under xvfb-run, as .ci/test does");

    public static void CheckTool(string tool) =>
        Skip.If(!ToolExists(tool), $"{tool} is not installed");

    public static bool ToolExists(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Any(dir => File.Exists(Path.Combine(dir, tool)));
}
