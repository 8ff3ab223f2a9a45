namespace DinerEscape.Desktop.Storage;

/// <summary>
/// Where the game keeps what it can make again (rasterized art): the system's cache folder, which the system and
/// the player may empty at will and backups leave out, not beside the save. A data folder that was chosen
/// (--data-dir or the DataDir setting) keeps its cache inside it, so that a portable copy or a test run stays in
/// its one folder.
/// </summary>
public static class CacheFolder
{
    public static string For(string dataFolder, Func<string, string?>? environment = null)
    {
        bool chosen = !string.Equals(Path.GetFullPath(dataFolder), DataFolder.Resolve(null, null), StringComparison.Ordinal);
        return chosen ? dataFolder : SystemCacheFolder(environment ?? Environment.GetEnvironmentVariable) ?? dataFolder;
    }

    private static string? SystemCacheFolder(Func<string, string?> environment)
    {
        if (OperatingSystem.IsWindows())
        {
            var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
            return string.IsNullOrEmpty(local) ? null : Path.Combine(local, DataFolder.AppFolderName, "Cache");
        }
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return string.IsNullOrEmpty(home) ? null : Path.Combine(home, "Library", "Caches", DataFolder.AppFolderName);
        // A relative XDG_CACHE_HOME is to be ignored, as the base directory rules say.
        var xdg = environment("XDG_CACHE_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, DataFolder.AppFolderName);
        return string.IsNullOrEmpty(home) ? null : Path.Combine(home, ".cache", DataFolder.AppFolderName);
    }
}
