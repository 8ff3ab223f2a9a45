/*
 * Searches for dead ends: it plays the walkthrough once, keeps the saved game after its steps in
 * the main scene, and restarts from each record to use held items on the hotspots within reach. A
 * use outside the intended pairs must leave the used items and the gimmick flags as they were.
 * TryEverything chooses item and hotspot, and Try makes the tap and judges it. The managers are
 * static instances, so the walking player is disposed before the trying ones start.
 */
using DinerEscape.Content.Views;
using DinerEscape.Content.Walkthrough;
using DinerEscape.Game.Inventory;
using DinerEscape.Game.Navigation;
using DinerEscape.Game.Scenes;
using DinerEscape.Game.State;
using DinerEscape.Headless;
using DinerEscape.Runtime.Elements;
using DinerEscape.Tests.Game;
using static DinerEscape.Game.Inventory.ItemManager;
using static DinerEscape.Game.Navigation.MoveManager;

namespace DinerEscape.Tests.Content.Playthrough;

public class DeadEndTests
{
    // The one item with several uses: the working remote control, used up on the staff-room wall.
    private static readonly SaveManager.Flag[] RemoteUsesBeforeTheWall =
        [SaveManager.Flag.UseRemoConDoor, SaveManager.Flag.UseRemoConBlackLight, SaveManager.Flag.UseRemoConDJ];

    /// <summary>
    /// Joined into strings, the two arrays become a copy that later play cannot alter, and before
    /// and after compare by content.
    /// </summary>
    private static (string Used, string Flags) Progress() =>
        (string.Join(",", SaveManager.instance!.saveData.useItem), string.Join(",", SaveManager.instance!.saveData.gimmick));

    [Fact]
    public void No_item_used_on_any_reachable_hotspot_spoils_the_game_from_any_state_of_the_walkthrough()
    {
        var file = WalkthroughFile.Shipped();
        // The pairs the walkthrough makes, a selected item and the handler of the hotspot it is used on, and the
        // other ways round that the game allows: the key halves and the batteries join either way.
        var intended = new HashSet<(string Item, string Handler)>
        {
            ("HeadOfBasementKey", "UseItemCombineHeadBasementKey"), ("BatteryBottle", "UseItemBatteryFirst"), ("BatteryField", "UseItemBatterySecond"),
            ("RemoteControlOn", "OnUseRemocon"), ("RemoteControlOn", "UseItemBlackLight"), ("RemoteControlOn", "UseItemDJBooth"), ("RemoteControlOn", "UseItemRemoconWall"),
        };
        // An intended pair is a slot tap directly followed by a hotspot tap: box-ScrewDriver and
        // then a use- target yields the item ScrewDriver with that target's handler. Pairs with
        // other steps in between are not found here and have to stand in the list above.
        for (int i = 1; i < file.Steps.Count; i++)
            if (file.Steps[i].TapTarget is { } tap && tap.StartsWith("use-") && file.Steps[i - 1].TapTarget is { } prev && prev.StartsWith("box-"))
                intended.Add((prev["box-".Length..], ViewIds.UseHandler(tap)));

        // The saved game after every action of the walkthrough; one game runs at a time.
        var states = new List<(string Where, string Record)>();
        var store = new MemoryStore();
        using (var walker = new Player(store))
            for (int i = 0; i < file.Steps.Count; i++)
            {
                walker.Play(file.Steps[i], i + 1);
                // Only steps that carry an expectation are kept, and only in the main scene, where
                // the items and hotspots are.
                if (file.Steps[i].Expect != null && walker.Host.Runtime.ActiveSceneName == SceneNames.Main)
                    states.Add(($"after step {i + 1} ({file.Steps[i].Note})", store.GetString(SaveManager.SAVE_KEY)!));
            }
        var tried = 0;
        foreach (var (where, record) in states)
        {
            // Each state gets a store of its own, so whatever the tries save cannot leak into the
            // next state.
            var snapshot = new MemoryStore();
            snapshot.SetString(SaveManager.SAVE_KEY, record);
            tried += TryEverything(snapshot, intended, where);
        }
        // Guards against an empty pass, in which hardly any hotspot could be tapped and nothing
        // was really checked.
        Assert.True(tried > 500, $"only {tried} tries");
    }

