using DinerEscape.Content.Art;
using DinerEscape.Game.Debug;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Geometry;
using DinerEscape.Runtime.Scenes;

namespace DinerEscape.Content.Scenes.Shared;

/// <summary>The debug console, a strip along the top of the canvas, hidden until its key opens it.</summary>
public static class DebugConsolePart
{
    public const string Hint = "Enter runs the step, F1 closes the console";
    public const string Placeholder = "tap NAME · tapAt [x,y] · key Left · type TEXT · goTo VIEW|SCENE · give ITEM · flag FLAG · open LOCK";

    /// <summary>
    /// Adds the console to a scene's tree in debug mode. Every scene carries one, so that a start in any scene has
    /// it; the first to start moves itself above the scenes and the later ones go.
    /// </summary>
    public static void AddIfDebug(SceneObject root, SceneRuntime runtime)
    {
        if (!Switches.IsOn(runtime.Ports.Settings, Switches.DebugMode)) return;
        var console = root.Add(new SceneObject("DebugConsole"));
        var panel = Ui.Panel(console, "DebugConsolePanel", new RectF(0, 0, Ui.Canvas.Width, 230), Palette.Ink);
        var back = Ui.Panel(panel, "DebugConsoleFieldBack", new RectF(20, 20, 1040, 90), Palette.White);
        var field = back.Add(new InputField("DebugConsoleField", 1010, 70, 34, Placeholder) { Multiline = false });
        field.SetLocalPosition(15, 10);
        var reply = Ui.Label(panel, "DebugConsoleReply", new RectF(30, 125, 1020, 95), Hint, 28, Palette.Cream);
        console.AddComponent(new DebugConsole { panel = panel, field = field, reply = reply });
    }
}
