/*
 * Looks settings up by key, with an in-memory implementation whose keys ignore case.
 */
namespace DinerEscape.Runtime.Ports;

/// <summary>Read-only settings (outside addresses, ad-unit identifiers, switches), by key.</summary>
public interface ISettings
{
    string? Get(string key);
}

public sealed class DictionarySettings : ISettings
{
    private readonly Dictionary<string, string?> _values;

    /// <summary>
    /// Copies the entries, so later changes to the caller's dictionary do not show; keys differing
    /// only in case throw.
    /// </summary>
    public DictionarySettings(IDictionary<string, string?>? values = null) =>
        _values = new Dictionary<string, string?>(values ?? new Dictionary<string, string?>(), StringComparer.OrdinalIgnoreCase);

    public string? Get(string key) => _values.TryGetValue(key, out var v) ? v : null;

    public void Set(string key, string? value) => _values[key] = value;
}
