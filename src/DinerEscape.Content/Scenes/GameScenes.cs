using DinerEscape.Content.Scenes.Clear;
using DinerEscape.Content.Scenes.Title;
using DinerEscape.Runtime.Scenes;

namespace DinerEscape.Content.Scenes;

/// <summary>The scenes of the game by name; hosts register them all before starting the first.</summary>
public static class GameScenes
{
    public const string Title = "Title";
    public const string Main = "Main";
    public const string Clear = "Clear";

    /// <summary>
    /// The scene the walkthrough starts in. A new run of the game starts in <see cref="Title"/>, which the desktop
    /// host picks by itself; the walkthrough begins at the first tap of the main game.
    /// </summary>
    public const string First = Main;

    public static void Register(SceneRuntime runtime)
    {
        runtime.Register(Title, TitleScene.Build);
        runtime.Register(Main, MainScene.Build);
        runtime.Register(Clear, ClearScene.Build);
    }
}