    private static int TryEverything(MemoryStore snapshot, HashSet<(string, string)> intended, string where)
    {
        using var p = new Player(snapshot, SceneNames.Main);
        var host = p.Host;
        var box = ItemBox.instance!;
        var held = Enum.GetValues<Items>().Where(x => x != Items.Max && box.GetItem(x)).ToList();
        var hotspots = host.Element("world").DescendantsAndSelf().OfType<Button>().Where(b => b.Name.StartsWith("use-")).ToList();
        int tries = 0;
        foreach (var item in held)
        {
            foreach (var hotspot in hotspots)
            {
                var view = ViewOf(hotspot);
                // A hotspot with no view among its ancestors cannot be navigated to; those inside
                // item pictures are reached by the second loop.
                if (view == null) continue;
                Navigate.To(MoveManager.instance!, view.Value);
                // Selected anew before each try, since the try before may have changed the
                // selection.
                box.HasItemLine((ItemSelect.SlectedItem)item);
                if (!host.CanTap(hotspot.Name)) continue;
                tries += Try(host, item, hotspot.Name, intended, where);
            }
            foreach (var pictureOf in held)
            {
                // The picture is opened with its own item selected, and only then is the item
                // under test selected, so that it is the one used inside the open picture.
                box.HasItemLine((ItemSelect.SlectedItem)pictureOf);
                box.ShowItemZoomImage((ItemSelect.SlectedItem)pictureOf);
                box.HasItemLine((ItemSelect.SlectedItem)item);
                // The names are collected before the first tap, because a tap can change what is
                // shown while the list is being read.
                var inside = host.Element($"zoomItemImage-{pictureOf}").DescendantsAndSelf().OfType<Button>()
                    .Where(b => b.Name.StartsWith("use-") && host.CanTap(b.Name)).Select(b => b.Name).ToList();
                foreach (var name in inside) tries += Try(host, item, name, intended, where);
                box.HideDetail();
            }
        }
        return tries;
    }

    private static int Try(HeadlessHost host, Items item, string hotspot, HashSet<(string, string)> intended, string where)
    {
        // Taken afresh for each try: the tries of one state share a game, so changes made by an
        // earlier intended use are not blamed on this one.
        var before = Progress();
        host.Tap(hotspot);
        // Progress is compared at rest, so that a change made while an animation runs is counted
        // too.
        host.StepUntil(() => !host.Runtime.FindAll<DinerEscape.Runtime.Animation.AnimationController>().Any(a => a.IsPlaying), 600, "animations end");
        var after = Progress();
        bool isIntended = intended.Contains((item.ToString(), ViewIds.UseHandler(hotspot)));
        if (!isIntended)
            Assert.True(before == after, $"{where}: the {item} used on {hotspot} changed the game");
        else if (hotspot == "use-UseItemRemoconWall")
            Assert.All(RemoteUsesBeforeTheWall, f => Assert.True(SaveManager.instance!.GetGimmickFlag(f), $"{where}: the remote was used up on the wall before {f}"));
        MessageManagerClose();
        return 1;
    }

    private static void MessageManagerClose() => DinerEscape.Game.Messages.MessageManager.instance?.HideMessageBox();

    /// <summary>
    /// The nearest ancestor named after a GameStages value is the element's view; null means that
    /// there is none.
    /// </summary>
    private static GameStages? ViewOf(SceneObject element)
    {
        for (var e = element.Parent; e != null; e = e.Parent)
            if (Enum.TryParse<GameStages>(e.Name, out var stage)) return stage;
        return null;
    }
}
