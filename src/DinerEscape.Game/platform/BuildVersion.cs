using System.Reflection;

namespace DinerEscape.Game.Platform;

/// <summary>
/// Which build this is, as a player reads it off the title screen and a bug report quotes it from the log: the
/// version in Directory.Build.props and, when the build was made from a git checkout, its commit.
/// </summary>
public static class BuildVersion
{
    private const int CommitLength = 7;

    public static string Text { get; } = Shorten(
        typeof(BuildVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "");

    /// <summary>"0.1.0+e4d9f5df44c9…" becomes "0.1.0+e4d9f5d": the short commit is enough to find the build.</summary>
    public static string Shorten(string informational)
    {
        var plus = informational.IndexOf('+', StringComparison.Ordinal);
        if (plus < 0 || informational.Length - plus - 1 <= CommitLength) return informational;
        return informational[..(plus + 1 + CommitLength)];
    }
}
