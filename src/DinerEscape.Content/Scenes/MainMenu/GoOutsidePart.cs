using DinerEscape.Game.Scenes;
using DinerEscape.Runtime.Elements;

namespace DinerEscape.Content.Scenes.MainMenu;

/// <summary>The way out: the exit view's "go outside" hotspot, uncovered when the last key opens the door, ends the game.</summary>
public static class GoOutsidePart
{
    public const string Hotspot = "goOutside";

    public static Button Bind(SceneObject root, MainManager menu)
    {
        var hotspot = root.Find(Hotspot) as Button
                      ?? throw new InvalidOperationException($"The exit view has no '{Hotspot}' hotspot to leave the diner by.");
        return hotspot.OnTap(menu.ToGameClearScene);
    }
}
