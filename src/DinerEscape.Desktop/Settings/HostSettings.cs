using DinerEscape.Desktop.Hosting;
using DinerEscape.Desktop.Storage;

namespace DinerEscape.Desktop.Settings;

/// <summary>The host's own switches (--debug, --data-dir) on top of the settings layers.</summary>
public static class HostSettings
{
    /// <summary>The data folder, decided before that folder's settings file can be read.</summary>
    public static string DataFolderFor(DesktopOptions options, string appFolder)
    {
        var early = SettingsLoader.LoadWithoutUserFile(appFolder, options.SettingsArguments, Overrides(options));
        return DataFolder.Resolve(options.DataDir, early[SettingsLoader.DataDirKey]);
    }

    public static ConfigurationSettings Load(DesktopOptions options, string appFolder, string dataFolder, Action<string> reportError) =>
        new(SettingsLoader.Load(appFolder, dataFolder, options.SettingsArguments, Overrides(options), reportError));

    /// <summary>
    /// Every layer, read before the log exists (the window's place is needed before the window opens); what cannot
    /// be read is reported by <see cref="Load"/>, which follows.
    /// </summary>
    public static ConfigurationSettings LoadQuietly(DesktopOptions options, string appFolder, string dataFolder) =>
        new(SettingsLoader.Load(appFolder, dataFolder, options.SettingsArguments, Overrides(options), _ => { }));

    private static Dictionary<string, string?> Overrides(DesktopOptions options)
    {
        var overrides = new Dictionary<string, string?>();
        if (options.Debug) overrides[SettingsLoader.DebugModeKey] = "true";
        if (options.DataDir != null) overrides[SettingsLoader.DataDirKey] = options.DataDir;
        return overrides;
    }
}
