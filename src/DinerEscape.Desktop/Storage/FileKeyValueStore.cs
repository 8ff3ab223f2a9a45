using System.Text.Json;
using DinerEscape.Runtime.Ports;

namespace DinerEscape.Desktop.Storage;

/// <summary>
/// Every key in one JSON file, rewritten whole on each change: the new text goes to a temporary file in the same
/// folder, is flushed to the disk, and then renamed over the old file (the rename itself made lasting too), so
/// that a crash or a power cut leaves the old record or the new one, never half of one.
/// Reads and changes are served from memory at once; the file is written by a thread of its own, because flushing
/// to a disk can take tens of milliseconds and the game saves on every change, on the frame thread. Changes made
/// while a write is under way are written together by the next one; every file written holds the values as they
/// stood at one moment. A write that fails stays pending: it is tried again on the next change, after a short
/// wait, and once more when the store is disposed. <see cref="Flush"/> waits until what was changed has been
/// tried.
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

    // A full disk or a read-only folder is usually put right by hand; a few seconds after that is soon enough.
    private static readonly TimeSpan FirstRetry = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan LongestRetry = TimeSpan.FromSeconds(15);

    private readonly Dictionary<string, string> _values;
    private readonly IDebugLog _log;
    private readonly object _gate = new();
    private readonly Thread _writer;
    private long _changed;
    private long _tried;
    private long _written;
    private bool _stopping;
    private TimeSpan _retryWait = FirstRetry;
    private DateTime _retryAt;
    // Set while the file on the disk did not read whole: its bytes are kept aside before a save replaces them.
    private bool? _keepAsideByMoving;
    private volatile bool _writeFailed;
    private volatile string? _lastFailure;

    public FileKeyValueStore(string folder, IDebugLog log)
    {
        Folder = folder;
        FilePath = Path.Combine(folder, FileName);
        _log = log;
        RemoveLeftoverTemp();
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
            while (_tried < wanted && _writer.IsAlive) Monitor.Wait(_gate);
        }
    }

    /// <summary>Writes what is left (once more, if its write failed), then stops the writing thread.</summary>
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
            bool last;
            lock (_gate)
            {
                while (!WriteDue())
                {
                    if (_written == _changed) Monitor.Wait(_gate);
                    else Monitor.Wait(_gate, Max(_retryAt - DateTime.UtcNow, TimeSpan.FromMilliseconds(1)));
                }
                if (_written == _changed) return;
                version = _changed;
                last = _stopping;
                snapshot = new Dictionary<string, string>(_values);
            }
            // Serialized outside the lock: the first serialization in a process is slow, and a setter must not wait.
            bool landed = Save(JsonSerializer.SerializeToUtf8Bytes(snapshot));
            lock (_gate)
            {
                _tried = version;
                if (landed)
                {
                    _written = version;
                    _retryWait = FirstRetry;
                }
                else
                {
                    _retryAt = DateTime.UtcNow + _retryWait;
                    _retryWait = _retryWait * 2 > LongestRetry ? LongestRetry : _retryWait * 2;
                }
                Monitor.PulseAll(_gate);
            }
            if (last && !landed)
            {
                _log.Error($"store {FilePath}: the last try before the end failed too; the changes since the last write are lost");
                return;
            }
        }
    }

    /// <summary>Under the lock: a change not yet tried, a failed write whose wait is over, or the end.</summary>
    private bool WriteDue() =>
        _stopping || (_written < _changed && (_tried < _changed || DateTime.UtcNow >= _retryAt));

    private static TimeSpan Max(TimeSpan a, TimeSpan b) => a > b ? a : b;

    /// <summary>A temporary file left by a write that never finished (a crash, a failed rename) holds nothing of use.</summary>
    private void RemoveLeftoverTemp()
    {
        try
        {
            // Only a plain file is ours to remove; anything else in its place is left as it is.
            if (!File.Exists(TempPath)) return;
            File.Delete(TempPath);
            _log.Info($"store {TempPath}: a write that never finished was left; removed");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Info($"store {TempPath}: left by a write that never finished and could not be removed ({ex.Message})");
        }
    }

    private Dictionary<string, string> Load()
    {
        if (!File.Exists(FilePath)) return new Dictionary<string, string>();
        StoreFileRead read;
        try
        {
            // Only a plain file within the limit is read: a device or a pipe in its place is never waited on.
            read = RegularFileReader.TryRead(FilePath, MaxFileBytes, out var bytes, out var refusal)
                ? StoreFileReader.Read(bytes)
                : new StoreFileRead(new Dictionary<string, string>(), [refusal ?? "it is gone"]);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            read = new StoreFileRead(new Dictionary<string, string>(), [ex.Message]);
        }
        if (read.Whole) return read.Values;
        var kept = read.Values.Count == 0 ? "starting with an empty store" : $"the other {read.Values.Count} keys are kept";
        _log.Error($"store {FilePath} could not be read ({string.Join("; ", read.Problems)}); {kept}");
        // Nothing read, nothing lost by moving it aside instead of copying (it may be huge).
        _keepAsideByMoving = read.Values.Count == 0;
        return read.Values;
    }

    private bool Save(byte[] bytes)
    {
        try
        {
            Directory.CreateDirectory(Folder);
            KeepDamagedAside();
            AtomicFile.Write(FilePath, TempPath, bytes, BeforeReplace);
            if (_writeFailed) _log.Info($"store {FilePath} written again");
            _writeFailed = false;
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Every change saves, so a disk that stays full would repeat the same line on every tap: say it when
            // writing starts to fail, or fails for another reason.
            if (!_writeFailed || _lastFailure != ex.Message)
                _log.Error($"store {FilePath} could not be written ({ex.Message}); the values are kept in memory and written when it can be");
            _lastFailure = ex.Message;
            _writeFailed = true;
            RemoveFailedTemp();
            WriteFailure?.Invoke(ex.Message);
            return false;
        }
    }

    /// <summary>Before the first save over a file that did not read whole: its bytes are not thrown away.</summary>
    private void KeepDamagedAside()
    {
        if (_keepAsideByMoving is not { } move) return;
        if (File.Exists(FilePath))
        {
            var kept = DamagedStoreCopies.Keep(FilePath, move);
            _log.Info($"store {FilePath} did not read whole; its old bytes are kept in {kept}");
        }
        _keepAsideByMoving = null;
    }

    private void RemoveFailedTemp()
    {
        try
        {
            if (File.Exists(TempPath)) File.Delete(TempPath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The next start tries again.
        }
    }
}
