using System.Text.Json;
using System.Text.Json.Nodes;
using DinerEscape.Desktop.Storage;
using DinerEscape.Desktop.Window;
using DinerEscape.Runtime.Ports;

namespace DinerEscape.Desktop.Settings;

/// <summary>
/// The player's settings and the window's place, kept in the user's settings.json in the data folder. Each change
/// rewrites the file atomically with the "Sound" and "Window" sections set and every other setting in it kept as it
/// was. A file that could not be read is kept aside before it is first replaced, as the store does.
/// </summary>
public sealed class PlayerSettingsFile(string path, PlayerSettings initial, WindowPlacement? window, IDebugLog log) : IPlayerSettings
{
    public const string TempSuffix = ".tmp";

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    private bool _checkedOldFile;
    private string? _lastFailure;

    public string FilePath { get; } = path;
    public PlayerSettings Current { get; private set; } = initial;

    /// <summary>Where the window was left; null until it is known.</summary>
    public WindowPlacement? Window { get; private set; } = window;

    /// <summary>The settings from the layers, kept in the data folder's user file.</summary>
    public static PlayerSettingsFile Open(string dataFolder, ISettings settings, IDebugLog log) =>
        new(Path.Combine(dataFolder, SettingsLoader.UserFileName), PlayerSettingsKeys.Read(settings, log.Error),
            PlayerSettingsKeys.ReadWindow(settings, log.Error), log);

    public void Change(PlayerSettings changed)
    {
        if (changed == Current) return;
        Current = changed;
        Write();
    }

    public void ChangeWindow(WindowPlacement placement)
    {
        if (placement == Window) return;
        Window = placement;
        Write();
    }

    private void Write()
    {
        try
        {
            var root = Existing();
            root[PlayerSettingsKeys.Sound] = new JsonObject
            {
                [PlayerSettingsKeys.MasterVolume] = Current.MasterVolume,
                [PlayerSettingsKeys.MusicVolume] = Current.MusicVolume,
                [PlayerSettingsKeys.EffectsVolume] = Current.EffectsVolume,
                [PlayerSettingsKeys.PauseMusicInBackground] = Current.PauseMusicInBackground,
            };
            var windowSection = new JsonObject { [PlayerSettingsKeys.FullScreen] = Current.FullScreen };
            if (Window is { } w)
            {
                windowSection[PlayerSettingsKeys.X] = w.X;
                windowSection[PlayerSettingsKeys.Y] = w.Y;
                windowSection[PlayerSettingsKeys.Width] = w.Width;
                windowSection[PlayerSettingsKeys.Height] = w.Height;
            }
            root[PlayerSettingsKeys.Window] = windowSection;
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            AtomicFile.Write(FilePath, FilePath + TempSuffix, JsonSerializer.SerializeToUtf8Bytes(root, Indented));
            _lastFailure = null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A folder that stays unwritable would say the same on every change.
            if (_lastFailure != ex.Message) log.Error($"settings file {FilePath} could not be written ({ex.Message}); the settings last until the game closes");
            _lastFailure = ex.Message;
            TryDelete(FilePath + TempSuffix);
        }
    }

    /// <summary>What the file holds now; empty when there is none or it could not be read (then kept aside once).</summary>
    private JsonObject Existing()
    {
        if (!RegularFileReader.TryRead(FilePath, SettingsLoader.MaxFileBytes, out var bytes, out var refusal))
        {
            if (refusal != null) KeepAside(move: true);
            return new JsonObject();
        }
        try
        {
            if (JsonNode.Parse(bytes) is JsonObject root) return root;
        }
        catch (JsonException)
        {
        }
        KeepAside(move: false);
        return new JsonObject();
    }

    private void KeepAside(bool move)
    {
        if (_checkedOldFile) return;
        _checkedOldFile = true;
        var kept = DamagedStoreCopies.Keep(FilePath, move);
        log.Info($"settings file {FilePath} could not be read; its old contents are kept in {kept}");
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Written over by the next try.
        }
    }
}
