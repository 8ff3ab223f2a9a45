namespace DinerEscape.Runtime.Ports;

/// <summary>The persistent string store. A value written is there for every later read, also after a restart.</summary>
public interface IKeyValueStore
{
    bool HasKey(string key);
    string? GetString(string key);
    void SetString(string key, string value);
    void DeleteKey(string key);
}
