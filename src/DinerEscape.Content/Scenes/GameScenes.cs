using DinerEscape.Content.Scenes.Clear;
using DinerEscape.Content.Scenes.Shared;
using DinerEscape.Content.Scenes.Title;
using DinerEscape.Game.Scenes;
using DinerEscape.Runtime.Scenes;

namespace DinerEscape.Content.Scenes;

/// <summary>The scenes of the game by name; hosts register them all before starting the first.</summary>
public static class GameScenes
{
    /// <summary>The scene a run of the game starts in; the walkthrough starts there too.</summary>
    public const string First = SceneNames.Title;

    /// <summary>What hosts may do off the frame loop once the first scene shows: read the main scene's art files.</summary>
    public static void WarmUp(string assetRoot) => MainScene.Preload(assetRoot);

    public static void Register(SceneRuntime runtime)
    {
        TargetLooks.Apply(runtime.Outlines);
        Register(runtime, SceneNames.Title, TitleScene.Build);
        Register(runtime, SceneNames.Main, MainScene.Build);
        Register(runtime, SceneNames.Clear, ClearScene.Build);
    }

    private static void Register(SceneRuntime runtime, string name, SceneBuilder build) =>
        runtime.Register(name, r =>
        {
            var root = build(r);
            DebugConsolePart.AddIfDebug(root, r);
            return root;
        });
}
