namespace DinerEscape.Runtime.Ports;

/// <summary>Everything the game reaches outside itself. Each host fills this in.</summary>
public sealed class PlatformPorts
{
    public required IDebugLog Log { get; init; }
    public required IKeyValueStore Store { get; init; }
    public required IAudioOut Audio { get; init; }
    public required IReachability Reachability { get; init; }
    public required IHttpForms Http { get; init; }
    public required IBrowser Browser { get; init; }
    public required IAdService Ads { get; init; }
    public required ISettings Settings { get; init; }
    public IPlayerSettings PlayerSettings { get; init; } = new MemoryPlayerSettings();
    public IWindowFocus WindowFocus { get; init; } = new SwitchableFocus();

    /// <summary>Folder of the content's assets (SVG art, fonts).</summary>
    public string AssetRoot { get; init; } = "";
}
