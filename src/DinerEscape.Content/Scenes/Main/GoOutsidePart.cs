using DinerEscape.Runtime.Elements;

namespace DinerEscape.Content.Scenes.Main;

/// <summary>The way out: the exit view's "go outside" hotspot, uncovered when the last key opens the door, ends the game.</summary>
internal static class GoOutsidePart
{
    public const string Hotspot = "goOutside";

    public static void Build(MainSceneBuild scene) =>
        scene.AfterBuild(() => ((Button)scene.Id(Hotspot)).OnTap(scene.Menu.ToGameClearScene));
}
