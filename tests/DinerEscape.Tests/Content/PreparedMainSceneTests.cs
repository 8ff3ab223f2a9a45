using DinerEscape.Content.Scenes;
using DinerEscape.Game.Scenes;
using DinerEscape.Headless;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Geometry;
using DinerEscape.Runtime.Scenes;

namespace DinerEscape.Tests.Content;

/// <summary>The main scene built ahead of its load, as a fade into it does.</summary>
public class PreparedMainSceneTests
{
    private static readonly RectF Canvas = new(0, 0, SceneRuntime.CanvasWidth, SceneRuntime.CanvasHeight);

    private static HeadlessHost NewHost()
    {
        var host = new HeadlessHost(assetRoot: TestAssets.Root);
        GameScenes.Register(host.Runtime);
        return host;
    }

    /// <summary>Elements with a visual that a frame of this tree would draw.</summary>
    private static HashSet<string> InSight(SceneObject root) =>
        root.DescendantsAndSelf()
            .Where(e => e.Visual != null && e.IsShownInHierarchy && e.WorldRect.Overlaps(Canvas))
            .Select(e => e.Name)
            .ToHashSet();

    [Fact]
    public void The_tree_as_built_shows_nothing_that_the_first_frame_of_a_new_game_hides()
    {
        // A host draws the art of a prepared tree ahead of its load; what the build shows is what it draws.
        using var builder = NewHost();
        var built = InSight(MainScene.Build(builder.Runtime));

        using var game = NewHost();
        game.Runtime.Start(SceneNames.Main);
        var first = InSight(game.Runtime.ActiveScene!.Root);

        Assert.Contains("JukeBoxArea#background", built);
        Assert.Empty(built.Except(first));
    }

    [Fact]
    public void A_fade_into_the_main_scene_builds_it_while_darkening_and_loads_that_tree()
    {
        using var host = NewHost();
        host.Runtime.Start(SceneNames.Title);
        host.Step();

        FadeManager.Instance!.LoadScene(SceneNames.Main, 0.5f);
        var prepared = host.Runtime.PreparedRoot;
        Assert.NotNull(prepared);
        Assert.Equal(SceneNames.Title, host.Runtime.ActiveSceneName);

        host.StepUntil(() => host.Runtime.ActiveSceneName == SceneNames.Main, what: "the fade to load the main scene");

        Assert.Same(prepared, host.Runtime.ActiveScene!.Root);
        Assert.Empty(host.Log.Errors);
    }
}
