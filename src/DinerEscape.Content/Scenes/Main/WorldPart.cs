using DinerEscape.Content.Views;
using DinerEscape.Game.Navigation;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Geometry;
using DinerEscape.Runtime.Visuals;
using static DinerEscape.Game.Navigation.MoveManager;

namespace DinerEscape.Content.Scenes.Main;

/// <summary>
/// The view frame and, inside it, the world root with the navigator and the 67 views, each in its cell so that
/// the navigator's placement of the world root brings it into the frame.
/// </summary>
internal static class WorldPart
{
    public static void Build(MainSceneBuild scene)
    {
        var frame = MainSceneBuild.Place(scene.Root, new SceneObject("viewFrame"), MainLayout.Frame);
        frame.ClipsChildren = true;
        frame.Visual = new FlatColor(Rgba.Hex("#1c1c1c"));
        var world = frame.Add(new SceneObject("world"));
        scene.ViewFrame = frame;
        scene.Navigator = world.AddComponent(new MoveManager());

        var views = new Dictionary<GameStages, LoadedView>();
        foreach (var placement in StagePlacement.All)
        {
            var (file, name) = FileOf(placement.Stage);
            var view = ViewLoader.LoadFile(scene.AssetRoot, file, name);
            view.Root.SetLocalPosition(-placement.RootX, -placement.RootY);
            world.Add(view.Root);
            scene.Register(view, file);
            ViewBindings.Bind(scene, view);
            views[placement.Stage] = view;
        }
        scene.Views = views;
    }

    /// <summary>Reads every view file ahead of the first build.</summary>
    public static void Preload(string assetRoot)
    {
        foreach (var placement in StagePlacement.All)
        {
            var (file, name) = FileOf(placement.Stage);
            ViewLoader.Preload(assetRoot, file, name);
        }
    }

    private static (string File, string Name) FileOf(GameStages stage) => ($"views/{stage}.svg", stage.ToString());
}
