using DinerEscape.Runtime.Scenes;

namespace DinerEscape.Content.Scenes;

/// <summary>The scenes of the game by name; hosts register them all before starting the first.</summary>
public static class GameScenes
{
    public const string Main = "Main";

    /// <summary>The scene a new run starts in.</summary>
    public const string First = Main;

    public static void Register(SceneRuntime runtime)
    {
        runtime.Register(Main, MainScene.Build);
    }
}
