/*
 * Checks that a scene built from a stored record shows the world that its flags and items
 * describe. One test writes hand-made combinations of flags with Record and compares the hidden
 * elements and held items with a table. The other plays real uses in one scene, builds a second
 * scene on the same store and compares the two, allowing for the differences listed in Known.
 * Together they cover states the handlers would not produce by themselves and states they do
 * produce.
 */
using DinerEscape.Game.State;
using DinerEscape.Game.World;
using DinerEscape.Headless;
using static DinerEscape.Game.Inventory.ItemManager;
using static DinerEscape.Game.State.SaveManager;

namespace DinerEscape.Tests.Game.World;

public class RestoreTests
{
    /// <summary>
    /// Builds the stored text without playing, so flags can be combined in ways the handlers would
    /// not leave behind. Omitted lists count as empty.
    /// </summary>
    private static MemoryStore Record(Flag[] flags, Items[]? taken = null, Items[]? used = null)
    {
        var d = new SaveData();
        d.nextScene[0] = true;
        foreach (var f in flags) d.gimmick[(int)f] = true;
        foreach (var i in taken ?? Array.Empty<Items>()) d.getItem[(int)i] = true;
        // A used item is marked as taken too, because an item must have been picked up before it
        // can be used up. With taken alone, the item would count as still held.
        foreach (var i in used ?? Array.Empty<Items>()) { d.getItem[(int)i] = true; d.useItem[(int)i] = true; }
        var store = new MemoryStore();
        store.SetString(SAVE_KEY, SaveRecordJson.Write(d));
        return store;
    }

    /// <summary>
    /// Hidden elements are collected rather than visible ones, because most combinations change
    /// only a few and the expected sets stay short.
    /// </summary>
    private static HashSet<string> Hidden(WorldScene w) => ItemGimmicks.FieldNames.Where(n => !w.El(n).IsShown).ToHashSet();
    private static HashSet<Items> Held(WorldScene w) => Enum.GetValues<Items>().Where(i => i != Items.Max && w.Core.Box.GetItem(i)).ToHashSet();

    /// <summary>
    /// The elements a new scene starts with hidden. The "fresh" row checks the list by itself,
    /// since its expected set is exactly these five names.
    /// </summary>
    private static readonly string[] HiddenWhenFresh = { "openCan", "combineFirst", "remoconBackImage", "remoconBackOpenImage", "openBottole" };

    // With both batteries in, the restore leaves the remote control's back pictures as the scene built them.
    private static readonly string[] RemoteParts = { "combineFirst", "remoconBackImage", "remoconBackOpenImage" };

