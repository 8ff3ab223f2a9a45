using Microsoft.Extensions.Configuration;

namespace DinerEscape.Desktop.Settings;

/// <summary>
/// Builds the settings from, lowest first: appsettings.json beside the executable, settings.json in the data
/// folder, environment variables prefixed DINERESCAPE_, the command line, and the host's own switches.
/// </summary>
public static class SettingsLoader
{
    public const string AppFileName = "appsettings.json";
    public const string UserFileName = "settings.json";
    public const string EnvironmentPrefix = "DINERESCAPE_";
    public const string DataDirKey = "DataDir";
    public const string DebugModeKey = "DebugMode";

    /// <summary>The settings that decide where the data folder is, before that folder's own file is read.</summary>
    public static IConfigurationRoot LoadWithoutUserFile(string appFolder, IReadOnlyList<string> commandLine,
        IReadOnlyDictionary<string, string?> overrides) =>
        Build(appFolder, null, commandLine, overrides);

    /// <summary>All layers; a user file that cannot be parsed is reported and left out, so the game still starts.</summary>
    public static IConfigurationRoot Load(string appFolder, string dataFolder, IReadOnlyList<string> commandLine,
        IReadOnlyDictionary<string, string?> overrides, Action<string> reportError)
    {
        var userFile = Path.Combine(dataFolder, UserFileName);
        try
        {
            return Build(appFolder, userFile, commandLine, overrides);
        }
        catch (Exception ex) when (ex is InvalidDataException or FormatException)
        {
            reportError($"settings file {userFile} was ignored: {ex.Message}");
            return Build(appFolder, null, commandLine, overrides);
        }
    }

    private static IConfigurationRoot Build(string appFolder, string? userFile, IReadOnlyList<string> commandLine,
        IReadOnlyDictionary<string, string?> overrides)
    {
        var builder = new ConfigurationBuilder()
            .AddJsonFile(Path.Combine(appFolder, AppFileName), optional: true, reloadOnChange: false);
        if (userFile != null) builder.AddJsonFile(userFile, optional: true, reloadOnChange: false);
        return builder
            .AddEnvironmentVariables(EnvironmentPrefix)
            .AddCommandLine(commandLine.ToArray())
            .AddInMemoryCollection(overrides)
            .Build();
    }
}
