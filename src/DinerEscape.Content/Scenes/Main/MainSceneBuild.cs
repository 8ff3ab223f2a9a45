using DinerEscape.Content.Views;
using DinerEscape.Game.Camera;
using DinerEscape.Game.Inventory;
using DinerEscape.Game.Messages;
using DinerEscape.Game.Navigation;
using DinerEscape.Game.Scenes;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Geometry;
using DinerEscape.Runtime.Scenes;
using DinerEscape.Runtime.Visuals;
using static DinerEscape.Game.Inventory.ItemManager;
using static DinerEscape.Game.Navigation.MoveManager;

namespace DinerEscape.Content.Scenes.Main;

/// <summary>
/// The main scene while its parts build it. Each part adds its elements under <see cref="Root"/> (later parts lie
/// on top, and their components begin after those of earlier parts) and publishes what later parts bind to.
/// Bindings that need a later part's components go into <see cref="AfterBuild"/>.
/// </summary>
public sealed class MainSceneBuild
{
    private readonly List<Action> _afterBuild = new();
    private readonly Dictionary<string, (SceneObject Element, string File)> _ids = new();

    internal MainSceneBuild(SceneRuntime runtime)
    {
        Runtime = runtime;
        AssetRoot = ContentAssets.Root(runtime.Ports);
        Root = new SceneObject("Main", MainLayout.CanvasWidth, MainLayout.CanvasHeight);
    }

    public SceneRuntime Runtime { get; }
    public string AssetRoot { get; }
    public SceneObject Root { get; }

    // Published by the parts, in part order.
    public SceneObject ViewFrame { get; internal set; } = null!;
    public MoveManager Navigator { get; internal set; } = null!;
    public IReadOnlyDictionary<GameStages, LoadedView> Views { get; internal set; } = new Dictionary<GameStages, LoadedView>();
    public Button LeftArrow { get; internal set; } = null!;
    public Button RightArrow { get; internal set; } = null!;
    public Button BackArrow { get; internal set; } = null!;
    public ItemBox ItemBox { get; internal set; } = null!;
    public MessageManager Messages { get; internal set; } = null!;
    public TextManager Texts { get; internal set; } = null!;
    public IReadOnlyDictionary<Items, LoadedView> ItemPictures { get; internal set; } = new Dictionary<Items, LoadedView>();
    public CameraManager Camera { get; internal set; } = null!;
    public Button MenuButton { get; internal set; } = null!;
    public Button HintButton { get; internal set; } = null!;
    public MainManager Menu { get; internal set; } = null!;

    /// <summary>What Escape closes, topmost first by drawing order; parts with panels add theirs.</summary>
    public List<Overlay> Overlays { get; } = new();

    /// <summary>Runs once every part has built its elements and components.</summary>
    public void AfterBuild(Action bind) => _afterBuild.Add(bind);

    internal void Finish()
    {
        foreach (var bind in _afterBuild) bind();
        _afterBuild.Clear();
    }

    /// <summary>Makes a loaded view's ids findable; ids are unique in the whole game.</summary>
    public void Register(LoadedView view, string file)
    {
        foreach (var (name, element) in view.Elements)
            if (!_ids.TryAdd(name, (element, file)))
                throw new ViewFormatException(file, $"'{name}' is also used in {_ids[name].File}; ids are unique in the whole game");
    }

    /// <summary>A layer or hotspot of any view or item picture, by element name.</summary>
    public SceneObject Id(string name) =>
        _ids.TryGetValue(name, out var e) ? e.Element : throw new KeyNotFoundException($"No view holds an id '{name}'.");

    public bool TryId(string name, out SceneObject element)
    {
        var found = _ids.TryGetValue(name, out var e);
        element = e.Element;
        return found;
    }

    public IEnumerable<SceneObject> AllIds => _ids.Values.Select(v => v.Element);

    public SvgArt Art(string relativePath) => SvgArt.FromFile(AssetRoot, relativePath);

    /// <summary>Adds a child at a rectangle of its parent's space.</summary>
    public static T Place<T>(SceneObject parent, T child, RectF at) where T : SceneObject
    {
        child.Width = at.Width;
        child.Height = at.Height;
        child.SetLocalPosition(at.X, at.Y);
        return parent.Add(child);
    }
}