    /// <summary>
    /// The expected hidden set is the five fresh ones, less those shown, plus those hidden in
    /// addition. For "first battery was the field one", combineFirst leaves the set and four names
    /// stay. The used list matters there: the flag says only that a first battery is in, and the
    /// used battery decides which other one is given back. Some flags count only together: the
    /// cloth without the cleaner changes nothing, and an opened can whose button is in the locker
    /// gives neither the open can nor the button.
    /// </summary>
    public static TheoryData<string, Flag[], Items[], Items[], string[], string[], Items[]> Combinations => new()
    {
        // name, flags, taken, used up, hidden beyond the fresh ones, shown of the fresh-hidden ones, items held
        { "fresh", new Flag[0], new Items[0], new Items[0], new string[0], new string[0], new Items[0] },
        { "dispenser cleaned only", new[] { Flag.UseBubbleCleaner }, new Items[0], new Items[0], new[] { "drinkDispenserBefore" }, new string[0], new Items[0] },
        { "dispenser wiped", new[] { Flag.UseBubbleCleaner, Flag.UseKitchenCloth }, new Items[0], new Items[0], new[] { "drinkDispenserBefore", "drinkDispenserOnBubble" }, new string[0], new Items[0] },
        { "cloth without cleaner", new[] { Flag.UseKitchenCloth }, new Items[0], new Items[0], new string[0], new string[0], new Items[0] },
        { "can open, button not in locker", new[] { Flag.UseCanOpener }, new Items[0], new Items[0], new[] { "zoomBefore" }, new[] { "openCan" }, new[] { Items.ButtonCan } },
        { "can open, button in locker", new[] { Flag.UseCanOpener, Flag.UseButtonB }, new Items[0], new Items[0], new[] { "rightLockerButton" }, new string[0], new Items[0] },
        { "left locker button only", new[] { Flag.UseButtonA }, new Items[0], new Items[0], new[] { "leftLockerButton" }, new string[0], new Items[0] },
        { "wagon key before the can button", new[] { Flag.UseWagonKey }, new Items[0], new Items[0], new[] { "mapAreaBefore", "restroomBefore" }, new string[0], new Items[0] },
        { "nippers before the can button", new[] { Flag.UseNippers }, new Items[0], new Items[0], new[] { "wireBefore", "gasolineBefore" }, new string[0], new Items[0] },
        { "spanner before the can button", new[] { Flag.UseSpanner }, new Items[0], new Items[0], new[] { "plateBefore", "carBefore" }, new string[0], new Items[0] },
        { "handle before the can button", new[] { Flag.UseHandle }, new Items[0], new Items[0], new[] { "holeBefore", "rightAreaBefore" }, new string[0], new Items[0] },
        { "key joined, door shut", new[] { Flag.UseCombineBasementKey }, new Items[0], new Items[0], new string[0], new string[0], new[] { Items.BasementKey } },
        { "key used", new[] { Flag.UseCombineBasementKey, Flag.UseBasementKey }, new Items[0], new Items[0], new[] { "basementDoorBefore" }, new string[0], new Items[0] },
        { "first battery was the field one", new[] { Flag.UseCombineBatteryA }, new Items[0], new[] { Items.BatteryField }, new string[0], new[] { "combineFirst" }, new[] { Items.RemoteControlOff, Items.BatteryBottle } },
        { "first battery was the bottle one", new[] { Flag.UseCombineBatteryA }, new Items[0], new[] { Items.BatteryBottle }, new string[0], new[] { "combineFirst" }, new[] { Items.RemoteControlOff, Items.BatteryField } },
        { "remote complete, wall not done", new[] { Flag.UseCombineBatteryA, Flag.UseCombineBatteryB }, new Items[0], new[] { Items.BatteryField, Items.BatteryBottle }, new[] { "combineSecond" }, RemoteParts, new[] { Items.RemoteControlOn } },
        { "bottle open, no battery in yet", new[] { Flag.UseBottleOpener }, new Items[0], new Items[0], new[] { "zoomRBBefore" }, new string[0], new[] { Items.BatteryBottle } },
        { "remote used on the wall", new[] { Flag.UseCombineBatteryA, Flag.UseCombineBatteryB, Flag.UseRemoConWall, Flag.UseBottleOpener }, new[] { Items.BatteryBottle }, new[] { Items.BatteryField, Items.BatteryBottle },
            new[] { "combineSecond", "staffroomBefore", "recordsBefore", "wallButtonBefore", "staffRoomBefore" }, RemoteParts, new Items[0] },
        { "dj door, black light, booth", new[] { Flag.UseRemoConDoor, Flag.UseRemoConBlackLight, Flag.UseRemoConDJ }, new Items[0], new Items[0],
            new[] { "djDoorBefore", "djAreaBefore", "blackLightBefore", "zoomButton", "djBoothBefore", "maruBefore", "chefZoom" }, new string[0], new Items[0] },
        { "wire used: the hole is not restored", new[] { Flag.UseWire }, new Items[0], new Items[0], new string[0], new string[0], new Items[0] },
    };

    [Theory]
    [MemberData(nameof(Combinations))]
    public void The_restore_rebuilds_each_group_from_its_flags(string name, Flag[] flags, Items[] taken, Items[] used,
        string[] alsoHidden, string[] shownOfFreshHidden, Items[] held)
    {
        // The record is in the store before the scene is built, so the restore has run by the time
        // the constructor returns and no handler is called.
        using var w = new WorldScene(Record(flags, taken, used));
        // Concat may add a name that is already present; the set removes the duplicate. SetEquals
        // then ignores order but fails on a missing name and on an extra one.
        var expectedHidden = HiddenWhenFresh.Except(shownOfFreshHidden).Concat(alsoHidden).ToHashSet();
        Assert.True(expectedHidden.SetEquals(Hidden(w)), $"{name}: hidden {string.Join(",", Hidden(w).Order())}");
        // Pick-ups of taken items come back by themselves; compare what the restore gives.
        var fromPickUps = taken.Except(used).ToHashSet();
        // Items that are taken and not used are removed from what is held before comparing, so the
        // held column names only what the restore itself hands out.
        Assert.True(held.ToHashSet().SetEquals(Held(w).Except(fromPickUps)), $"{name}: held {string.Join(",", Held(w))}");
    }

