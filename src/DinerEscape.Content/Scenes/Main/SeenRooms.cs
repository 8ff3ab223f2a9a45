using DinerEscape.Game.Navigation;
using DinerEscape.Game.State;
using DinerEscape.Runtime.Components;
using static DinerEscape.Game.Inventory.ItemManager;
using static DinerEscape.Game.Navigation.MoveManager;

namespace DinerEscape.Content.Scenes.Main;

/// <summary>
/// Which rooms the player has seen, by each room's first view: the jukebox corner every game starts in, those entered in this run, the one the game resumed
/// in, and every room something was picked up in. The save record is left as it is: after a restart a room only
/// walked through counts as unseen until it is entered again, which never names a room too early.
/// </summary>
public sealed class SeenRooms(IReadOnlyDictionary<Items, GameStages> pickedUpIn) : Component
{
    // Every game starts at the jukebox corner.
    private readonly HashSet<GameStages> entered = [GameStages.JukeBoxArea];

    public static GameStages RoomOf(GameStages view) =>
        StagePlacement.All.First(p => p.Area == StagePlacement.Of(view).Area && p.IsAreaView).Stage;

    public bool IsSeen(GameStages room)
    {
        if (entered.Contains(room)) return true;
        var save = SaveManager.instance;
        return save != null && pickedUpIn.Any(p => p.Value == room && save.GetItemData(p.Key));
    }

    public override void OnTick()
    {
        if (MoveManager.instance is { } nav) entered.Add(RoomOf(nav.CurrentStage));
    }
}
