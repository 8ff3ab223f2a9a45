using System.Globalization;
using DinerEscape.Runtime.Steps;

namespace DinerEscape.Desktop.Autoplay;

/// <summary>A scripted walk through the game, in the runtime's step language, and the names of its screenshots.</summary>
public static class AutoplayScript
{
    public static IReadOnlyList<Step> Load(string path) => StepScript.Load(path);

    /// <summary>A screenshot file name: the step number and its label, reduced to safe characters.</summary>
    public static string ShotFileName(int number, string label)
    {
        var safe = new string(label.Select(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' ? c : '_').ToArray());
        if (safe.Length == 0) safe = "step";
        if (safe.Length > 60) safe = safe[..60];
        return string.Create(CultureInfo.InvariantCulture, $"{number:000}-{safe}.png");
    }
}
