/*
 * Checks that solved topics lose their hint and answer entries, and that this survives in the
 * save. WithCatalogue adds the entries to a CoreScene while it is being built, and
 * StoreWithRetired prepares a save in which chosen topics are already flagged. The tests call the
 * catalogue's retire operations or start from such a save, then look at every topic and not just
 * the one touched. Those about persistence open a second scene, or read the raw text, on the same
 * store.
 */
using DinerEscape.Game.Hints;
using DinerEscape.Game.State;
using DinerEscape.Headless;
using static DinerEscape.Game.State.SaveManager;

namespace DinerEscape.Tests.Game.Hints;

public class RewardHintManagerTests
{
    /// <summary>
    /// The entries are added by the scene's extra step, so they exist before the scene starts
    /// running. A null store is passed on unchanged.
    /// </summary>
    private static CoreScene WithCatalogue(MemoryStore? store = null) =>
        new(store, (root, _) => HintEntries.AddTo(root));

    /// <summary>
    /// Writes the record as JSON under the manager's own key, so the scene reads it back through
    /// its normal loading. Topics not named keep the flag a new SaveData gives them.
    /// </summary>
    private static MemoryStore StoreWithRetired(params HintList[] topics)
    {
        var data = new SaveData();
        foreach (var t in topics) data.setHint[(int)t] = true;
        var store = new MemoryStore();
        store.SetString(SAVE_KEY, SaveRecordJson.Write(data));
        return store;
    }

    /// <summary>
    /// Leaves out Max, which marks the end and has no entries.
    /// </summary>
    private static IEnumerable<HintList> Topics => Enum.GetValues<HintList>().Where(t => t != HintList.Max);

    // Each retire operation and the one topic it serves, as the hint design lists them.
    public static TheoryData<string, HintList> Operations => new()
    {
        { nameof(RewardHintManager.CloseKitchenShelf), HintList.KitchenShelf },
        { nameof(RewardHintManager.CloseShowcase), HintList.Showcase },
        { nameof(RewardHintManager.CloseRefrigerator), HintList.Refrigerator },
        { nameof(RewardHintManager.CloseDrinkWagon), HintList.DrinkWagon },
        { nameof(RewardHintManager.CloseEnergyDrink), HintList.EnergyDrink },
        { nameof(RewardHintManager.CloseBlender), HintList.Blender },
        { nameof(RewardHintManager.CloseUseCanOpener), HintList.UseCanOpener },
        { nameof(RewardHintManager.CloseSetLockerButton), HintList.SetLockerButton },
        { nameof(RewardHintManager.CloseStaffRoomLocker), HintList.StaffRoomLocker },
        { nameof(RewardHintManager.CloseRedShelf), HintList.RedShelf },
        { nameof(RewardHintManager.CloseGasoline), HintList.Gasoline },
        { nameof(RewardHintManager.CloseJukeBox), HintList.JukeBox },
        { nameof(RewardHintManager.CloseWhiteShelf), HintList.WhiteShelf },
        { nameof(RewardHintManager.CloseCombineBasementKey), HintList.CombineBasementKey },
        { nameof(RewardHintManager.CloseCombineRemoCon), HintList.CombineRemoCon },
        { nameof(RewardHintManager.CloseRemoConDoorBlackLight), HintList.UseRemoConDoorBlackLight },
        { nameof(RewardHintManager.CloseDJBooth), HintList.DJBooth },
        { nameof(RewardHintManager.CloseFindLastKeyBox), HintList.FindLastKeyBox },
        { nameof(RewardHintManager.CloseLastKeyBox), HintList.LastKeyBox },
    };

    /// <summary>
    /// Looks the operation up by name, so it has to be public and take no arguments. The table uses
    /// nameof, which turns a renamed method into a compile error there.
    /// </summary>
    private static void Retire(RewardHintManager catalogue, string operation) =>
        typeof(RewardHintManager).GetMethod(operation)!.Invoke(catalogue, null);

