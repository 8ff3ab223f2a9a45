using DinerEscape.Content.Ads;
using DinerEscape.Content.Scenes.Clear;
using DinerEscape.Content.Scenes.MainMenu;
using DinerEscape.Content.Scenes.Title;
using DinerEscape.Game.State;
using DinerEscape.Headless;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Ports;
using DinerEscape.Runtime.Scenes;

namespace DinerEscape.Tests.Content.Scenes;

/// <summary>
/// The real "Title" and "Clear" scenes on the headless host, with a stand-in "Main" that holds only the menu parts
/// (menu, hint window, the exit's way out) over an empty canvas. Advertising is scripted unless house ads are asked for.
/// </summary>
public sealed class ContentRig : IDisposable
{
    public const string Main = "Main";

    public ContentRig(MemoryStore? store = null, bool houseAds = false, Action<DictionarySettings>? settings = null)
    {
        var values = new DictionarySettings();
        settings?.Invoke(values);
        if (houseAds) HouseAds = new HouseAdService();
        Host = new HeadlessHost(store, values, ContentAssets.Root, ads: HouseAds);
        HouseAds?.Attach(Host.Runtime);
        Host.Runtime.Register(TitleScene.Name, TitleScene.Build);
        Host.Runtime.Register(ClearScene.Name, ClearScene.Build);
        Host.Runtime.Register(Main, BuildMain);
        Host.Runtime.Start(TitleScene.Name);
    }

    public HeadlessHost Host { get; }
    public HouseAdService? HouseAds { get; }
    public string SceneName => Host.Runtime.ActiveSceneName;
    public SceneObject El(string name) => Host.Element(name);
    public T Find<T>() where T : DinerEscape.Runtime.Components.Component => Host.Runtime.FindFirst<T>()!;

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

    private static SceneObject BuildMain(SceneRuntime runtime)
    {
        var root = new SceneObject("MainRoot", SceneRuntime.CanvasWidth, SceneRuntime.CanvasHeight);
        root.AddComponent(new SaveManager());
        var exit = root.Add(new SceneObject("RestRoomAreaExit", 1000, 1000));
        exit.SetLocalPosition(40, 170);
        exit.Add(new Button(GoOutsidePart.Hotspot, 280, 530)).SetLocalPosition(410, 160);
        var menu = MenuPart.Add(root);
        HintPart.Add(root, menu);
        GoOutsidePart.Bind(root, menu);
        return root;
    }
}
