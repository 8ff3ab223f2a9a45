using DinerEscape.Content.Walkthrough;
using DinerEscape.Game.State;
using DinerEscape.Headless;
using DinerEscape.Tests.Content.Playthrough;
using static DinerEscape.Game.Inventory.ItemManager;

namespace DinerEscape.Tests.Survival;

public class EverySavedRecordTests
{
    // An opened container hands out what it holds when the game starts: the can its button, the bottle its battery.
    private static readonly HashSet<Items> UsedUpByAStart = [Items.Can, Items.EnergyDrink];
    private static readonly HashSet<Items> HandedOutByAStart = [Items.ButtonCan, Items.BatteryBottle];

    private static IEnumerable<int> Gained(bool[] before, bool[] after) =>
        Enumerable.Range(0, before.Length).Where(i => after[i] && !before[i]);

    /// <summary>
    /// A crash can leave any record the game ever wrote, also one written in the middle of an animation or between
    /// opening a container and taking out what it holds.
    /// </summary>
    [Fact]
    public void A_start_from_any_record_the_walkthrough_saves_keeps_the_world_and_the_area_and_only_hands_out_what_opened_containers_hold()
    {
        var store = new MemoryStore();
        using (var player = new Player(store))
        {
            var steps = WalkthroughFile.Shipped().Steps;
            for (int i = 0; i < steps.Count; i++) player.Play(steps[i], i + 1);
        }

        foreach (var (record, n) in store.History.Distinct().Select((r, i) => (r, i + 1)))
        {
            var left = new MemoryStore();
            left.SetString(SaveManager.SAVE_KEY, record);
            using var restart = new Player(left);
            restart.Host.Step(20);

            var before = SaveRecordJson.TryRead(record, new List<string>(), out _)!;
            var after = SaveManager.instance!.saveData;
            var where = $"record {n}: {record}";
            Assert.True(before.gimmick.SequenceEqual(after.gimmick), $"{where}: world changes differ after the start");
            Assert.True(before.nextScene.SequenceEqual(after.nextScene), $"{where}: another area after the start");
            Assert.True(before.setHint.SequenceEqual(after.setHint), $"{where}: hints differ after the start");
            Assert.Empty(Gained(after.useItem, before.useItem));
            Assert.Empty(Gained(after.getItem, before.getItem));
            Assert.All(Gained(before.useItem, after.useItem), i => Assert.Contains((Items)i, UsedUpByAStart));
            Assert.All(Gained(before.getItem, after.getItem), i => Assert.Contains((Items)i, HandedOutByAStart));
            Assert.Empty(restart.Host.Log.Errors);
        }
    }
}
