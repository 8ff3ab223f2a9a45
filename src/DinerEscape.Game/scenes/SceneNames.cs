namespace DinerEscape.Game.Scenes;

/// <summary>
/// The names the game's scenes are registered and loaded by. The game's components load them by these names, the
/// content registers its scenes under them and hosts start in one of them.
/// </summary>
public static class SceneNames
{
    public const string Title = "Title";
    public const string Main = "Main";
    public const string Clear = "Clear";
}
