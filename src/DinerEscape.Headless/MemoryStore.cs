using DinerEscape.Runtime.Ports;

namespace DinerEscape.Headless;

/// <summary>The key-value store in memory; counts writes so tests can see every save.</summary>
public sealed class MemoryStore : IKeyValueStore
{
    private readonly Dictionary<string, string> _values = new();

    public int Writes { get; private set; }
    public List<string> History { get; } = new();

    public bool HasKey(string key) => _values.ContainsKey(key);
    public string? GetString(string key) => _values.TryGetValue(key, out var v) ? v : null;

    public void SetString(string key, string value)
    {
        _values[key] = value;
        Writes++;
        History.Add(value);
    }

    public void DeleteKey(string key) => _values.Remove(key);
}
