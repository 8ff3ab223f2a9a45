using DinerEscape.Game.State;
using DinerEscape.Runtime.Elements;

namespace DinerEscape.Content.Scenes.Main;

/// <summary>
/// The save-record owner, which loads the record in its create hook, before anything begins; and the warning
/// that tells the player when the record cannot be written.
/// </summary>
internal static class SavePart
{
    public static void Build(MainSceneBuild scene)
    {
        var element = scene.Root.Add(new SceneObject("saveManager"));
        element.AddComponent(new SaveManager());
        element.AddComponent(new SaveWarning());
    }
}
