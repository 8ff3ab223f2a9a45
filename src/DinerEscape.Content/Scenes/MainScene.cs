using DinerEscape.Content.Scenes.Main;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Scenes;

namespace DinerEscape.Content.Scenes;

/// <summary>
/// The "Main" scene, composed of named parts. Order matters twice: a part's elements are drawn over those of the
/// parts before it, and its components begin after theirs. The navigator (world) must begin before any in-game
/// menu, so a menu part goes after it; a part that adds panels over the frame goes after the frame's overlays
/// it should cover. A new part is a file with a Build(MainSceneBuild) and one line here.
/// </summary>
public static class MainScene
{
    public static readonly IReadOnlyList<(string Name, Action<MainSceneBuild> Build)> Parts =
    [
        ("sound", SoundPart.Build),
        ("save", SavePart.Build),
        ("world", WorldPart.Build),
        ("hintCatalog", HintCatalogPart.Build),
        ("locks", LocksPart.Build),
        ("arrows", ArrowsPart.Build),
        ("itemBox", ItemBoxPart.Build),
        ("message", MessagePart.Build),
        ("itemZoom", ItemZoomPart.Build),
        ("gimmicks", GimmicksPart.Build),
        ("sceneryRemarks", SceneryRemarksPart.Build),
        ("camera", CameraPart.Build),
        ("menuButtons", MenuButtonsPart.Build),
        ("menu", MenuPart.Build),
        ("hintWindow", HintWindowPart.Build),
        ("goOutside", GoOutsidePart.Build),
        ("keys", KeysPart.Build),
    ];

    /// <summary>
    /// Reads the view files and item pictures that a build makes elements of, so that a later build (during a
    /// fade) is quick and leaves the collector little to do. Safe on any thread, any number of times.
    /// </summary>
    public static void Preload(string assetRoot)
    {
        WorldPart.Preload(assetRoot);
        ItemZoomPart.Preload(assetRoot);
    }

    public static SceneObject Build(SceneRuntime runtime)
    {
        var scene = new MainSceneBuild(runtime);
        foreach (var (_, build) in Parts) build(scene);
        scene.Finish();
        return scene.Root;
    }
}
