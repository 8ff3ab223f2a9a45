using DinerEscape.Content.Ads;
using DinerEscape.Content.Scenes;
using DinerEscape.Game.Scenes;
using DinerEscape.Game.State;
using DinerEscape.Headless;
using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Ports;

namespace DinerEscape.Tests.Content.Scenes;

/// <summary>
/// The game's three scenes with their shipped art on the headless host, started at "Title" as a new run is.
/// Advertising is scripted unless the desktop's house advertisements are asked for.
/// </summary>
public sealed class ContentRig : IDisposable
{
    public ContentRig(MemoryStore? store = null, bool houseAds = false, Action<DictionarySettings>? settings = null,
        MemoryPlayerSettings? player = null)
    {
        var values = new DictionarySettings();
        settings?.Invoke(values);
        if (houseAds) HouseAds = new HouseAdService();
        Host = new HeadlessHost(store, values, TestAssets.Root, ads: HouseAds, playerSettings: player);
        HouseAds?.Attach(Host.Runtime);
        GameScenes.Register(Host.Runtime);
        Host.Runtime.Start(SceneNames.Title);
    }

    public HeadlessHost Host { get; }
    public HouseAdService? HouseAds { get; }
    public string SceneName => Host.Runtime.ActiveSceneName;
    public SceneObject El(string name) => Host.Element(name);
    public T Find<T>() where T : Component => Host.Runtime.FindFirst<T>()!;

    public IEnumerable<string> Music => Host.Audio.Events.Where(e => e.Channel == "bgm")
        .Select(e => e.Action == AudioAction.Stop ? "Stop" : $"{e.Action} {e.Clip}");

    /// <summary>A store that holds a record with some progress, as a player who has played a while has.</summary>
    public static MemoryStore StoreWithProgress()
    {
        var store = new MemoryStore();
        using var rig = new ContentRig(store);
        SaveManager.instance!.SetGimmickFlag(SaveManager.Flag.KitchenShelf);
        return store;
    }

    public void Load(string scene)
    {
        Host.Runtime.LoadScene(scene);
        Host.Step();
    }

    public void Dispose() => Host.Dispose();
}
