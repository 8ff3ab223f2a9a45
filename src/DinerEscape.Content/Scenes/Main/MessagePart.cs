using DinerEscape.Game.Messages;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Geometry;
using DinerEscape.Runtime.Visuals;

namespace DinerEscape.Content.Scenes.Main;

/// <summary>The message box over the lower part of the frame: Japanese line above, English below; a tap closes it.</summary>
internal static class MessagePart
{
    public static void Build(MainSceneBuild scene)
    {
        var box = MainSceneBuild.Place(scene.Root, new Button("messageFrame"), MainLayout.MessageBox);
        box.Visual = scene.Art("ui/message-frame.svg");
        // Built closed, as the message manager starts it (see the item zoom part).
        box.Hide();
        var ink = Rgba.Hex("#2b1d14");
        var jp = MainSceneBuild.Place(box, new TextLabel("messageJP", 0, 0, "", 36, ink, TextAlign.Center, bold: true), new RectF(40, 22, 880, 100));
        var en = MainSceneBuild.Place(box, new TextLabel("messageEN", 0, 0, "", 30, ink, TextAlign.Center), new RectF(40, 126, 880, 86));
        var messages = box.AddComponent(new MessageManager { messageFrame = box, messageJP = jp, messageEN = en });
        box.OnTap(messages.HideMessageBox);
        scene.Messages = messages;
        scene.Texts = box.AddComponent(new TextManager());
        scene.Overlays.Add(new Overlay(box, messages.HideMessageBox));
    }
}