    /// <summary>Plays one use, after the uses the game needs before it, then restarts from the store and compares the world.</summary>
    public static TheoryData<string> Steps => new(ItemUses.All.Where(r => r.Needs != null).Select(Key).Distinct());

    /// <summary>
    /// The needed item is part of the key because one handler can have several rows:
    /// UseItemBatteryFirst appears with BatteryField and with BatteryBottle, and the two need
    /// different preparations. Keys in the tables below must match this form exactly.
    /// </summary>
    private static string Key(ItemUse r) => r.Handler + ":" + r.Needs;

    /// <summary>
    /// The order counts: the bottle is opened before its battery is used, and the first battery
    /// goes in before the second.
    /// </summary>
    private static readonly string[] RemoteMade = { "UseItemBottleOpener:BottleOpener", "UseItemBatteryFirst:BatteryField", "UseItemBatterySecond:BatteryBottle" };

    // With both batteries in, the restore shows the remote's "on" picture and leaves its back pictures as built.
    private static readonly string[] BothBatteries = { "remoteControlOnImage", "remoconBackImage", "remoconBackOpenImage" };
    /// <summary>
    /// Named apart from the pictures above because it goes the other way: the restart hides this
    /// element, while it shows those.
    /// </summary>
    private static readonly string[] SecondBatteryPicture = { "combineSecond" };

    // Uses that the scene only lets a player make after others.
    private static readonly Dictionary<string, string[]> Before = new()
    {
        ["UseItemKitchenCloth:KitchenCloth"] = new[] { "UseItemBubbleCleaner:BubbleCleaner" },
        ["UseItemBasementKey:BasementKey"] = new[] { "UseItemWire:Wire", "UseItemCombineTipBasementKey:TipOfBasementKey" },
        ["UseItemCombineTipBasementKey:TipOfBasementKey"] = new[] { "UseItemWire:Wire" },
        ["UseItemCombineHeadBasementKey:HeadOfBasementKey"] = new[] { "UseItemWire:Wire" },
        // The bottle's battery only comes out of the opened bottle.
        ["UseItemBatteryFirst:BatteryBottle"] = new[] { "UseItemBottleOpener:BottleOpener" },
        ["UseItemBatterySecond:BatteryField"] = new[] { "UseItemBottleOpener:BottleOpener", "UseItemBatteryFirst:BatteryBottle" },
        ["UseItemBatterySecond:BatteryBottle"] = new[] { "UseItemBottleOpener:BottleOpener", "UseItemBatteryFirst:BatteryField" },
        ["UseItemBlackLight:RemoteControlOn"] = RemoteMade,
        ["UseItemDJBooth:RemoteControlOn"] = RemoteMade,
        ["UseItemRemoconWall:RemoteControlOn"] = RemoteMade,
    };


    // What a restart deliberately does not bring back (reappears), hides anew (vanishes) or puts into the box.
    private static readonly Dictionary<string, (string[] Reappear, string[] Vanish, Items[] ExtraHeld)> Known = new()
    {
        ["UseItemLastKey:LastKey"] = (new[] { "exitDoor" }, new string[0], new Items[0]),
        ["UseItemCanOpener:CanOpener"] = (new string[0], new string[0], new[] { Items.ButtonCan }),
        // The opened bottle is not shown again: its battery goes straight into the box.
        ["UseItemBottleOpener:BottleOpener"] = (new string[0], new[] { "openBottole" }, new[] { Items.BatteryBottle }),
        ["UseItemBatteryFirst:BatteryField"] = (new string[0], new string[0], new[] { Items.RemoteControlOff, Items.BatteryBottle }),
        ["UseItemBatteryFirst:BatteryBottle"] = (new string[0], new string[0], new[] { Items.RemoteControlOff, Items.BatteryField }),
        ["UseItemBatterySecond:BatteryField"] = (BothBatteries, SecondBatteryPicture, new Items[0]),
        ["UseItemBatterySecond:BatteryBottle"] = (BothBatteries, SecondBatteryPicture, new Items[0]),
        ["UseItemBlackLight:RemoteControlOn"] = (BothBatteries, SecondBatteryPicture, new Items[0]),
        ["UseItemDJBooth:RemoteControlOn"] = (BothBatteries, SecondBatteryPicture, new Items[0]),
        // Once the remote has been used on the wall the poster shows moved, pressed or not; the capped bottle of
        // the drink's picture comes back, the drink being used up by then.
        ["UseItemRemoconWall:RemoteControlOn"] = (BothBatteries.Append("zoomRBBefore").ToArray(),
            SecondBatteryPicture.Concat(new[] { "wallButtonBefore", "staffRoomBefore" }).ToArray(), new Items[0]),
    };

