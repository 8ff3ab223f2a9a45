using DinerEscape.Runtime.Ports;

namespace DinerEscape.Game.Platform;

/// <summary>Opens the configured outside pages; only absolute http(s) addresses ever reach the browser.</summary>
public static class OutsidePages
{
    public const string PrivacyPolicy = "Links:PrivacyPolicy";
    public const string Line = "Links:Line";
    public const string Twitter = "Links:Twitter";
    public const string Store = "Links:Store";

    public static void Open(PlatformPorts ports, string settingKey)
    {
        var address = ports.Settings.Get(settingKey);
        if (string.IsNullOrWhiteSpace(address))
        {
            // A build may leave a page out on purpose.
            ports.Log.Info($"{settingKey} is not set; nothing opened");
            return;
        }
        if (!IsWebAddress(address))
        {
            ports.Log.Error($"{settingKey} is not an absolute http(s) address; not opened");
            return;
        }
        ports.Browser.Open(address!);
    }

    public static bool IsWebAddress(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp);
}
