/*
 * Turns the string settings into typed player settings and a window placement, and holds the key
 * names PlayerSettingsFile writes them back under. Read and ReadWindow fetch their values through
 * Int and Bool, which return null silently for a missing key and after a report for a malformed
 * one. The caller settles what null means: a default for a setting, no placement for the window.
 */
using System.Globalization;
using DinerEscape.Desktop.Window;
using DinerEscape.Runtime.Ports;

namespace DinerEscape.Desktop.Settings;

/// <summary>
/// The player's settings as the settings layers hold them: a "Sound" and a "Window" section of settings.json. A value
/// that does not read as its kind is reported and keeps its default.
/// </summary>
public static class PlayerSettingsKeys
{
    /// <summary>
    /// These names are both read and written, so after a rename the values already saved under the
    /// old name are no longer found.
    /// </summary>
    public const string Sound = "Sound";
    public const string Window = "Window";
    public const string MasterVolume = "MasterVolume";
    public const string MusicVolume = "MusicVolume";
    public const string EffectsVolume = "EffectsVolume";
    public const string PauseMusicInBackground = "PauseMusicInBackground";
    public const string FullScreen = "FullScreen";
    public const string X = "X", Y = "Y", Width = "Width", Height = "Height";

    public static PlayerSettings Read(ISettings settings, Action<string> report)
    {
        var defaults = new PlayerSettings();
        return new PlayerSettings
        {
            MasterVolume = PlayerSettings.ClampVolume(Int(settings, Sound, MasterVolume, report) ?? defaults.MasterVolume),
            MusicVolume = PlayerSettings.ClampVolume(Int(settings, Sound, MusicVolume, report) ?? defaults.MusicVolume),
            EffectsVolume = PlayerSettings.ClampVolume(Int(settings, Sound, EffectsVolume, report) ?? defaults.EffectsVolume),
            PauseMusicInBackground = Bool(settings, Sound, PauseMusicInBackground, report) ?? defaults.PauseMusicInBackground,
            FullScreen = Bool(settings, Window, FullScreen, report) ?? defaults.FullScreen,
        };
    }

    /// <summary>Where the window was left; none unless all four figures are there and the size is not empty.</summary>
    public static WindowPlacement? ReadWindow(ISettings settings, Action<string> report)
    {
        // All four are read before any is checked, so each malformed figure gets its own report.
        var x = Int(settings, Window, X, report);
        var y = Int(settings, Window, Y, report);
        var w = Int(settings, Window, Width, report);
        var h = Int(settings, Window, Height, report);
        // A null width or height fails "> 0" just as 0 or -5 does; x and y may be negative.
        if (x is not { } px || y is not { } py || w is not > 0 || h is not > 0) return null;
        return new WindowPlacement(px, py, w.Value, h.Value);
    }

    private static int? Int(ISettings settings, string section, string name, Action<string> report)
    {
        var text = settings.Get($"{section}:{name}");
        if (text == null) return null;
        // Parsing does not depend on the system's language: "80" gives 80, while "80.5" or a
        // number too large for an int is reported.
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)) return value;
        report($"setting {section}:{name} is not a whole number ('{text}'); its default is used");
        return null;
    }

    private static bool? Bool(ISettings settings, string section, string name, Action<string> report)
    {
        var text = settings.Get($"{section}:{name}");
        if (text == null) return null;
        if (bool.TryParse(text, out var value)) return value;
        report($"setting {section}:{name} is neither true nor false ('{text}'); its default is used");
        return null;
    }
}
