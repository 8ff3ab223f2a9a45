using System.Text;
using System.Text.Json;
using DinerEscape.Runtime.Ports;

namespace DinerEscape.Desktop.Storage;

/// <summary>
/// Every key in one JSON file, rewritten whole on each change: the new text goes to a temporary file in the same
/// folder, is flushed to the disk, and then renamed over the old file, so that a crash or a power cut leaves the
/// old record or the new one, never half of one. A write that fails keeps the values in memory.
/// Reads and changes are served from memory at once; the file is written by a thread of its own, because flushing
/// to a disk can take tens of milliseconds and the game saves on every change, on the frame thread. Changes made
/// while a write is under way are written together by the next one; every file written holds the values as they
/// stood at one moment. <see cref="Flush"/> (and disposing) waits until what was changed is on the disk.
/// </summary>
public sealed class FileKeyValueStore : IKeyValueStore, IStoreHealth, IDisposable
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
    private readonly object _gate = new();
    private readonly Thread _writer;
    private long _changed;
    private long _written;
    private bool _stopping;
    private volatile bool _writeFailed;
    private volatile string? _lastFailure;

    public FileKeyValueStore(string folder, IDebugLog log)
    {
        Folder = folder;
        FilePath = Path.Combine(folder, FileName);
        _log = log;
        _values = Load();
        _writer = new Thread(WriteLoop) { IsBackground = true, Name = "store-writer" };
        _writer.Start();
    }

    public string Folder { get; }
    public string FilePath { get; }
    private string TempPath => FilePath + TempSuffix;

    /// <summary>True while the last write could not reach the disk.</summary>
    public bool WriteFailed => _writeFailed;

    public string? LastFailure => _lastFailure;

    /// <summary>Raised, on the writing thread, with the reason each time a write fails.</summary>
    public event Action<string>? WriteFailure;

    /// <summary>Runs once the temporary file is on the disk and before it replaces the store (crash tests).</summary>
    public Action? BeforeReplace { get; set; }

    public bool HasKey(string key)
    {
        lock (_gate) return _values.ContainsKey(key);
    }

    public string? GetString(string key)
    {
        lock (_gate) return _values.TryGetValue(key, out var v) ? v : null;
    }

    public void SetString(string key, string value)
    {
        lock (_gate)
        {
            _values[key] = value;
            Changed();
        }
    }

    public void DeleteKey(string key)
    {
        lock (_gate)
            if (_values.Remove(key)) Changed();
    }

    /// <summary>Waits until every change made so far has been written, or its write has failed.</summary>
    public void Flush()
    {
        lock (_gate)
        {
            long wanted = _changed;
            while (_written < wanted && _writer.IsAlive) Monitor.Wait(_gate);
        }
    }

    /// <summary>Writes what is left, then stops the writing thread.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            _stopping = true;
            Monitor.PulseAll(_gate);
        }
        _writer.Join();
    }

    private void Changed()
    {
        _changed++;
        Monitor.PulseAll(_gate);
    }

    private void WriteLoop()
    {
        while (true)
        {
            Dictionary<string, string> snapshot;
            long version;
            lock (_gate)
            {
                while (_written == _changed && !_stopping) Monitor.Wait(_gate);
                if (_written == _changed) return;
                version = _changed;
                snapshot = new Dictionary<string, string>(_values);
            }
            // Serialized outside the lock: the first serialization in a process is slow, and a setter must not wait.
            Save(JsonSerializer.SerializeToUtf8Bytes(snapshot));
            lock (_gate)
            {
                _written = version;
                Monitor.PulseAll(_gate);
            }
        }
    }

    private Dictionary<string, string> Load()
    {
        // A leftover temporary file is a write that never finished: it is ignored and replaced by the next write.
        if (!File.Exists(FilePath)) return new Dictionary<string, string>();
        try
        {
            if (!RegularFileReader.TryRead(FilePath, MaxFileBytes, out var bytes, out var refusal)) return Damaged(refusal ?? "it is gone");
            var json = new StreamReader(new MemoryStream(bytes), StrictUtf8).ReadToEnd();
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

    private void Save(byte[] bytes)
    {
        try
        {
            Directory.CreateDirectory(Folder);
            using (var file = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }
            BeforeReplace?.Invoke();
            File.Move(TempPath, FilePath, overwrite: true);
            if (_writeFailed) _log.Info($"store {FilePath} written again");
            _writeFailed = false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Every change saves, so a disk that stays full would repeat the same line on every tap: say it when
            // writing starts to fail, or fails for another reason.
            if (!_writeFailed || _lastFailure != ex.Message)
                _log.Error($"store {FilePath} could not be written ({ex.Message}); the values are kept in memory only");
            _lastFailure = ex.Message;
            _writeFailed = true;
            WriteFailure?.Invoke(ex.Message);
        }
    }
}
