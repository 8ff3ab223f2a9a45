using DinerEscape.Runtime.Ports;

namespace DinerEscape.Headless;

/// <summary>
/// The key-value store in memory; counts writes so tests can see every save. It can be made to fail its writes,
/// as a read-only or full disk does.
/// </summary>
public sealed class MemoryStore : IKeyValueStore, IStoreHealth
{
    private readonly Dictionary<string, string> _values = new();

    public int Writes { get; private set; }
    public List<string> History { get; } = new();

    /// <summary>When set, writes fail for this reason: values are kept in memory only and not counted as written.</summary>
    public string? FailWritesWith { get; set; }

    public bool WriteFailed { get; private set; }
    public string? LastFailure { get; private set; }

    public bool HasKey(string key) => _values.ContainsKey(key);
    public string? GetString(string key) => _values.TryGetValue(key, out var v) ? v : null;

    public void SetString(string key, string value)
    {
        _values[key] = value;
        if (Failed()) return;
        Writes++;
        History.Add(value);
    }

    public void DeleteKey(string key)
    {
        _values.Remove(key);
        Failed();
    }

    private bool Failed()
    {
        WriteFailed = FailWritesWith != null;
        if (WriteFailed) LastFailure = FailWritesWith;
        return WriteFailed;
    }
}
