using DinerEscape.Runtime.Ports;

namespace DinerEscape.Content.Scenes.Shared;

/// <summary>Boolean settings: only "true" (any case) turns a switch on.</summary>
public static class Switches
{
    public const string DebugMode = "DebugMode";

    public static bool IsOn(ISettings settings, string key) =>
        bool.TryParse(settings.Get(key), out var on) && on;
}
