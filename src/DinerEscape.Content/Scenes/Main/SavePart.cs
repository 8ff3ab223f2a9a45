using DinerEscape.Game.State;
using DinerEscape.Runtime.Elements;

namespace DinerEscape.Content.Scenes.Main;

/// <summary>The save-record owner; it loads the record in its create hook, before anything begins.</summary>
internal static class SavePart
{
    public static void Build(MainSceneBuild scene) =>
        scene.Root.Add(new SceneObject("saveManager")).AddComponent(new SaveManager());
}
