using DinerEscape.Content.Walkthrough;
using DinerEscape.Game.Inventory;
using DinerEscape.Game.Navigation;
using DinerEscape.Game.Scenes;
using DinerEscape.Headless;
using DinerEscape.Runtime.Elements;
using DinerEscape.Tests.Game;
using static DinerEscape.Game.Inventory.ItemManager;

namespace DinerEscape.Tests.Content.Playthrough;

public class ResumeEveryStepTests
{
    // Elements whose look a restart deliberately does not rebuild, or rebuilds differently: the exit door (its use
    // is not saved), the wire hole (its flag is not read), the wall hole's socket (only the window is rebuilt from the
    // handle's flag), and the staff-room poster (shown moved once the remote
    // has been used on the wall, pressed or not).
    private static readonly HashSet<string> Unrestored =
    [
        "exitDoor", "fieldWire", "zoomA@RestRoomAreaRestRoomHole", "handleHoleBefore",
        "wallButtonBefore", "staffRoomBefore",
    ];

    // Items a restart puts into the box before the player has taken them out of their container.
    private static readonly HashSet<Items> HandedOut = [Items.ButtonCan, Items.BatteryBottle];

    private static IEnumerable<SceneObject> World(HeadlessHost host) =>
        host.Element("world").DescendantsAndSelf().Concat(host.Element("itemZoom").DescendantsAndSelf());

    // An open enlarged picture is not world state: the restart closes it and the player opens it again.
    private static bool IsPictureFrame(string name) =>
        name is "itemZoom" or "zoomBacks" or "itemCloseButton" or "recordBack" or "redBlueZoom" or "canZoom" || name.StartsWith("zoomItemImage-");

    // The picture of an item no longer held cannot be opened, so what it shows does not matter.
    private static bool InPictureOfItemNotHeld(SceneObject e)
    {
        for (var p = e.Parent; p != null; p = p.Parent)
            if (p.Name.StartsWith("zoomItemImage-") && Enum.TryParse<Items>(p.Name["zoomItemImage-".Length..], out var item))
                return !ItemBox.instance!.GetItem(item);
        return false;
    }

    private static Dictionary<string, bool> Look(HeadlessHost host) =>
        World(host).Where(e => !Unrestored.Contains(e.Name) && !IsPictureFrame(e.Name) && !InPictureOfItemNotHeld(e))
            .GroupBy(e => e.Name).ToDictionary(g => g.Key, g => g.First().IsShown);

    private static HashSet<Items> Held() =>
        Enum.GetValues<Items>().Where(i => i != Items.Max && ItemBox.instance!.GetItem(i)).ToHashSet();

    [Fact]
    public void After_every_step_at_rest_a_restart_from_the_store_shows_the_same_world_and_the_walkthrough_still_finishes()
    {
        var file = WalkthroughFile.Shipped();
        var store = new MemoryStore();
        using var player = new Player(store);
        var host = player.Host;
        for (int i = 0; i < file.Steps.Count; i++)
        {
            // After a restart the poster already shows moved once the remote has been used on the wall, so its
            // button is gone and pressing it is no longer needed.
            // The exit door's opening is not saved: after a restart the last key, still held, opens it again.
            if (file.Steps[i].TapTarget == "goOutside" && host.Element("exitDoor").IsShown)
            {
                ItemBox.instance!.HasItemLine(ItemSelect.SlectedItem.LastKey);
                host.Tap("use-UseItemLastKey");
            }
            if (file.Steps[i].TapTarget == "use-OnWallButton" && !host.Element("staffRoomBefore").IsShown)
            {
                host.Tap("backArrow");
                continue;
            }
            player.Play(file.Steps[i], i + 1);
            if (host.Runtime.ActiveSceneName != SceneNames.Main) continue;
            // A lock's entry in progress is not saved: restart between entries, not in the middle of one.
            if (i + 1 < file.Steps.Count && file.Steps[i].Note is { } note && note.EndsWith(" lock") && file.Steps[i + 1].Note == note) continue;

            var stage = MoveManager.instance!.CurrentStage;
            var selected = ItemBox.instance!.Selected;
            var picture = Enum.GetValues<Items>().Where(x => x != Items.Max).Cast<Items?>()
                .FirstOrDefault(x => ItemBox.instance!.zoomItemImages[(int)x!.Value].IsShown);
            // With a container's picture open, a restart hands its content out at once (tested with the restore);
            // the recorded steps inside the picture then no longer apply, so restart at the next rest point.
            if (picture != null) continue;
            // Mid-animation the world is between two looks; a restart shows the end one (tested with the gimmicks).
            if (host.Runtime.FindAll<DinerEscape.Runtime.Animation.AnimationController>().Any(a => a.IsPlaying)) continue;
            var look = Look(host);
            var held = Held();
            var flags = (bool[])DinerEscape.Game.State.SaveManager.instance!.saveData.gimmick.Clone();

            host.Runtime.LoadScene(SceneNames.Main);
            host.Step();

            var where = $"after step {i + 1} ({file.Steps[i].Note})";
            Assert.Equal(flags, DinerEscape.Game.State.SaveManager.instance!.saveData.gimmick);
            var heldNow = Held();
            Assert.True(heldNow.IsSupersetOf(held) && heldNow.Except(held).All(HandedOut.Contains),
                $"{where}: held {string.Join(",", heldNow.Order())}, before {string.Join(",", held.Order())}");
            var lookNow = Look(host);
            var changed = look.Where(kv => lookNow.TryGetValue(kv.Key, out var now) && now != kv.Value)
                .Where(kv => !(kv.Key.StartsWith("pickup-") && HandedOut.Any(h => kv.Key == $"pickup-{h}")))
                .Select(kv => $"{kv.Key} {(kv.Value ? "shown" : "hidden")} before").ToList();
            Assert.True(changed.Count == 0, $"{where}: {string.Join("; ", changed)}");

            // Back to where the player was, as the player would: walk there, select again, reopen the picture.
            Navigate.To(MoveManager.instance!, stage);
            if (selected is { } s && ItemBox.instance!.GetItem(s)) ItemBox.instance!.HasItemLine((ItemSelect.SlectedItem)s);
            host.Step();
        }
        Assert.True(DinerEscape.Game.State.SaveManager.instance!.GetGimmickFlag(DinerEscape.Game.State.SaveManager.Flag.LastKeyBox));
    }
}
