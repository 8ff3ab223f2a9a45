using System.Text;
using System.Text.Json;
using DinerEscape.Runtime.Ports;

namespace DinerEscape.Desktop.Storage;

/// <summary>
/// Every key in one JSON file, rewritten whole on each change: the new text goes to a temporary file in the same
/// folder, is flushed to the disk, and then renamed over the old file, so that a crash or a power cut leaves the
/// old record or the new one, never half of one. A write that fails keeps the values in memory.
/// </summary>
public sealed class FileKeyValueStore : IKeyValueStore, IStoreHealth
{
    public const string FileName = "store.json";
    public const string TempSuffix = ".tmp";

    /// <summary>
    /// The game keeps one record of under a kilobyte here; a file this much larger is not one of ours and is not
    /// read into memory at all.
    /// </summary>
    public const long MaxFileBytes = 1 << 20;

    // Bytes that are not UTF-8 make the file damaged rather than quietly becoming replacement characters.
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly Dictionary<string, string> _values;
    private readonly IDebugLog _log;

    public FileKeyValueStore(string folder, IDebugLog log)
    {
        Folder = folder;
        FilePath = Path.Combine(folder, FileName);
        _log = log;
        _values = Load();
    }

    public string Folder { get; }
    public string FilePath { get; }
    private string TempPath => FilePath + TempSuffix;

    /// <summary>True while the last write could not reach the disk.</summary>
    public bool WriteFailed { get; private set; }

    public string? LastFailure { get; private set; }

    /// <summary>Raised with the reason each time a write fails.</summary>
    public event Action<string>? WriteFailure;

    /// <summary>Runs once the temporary file is on the disk and before it replaces the store (crash tests).</summary>
    public Action? BeforeReplace { get; set; }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public string? GetString(string key) => _values.TryGetValue(key, out var v) ? v : null;

    public void SetString(string key, string value)
    {
        _values[key] = value;
        Save();
    }

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) Save();
    }

    private Dictionary<string, string> Load()
    {
        // A leftover temporary file is a write that never finished: it is ignored and replaced by the next write.
        if (!File.Exists(FilePath)) return new Dictionary<string, string>();
        try
        {
            long length = new FileInfo(FilePath).Length;
            if (length > MaxFileBytes) return Damaged($"{length} bytes, far more than a store ever holds");
            var json = File.ReadAllText(FilePath, StrictUtf8);
            var read = JsonSerializer.Deserialize<Dictionary<string, string?>>(json) ?? new Dictionary<string, string?>();
            // A key set to null holds nothing.
            return read.Where(kv => kv.Value != null).ToDictionary(kv => kv.Key, kv => kv.Value!);
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            return Damaged(ex.Message);
        }
    }

    private Dictionary<string, string> Damaged(string why)
    {
        _log.Error($"store {FilePath} could not be read ({why}); starting with an empty store");
        return new Dictionary<string, string>();
    }

    private void Save()
    {
        try
        {
            Directory.CreateDirectory(Folder);
            var bytes = JsonSerializer.SerializeToUtf8Bytes(_values);
            using (var file = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }
            BeforeReplace?.Invoke();
            File.Move(TempPath, FilePath, overwrite: true);
            if (WriteFailed) _log.Info($"store {FilePath} written again");
            WriteFailed = false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Every change saves, so a disk that stays full would repeat the same line on every tap: say it when
            // writing starts to fail, or fails for another reason.
            if (!WriteFailed || LastFailure != ex.Message)
                _log.Error($"store {FilePath} could not be written ({ex.Message}); the values are kept in memory only");
            WriteFailed = true;
            LastFailure = ex.Message;
            WriteFailure?.Invoke(ex.Message);
        }
    }
}
