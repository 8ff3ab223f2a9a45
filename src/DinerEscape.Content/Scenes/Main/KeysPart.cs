using DinerEscape.Runtime.Elements;

namespace DinerEscape.Content.Scenes.Main;

/// <summary>The keyboard component; it reads the overlays once every part has added its own.</summary>
internal static class KeysPart
{
    public static void Build(MainSceneBuild scene)
    {
        var keys = scene.Root.Add(new SceneObject("keys")).AddComponent(new MainKeys
        {
            leftArrow = scene.LeftArrow,
            rightArrow = scene.RightArrow,
            backArrow = scene.BackArrow,
            itemSlots = scene.ItemBox.boxes,
        });
        scene.AfterBuild(() => keys.overlays = scene.Overlays.ToList());
    }
}
