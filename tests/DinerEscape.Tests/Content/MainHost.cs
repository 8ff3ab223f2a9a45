using DinerEscape.Content.Scenes;
using DinerEscape.Game.Navigation;
using DinerEscape.Game.Scenes;
using DinerEscape.Headless;
using DinerEscape.Runtime.Elements;
using static DinerEscape.Game.Navigation.MoveManager;

namespace DinerEscape.Tests.Content;

/// <summary>The real "Main" scene with its shipped art on the headless host.</summary>
public sealed class MainHost : IDisposable
{
    public MainHost(MemoryStore? store = null)
    {
        Host = new HeadlessHost(store, assetRoot: Path.Combine(AppContext.BaseDirectory, "assets"));
        GameScenes.Register(Host.Runtime);
        Host.Runtime.Start(SceneNames.Main);
    }

    public HeadlessHost Host { get; }

    public GameStages Stage => MoveManager.instance!.CurrentStage;

    public SceneObject Element(string name) => Host.Element(name);

    public bool Shown(string name) => Host.Element(name).IsShownInHierarchy;

    /// <summary>Taps each named element in turn, through hit testing.</summary>
    public void Tap(params string[] names)
    {
        foreach (var name in names) Host.Tap(name);
    }

    /// <summary>Walks back to the jukebox corner by taps: back while there is a back arrow, otherwise left.</summary>
    public void GoHome()
    {
        for (int i = 0; i < 40 && Stage != GameStages.JukeBoxArea; i++)
            Host.Tap(Host.CanTap("backArrow") ? "backArrow" : "leftArrow");
        if (Stage != GameStages.JukeBoxArea) throw new InvalidOperationException($"Stuck at {Stage} on the way home.");
    }

    /// <summary>The world as at the end of the game: every layer that holds no way on is hidden, the others shown.</summary>
    public void OpenEveryWay()
    {
        foreach (var e in Host.Runtime.ActiveScene!.Root.DescendantsAndSelf())
        {
            if (e is not Button { Visual: not null } layer || !IsInWorld(layer)) continue;
            layer.SetShown(layer.DescendantsAndSelf().Any(d => IsWayOn(d.Name)));
        }
    }

    private static bool IsWayOn(string name) => name == "toKitchen" || (name.StartsWith("zoom") && name.Contains('@'));

    private static bool IsInWorld(SceneObject e)
    {
        for (var p = e.Parent; p != null; p = p.Parent)
            if (p.Name == "world") return true;
        return false;
    }

    public void Dispose() => Host.Dispose();
}
