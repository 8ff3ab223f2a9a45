using DinerEscape.Runtime.Ports;

namespace DinerEscape.Content;

/// <summary>Where the content's art lies: the host's asset folder, or the one copied beside this assembly.</summary>
public static class ContentAssets
{
    public static string Root(PlatformPorts ports) =>
        string.IsNullOrEmpty(ports.AssetRoot) ? Path.Combine(AppContext.BaseDirectory, "assets") : ports.AssetRoot;
}