    [Fact]
    public void A_new_game_offers_every_hint_and_answer()
    {
        using var s = WithCatalogue();
        var catalogue = RewardHintManager.instance!;
        Assert.All(Topics, t => Assert.True(HintEntries.IsOffered(catalogue, t), t.ToString()));
    }

    [Fact]
    public void A_resumed_game_withdraws_the_retired_topics_from_the_first_frame_and_only_those()
    {
        var retired = new[] { HintList.KitchenShelf, HintList.SetLockerButton, HintList.LastKeyBox };
        // No frame is stepped between building the scene and the checks, so the entries must
        // already be hidden when the constructor returns.
        using var s = WithCatalogue(StoreWithRetired(retired));
        var catalogue = RewardHintManager.instance!;
        Assert.All(Topics, t =>
        {
            if (retired.Contains(t)) Assert.True(HintEntries.IsWithdrawn(catalogue, t), t.ToString());
            else Assert.True(HintEntries.IsOffered(catalogue, t), t.ToString());
        });
    }

    /// <summary>
    /// Topics are paired by the table and not derived from the method names:
    /// CloseRemoConDoorBlackLight serves UseRemoConDoorBlackLight, for example.
    /// </summary>
    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_retire_operation_withdraws_both_entries_of_its_one_topic_and_saves_it(string operation, HintList topic)
    {
        var store = new MemoryStore();
        // The block disposes the first scene before the second opens on the same store. What the
        // second one knows can then come from the saved data alone.
        using (var s = WithCatalogue(store))
        {
            var catalogue = RewardHintManager.instance!;
            Retire(catalogue, operation);
            Assert.True(HintEntries.IsWithdrawn(catalogue, topic));
            Assert.All(Topics.Where(t => t != topic), t => Assert.True(HintEntries.IsOffered(catalogue, t), t.ToString()));
            Assert.True(s.Save.GetHintFlag(topic));
        }
        using var again = WithCatalogue(store);
        Assert.True(HintEntries.IsWithdrawn(RewardHintManager.instance!, topic));
        // Comparing the full list of flagged topics also catches an operation that saved a
        // neighbouring flag along with its own.
        Assert.Equal([topic], Topics.Where(t => again.Save.GetHintFlag(t)));
    }

    [Fact]
    public void Retiring_twice_leaves_what_retiring_once_left_but_saves_again()
    {
        var store = new MemoryStore();
        using var s = WithCatalogue(store);
        var catalogue = RewardHintManager.instance!;
        catalogue.CloseGasoline();
        var once = store.GetString(SAVE_KEY);
        // With the key removed, the text compared below can only come from the second call. Had it
        // been left, the first save would satisfy the check even if nothing were written again.
        store.DeleteKey(SAVE_KEY);
        catalogue.CloseGasoline();
        Assert.Equal(once, store.GetString(SAVE_KEY));
        Assert.True(HintEntries.IsWithdrawn(catalogue, HintList.Gasoline));
        Assert.All(Topics.Where(t => t != HintList.Gasoline), t => Assert.True(HintEntries.IsOffered(catalogue, t)));
    }

    [Fact]
    public void The_restore_only_hides_retired_topics_and_leaves_open_ones_as_the_menu_left_them()
    {
        // The restore hides; it never shows. An open topic's entry that the menu hid stays as the menu left it.
        using var s = new CoreScene(StoreWithRetired(HintList.Blender), (root, _) =>
        {
            var catalogue = HintEntries.AddTo(root);
            // Hides one entry of a topic that is not retired, during the build, to stand for a
            // state set by the menu.
            catalogue.rewardHint[(int)HintList.Gasoline].Hide();
        });
        var catalogue = RewardHintManager.instance!;
        Assert.True(HintEntries.IsWithdrawn(catalogue, HintList.Blender));
        // The pair is now half shown, so neither helper check would be true and each entry is
        // tested by itself.
        Assert.False(catalogue.rewardHint[(int)HintList.Gasoline].IsShown);
        Assert.True(catalogue.rewardAnswer[(int)HintList.Gasoline].IsShown);
    }
}
