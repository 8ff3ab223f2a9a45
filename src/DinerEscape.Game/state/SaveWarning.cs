using System.Runtime.CompilerServices;
using DinerEscape.Game.Messages;
using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Ports;
using DinerEscape.Runtime.Scenes;

namespace DinerEscape.Game.State;

/// <summary>
/// Tells the player, once per run, that progress cannot be saved when the store's writes fail (a read-only or full
/// data folder): the game plays on from memory, but what is done is lost when it is left. Stores that cannot fail
/// (or cannot tell) never show it.
/// </summary>
public sealed class SaveWarning : Component
{
    public const string MessageJP = "進行状況を保存できません";
    public const string MessageEN = "Progress cannot be saved.";

    // One entry per runtime, so a reloaded main scene does not tell again; it goes with the runtime.
    private static readonly ConditionalWeakTable<SceneRuntime, object> Told = new();

    /// <summary>
    /// Looked at every frame rather than at the failing write: the write that fails first is usually made while
    /// the scene begins, and a remark shown then could be closed again by the components that begin after it.
    /// </summary>
    public override void OnTick()
    {
        if (Runtime.Ports.Store is not IStoreHealth { WriteFailed: true } health) return;
        if (Told.TryGetValue(Runtime, out _) || Live.Or(MessageManager.instance) is not { } messages) return;
        Told.Add(Runtime, health);
        Log.Error($"progress cannot be saved ({health.LastFailure}); the player has been told");
        messages.ShowMessage(MessageJP, MessageEN);
    }
}
