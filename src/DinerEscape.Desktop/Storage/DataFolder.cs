namespace DinerEscape.Desktop.Storage;

/// <summary>Where the save, the user's settings file and the log live.</summary>
public static class DataFolder
{
    public const string AppFolderName = "DinerEscape";

    /// <summary>The command-line folder wins over the DataDir setting, which wins over the user's local app data.</summary>
    public static string Resolve(string? commandLineDir, string? settingDir)
    {
        if (!string.IsNullOrWhiteSpace(commandLineDir)) return Path.GetFullPath(commandLineDir);
        if (!string.IsNullOrWhiteSpace(settingDir)) return Path.GetFullPath(settingDir);
        var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        if (string.IsNullOrEmpty(local)) local = Path.Combine(AppContext.BaseDirectory, "data");
        return Path.Combine(local, AppFolderName);
    }
}