    /// <summary>
    /// Performs one use in the scene's current view and without navigating, so it relies only on
    /// the items and the selection. It throws if the key matches no row.
    /// </summary>
    private static void Play(WorldScene w, string key)
    {
        var row = ItemUses.All.First(r => Key(r) == key);
        // The needed item is appended because a row may not use it up. Items already held, for
        // instance from an earlier use played in the same scene, are not given a second time.
        foreach (var item in row.UsesUp.Append(row.Needs!.Value))
            if (!w.Core.Box.GetItem(item)) w.Give(item);
        // Selecting comes after giving, and the handler runs last because it checks the selection.
        w.Select(row.Needs.Value);
        typeof(ItemGimmicks).GetMethod(row.Handler)!.Invoke(w.Gimmicks, null);
    }

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_restart_after_a_use_shows_the_world_it_left(string step)
    {
        // The store is the only thing the two scenes share, so whatever matches after the restart
        // must have come through the stored record.
        var store = new MemoryStore();
        HashSet<string> hiddenBefore;
        HashSet<Items> heldBefore;
        bool[] flagsBefore;
        using (var w = new WorldScene(store))
        {
            // The earlier uses run in the listed order and in the same scene, so their effects are
            // part of the state recorded below. A step without an entry in Before starts from a
            // new scene.
            foreach (var prior in Before.GetValueOrDefault(step, new string[0])) Play(w, prior);
            Play(w, step);
            hiddenBefore = Hidden(w);
            heldBefore = Held(w);
            // A copy is taken so that the comparison at the end works with the flags as they were
            // here, whatever happens to the scene's own array when it is disposed.
            flagsBefore = (bool[])w.Core.Save.saveData.gimmick.Clone();
        }
        using var again = new WorldScene(store);
        // A step without an entry gets empty lists, which means that the restart must reproduce
        // the world exactly.
        var known = Known.TryGetValue(step, out var k) ? k : (Reappear: new string[0], Vanish: new string[0], ExtraHeld: new Items[0]);
        // What the earlier uses leave differently after a restart shows in this one's world too.
        var steps = Before.GetValueOrDefault(step, new string[0]).Append(step).Where(Known.ContainsKey).Select(x => Known[x]).ToList();
        // Differences add up over the uses played. For UseItemBatterySecond with BatteryField,
        // three entries of Known apply: the opener's, the first battery's and its own. So the
        // three names in BothBatteries leave the hidden set, and openBottole and combineSecond
        // join it. Reappearing names are removed before vanishing ones are added, so a name in
        // both would be expected hidden.
        var expected = hiddenBefore.Except(steps.SelectMany(x => x.Reappear)).Concat(steps.SelectMany(x => x.Vanish)).ToHashSet();
        Assert.True(expected.SetEquals(Hidden(again)), $"hidden after restart: {string.Join(",", Hidden(again).Order())}; expected {string.Join(",", expected.Order())}");
        // Only the step's own extra items are added here, not those of the uses before it. Opening
        // the bottle hands out its battery at a restart, but once both batteries are in, that
        // battery is used up and must not come back.
        Assert.True(heldBefore.Concat(known.ExtraHeld).ToHashSet().SetEquals(Held(again)), $"held after restart: {string.Join(",", Held(again))}");
        // The restore may read the flags but must not change them; otherwise a second restart
        // would start from a different record than the first.
        Assert.Equal(flagsBefore, again.Core.Save.saveData.gimmick);
    }
}
