using System.Runtime.CompilerServices;
using DinerEscape.Game.Messages;
using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Ports;
using DinerEscape.Runtime.Scenes;

namespace DinerEscape.Game.State;

/// <summary>
/// Tells the player that progress cannot be saved when the store's writes fail (a read-only or full data folder):
/// the game plays on from memory, and the store keeps trying, but what is done is lost if the game is left before
/// a write lands. Once one does, the notice is taken down if it still shows; a later failure tells again. Stores
/// that cannot fail (or cannot tell) never show it.
/// </summary>
public sealed class SaveWarning : Component
{
    public const string MessageJP = "進行状況を保存できません";
    public const string MessageEN = "Progress cannot be saved.";

    // One entry per runtime while its writes fail, so a reloaded main scene does not tell again; it goes with the runtime.
    private static readonly ConditionalWeakTable<SceneRuntime, object> Told = new();

    /// <summary>
    /// Looked at every frame rather than at the failing write: the write that fails first is usually made while
    /// the scene begins, and a remark shown then could be closed again by the components that begin after it.
    /// </summary>
    public override void OnTick()
    {
        if (Runtime.Ports.Store is not IStoreHealth health) return;
        bool told = Told.TryGetValue(Runtime, out _);
        if (health.WriteFailed == told || Live.Or(MessageManager.instance) is not { } messages) return;
        if (health.WriteFailed)
        {
            Told.Add(Runtime, health);
            Log.Error($"progress cannot be saved ({health.LastFailure}); the player has been told");
            messages.ShowMessage(MessageJP, MessageEN);
            return;
        }
        Told.Remove(Runtime);
        Log.Info("progress is saved again");
        // Only this notice is taken down, never a remark shown over it since.
        if (messages.messageFrame.IsShown && messages.messageJP.Text == MessageJP) messages.HideMessageBox();
    }
}
