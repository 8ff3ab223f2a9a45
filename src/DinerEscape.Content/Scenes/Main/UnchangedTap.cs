using DinerEscape.Game.Inventory;
using DinerEscape.Game.Messages;
using DinerEscape.Game.Navigation;
using DinerEscape.Game.State;
using DinerEscape.Runtime.Elements;

namespace DinerEscape.Content.Scenes.Main;

/// <summary>
/// The one place that tells whether a tap on an item-use hotspot changed anything: it compares what the player can
/// see and what is saved before and after the hotspot's handler. A tap that changed nothing (no item, or the wrong
/// one) rattles the hotspot, so it is not taken for a lost tap; it adds no text and no sound.
/// </summary>
public static class UnchangedTap
{
    /// <param name="world">The elements item uses show and hide; some uses (the exit door) change only these.</param>
    public static Action Answered(Button hotspot, Action handler, IReadOnlyList<SceneObject> world)
    {
        var rattle = hotspot.AddComponent(new Rattle());
        return () =>
        {
            var before = State(world);
            handler();
            if (State(world) == before) rattle.Play();
        };
    }

    private static string State(IReadOnlyList<SceneObject> world)
    {
        var save = SaveManager.instance;
        var message = MessageManager.instance;
        var box = ItemBox.instance;
        return string.Join("|",
            save == null ? "" : SaveRecordJson.Write(save.saveData),
            MoveManager.instance?.CurrentStage.ToString() ?? "",
            message == null ? "" : $"{message.messageFrame.IsShown}:{message.messageJP.Text}",
            box == null ? "" : string.Concat(box.selectedLines.Select(l => l.IsShown ? '1' : '0')),
            box == null ? "" : string.Concat(box.zoomItemImages.Select(l => l.IsShown ? '1' : '0')),
            string.Concat(world.Select(e => e.IsShown ? '1' : '0')));
    }
}
