using System.Text.Json;
using DinerEscape.Desktop.Storage;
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

    /// <summary>The largest settings file read: a few hundred bytes are shipped, and anything far larger is not ours.</summary>
    public const long MaxFileBytes = 1 << 20;

    /// <summary>The settings that decide where the data folder is, before that folder's own file is read.</summary>
    public static IConfigurationRoot LoadWithoutUserFile(string appFolder, IReadOnlyList<string> commandLine,
        IReadOnlyDictionary<string, string?> overrides) =>
        // A file that cannot be read is reported by the full load that follows.
        Build(appFolder, null, commandLine, overrides, _ => { });

    /// <summary>All layers; a file that cannot be read or parsed is reported and left out, so the game still starts.</summary>
    public static IConfigurationRoot Load(string appFolder, string dataFolder, IReadOnlyList<string> commandLine,
        IReadOnlyDictionary<string, string?> overrides, Action<string> reportError) =>
        Build(appFolder, Path.Combine(dataFolder, UserFileName), commandLine, overrides, reportError);

    private static IConfigurationRoot Build(string appFolder, string? userFile, IReadOnlyList<string> commandLine,
        IReadOnlyDictionary<string, string?> overrides, Action<string> reportError)
    {
        var builder = new ConfigurationBuilder();
        AddJsonFile(builder, Path.Combine(appFolder, AppFileName), reportError);
        if (userFile != null) AddJsonFile(builder, userFile, reportError);
        return builder
            .AddEnvironmentVariables(EnvironmentPrefix)
            .AddCommandLine(commandLine.ToArray())
            .AddInMemoryCollection(overrides)
            .Build();
    }

    /// <summary>
    /// Adds the file's settings when it is a plain file that parses; otherwise says why and adds none of them, so
    /// that each keeps the value of the layers below, or none (the game's own default).
    /// </summary>
    private static void AddJsonFile(IConfigurationBuilder builder, string path, Action<string> reportError)
    {
        if (!RegularFileReader.TryRead(path, MaxFileBytes, out var bytes, out var refusal))
        {
            if (refusal != null) reportError($"settings file {path} was ignored: {refusal}");
            return;
        }
        try
        {
            builder.AddConfiguration(new ConfigurationBuilder().AddJsonStream(new MemoryStream(bytes)).Build());
        }
        catch (Exception ex) when (ex is InvalidDataException or FormatException or JsonException)
        {
            reportError($"settings file {path} was ignored: {ex.Message}");
        }
    }
}
