using DinerEscape.Runtime.Ports;
using Microsoft.Extensions.Configuration;

namespace DinerEscape.Desktop.Settings;

/// <summary>The layered configuration as the game reads it: one string per key ("Links:Store", "DebugMode").</summary>
public sealed class ConfigurationSettings(IConfiguration configuration) : ISettings
{
    public string? Get(string key) => configuration[key];

    public bool IsOn(string key) => bool.TryParse(Get(key), out var on) && on;
}
