using System.Text.Json;
using DinerEscape.Game.State;
using DinerEscape.Headless;
using static DinerEscape.Game.Inventory.ItemManager;
using static DinerEscape.Game.State.SaveManager;

namespace DinerEscape.Tests.Game.State;

/// <summary>
/// A store file written by an earlier build, with a distinct pattern of flags, read back by name: an enumeration
/// reordered, grown in the middle or shrunk moves the flags of every save already on a player's disk, and this
/// is where that shows.
/// </summary>
public class GoldenSaveTests
{
    private static readonly string Fixture = Path.Combine(AppContext.BaseDirectory, "Game", "State", "Fixtures", "golden-store.json");

    private static readonly Items[] Got =
    [
        Items.OrderMemo, Items.BubbleCleaner, Items.EnergyDrink, Items.StaffRoomKey, Items.ButtonField, Items.WagonKey,
        Items.Nippers, Items.HeadOfBasementKey, Items.Handle, Items.BasementKey, Items.BatteryField, Items.RemoteControlOff,
        Items.MaruMemo, Items.LastKey,
    ];

    private static readonly Items[] Used =
    [
        Items.OrderMemo, Items.KitchenCloth, Items.StaffRoomKey, Items.ButtonCan, Items.Nippers, Items.Spanner,
        Items.BasementKey, Items.BatteryBottle, Items.MaruMemo,
    ];

    private static readonly Flag[] Gimmicks =
    [
        Flag.Showcase, Flag.UseBubbleCleaner, Flag.DrinkWagon, Flag.UseScrewDriver, Flag.UseStaffRoomKey, Flag.UseButtonA,
        Flag.StaffRoomLocker, Flag.RedShelf, Flag.UseWire, Flag.UseSpanner, Flag.UseHandle, Flag.UseCombineBasementKey,
        Flag.UseBottleOpener, Flag.UseCombineBatteryB, Flag.UseRemoConBlackLight, Flag.UseRemoConDJ, Flag.LastKeyBox,
    ];

    private static readonly HintList[] Hints =
    [
        HintList.KitchenShelf, HintList.Refrigerator, HintList.DrinkWagon, HintList.Blender, HintList.UseCanOpener,
        HintList.StaffRoomLocker, HintList.RedShelf, HintList.JukeBox, HintList.WhiteShelf, HintList.CombineRemoCon,
        HintList.UseRemoConDoorBlackLight, HintList.FindLastKeyBox, HintList.LastKeyBox,
    ];

    private static IEnumerable<T> Members<T>() where T : struct, Enum => Enum.GetValues<T>().Where(v => v.ToString() != "Max");

    [Fact]
    public void A_save_written_by_an_earlier_build_reads_back_flag_by_flag_under_the_same_names()
    {
        // The store file is one JSON object of keys and strings; the desktop's own reading of it is tested beside the store.
        var record = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Fixture))![SAVE_KEY];
        var repairs = new List<string>();
        Assert.NotNull(SaveRecordJson.TryRead(record, repairs, out _));
        Assert.Empty(repairs);

        var store = new MemoryStore();
        store.SetString(SAVE_KEY, record);
        using var s = new CoreScene(store);
        var save = s.Save;
        Assert.All(Members<Items>(), i => Assert.True(Got.Contains(i) == save.GetItemData(i), $"getItem {i}"));
        Assert.All(Members<Items>(), i => Assert.True(Used.Contains(i) == save.GetUsedItemData(i), $"useItem {i}"));
        Assert.All(Members<Flag>(), f => Assert.True(Gimmicks.Contains(f) == save.GetGimmickFlag(f), $"gimmick {f}"));
        Assert.All(Members<HintList>(), h => Assert.True(Hints.Contains(h) == save.GetHintFlag(h), $"setHint {h}"));
        Assert.All(Members<MovedPanel>(), m => Assert.True((m == MovedPanel.StaffRoomArea) == save.GetMovedFlag(m), $"nextScene {m}"));
        Assert.All(Members<BGMSound>(), b => Assert.True((b == BGMSound.OFF) == save.GetBGMFlag(b), $"setBgm {b}"));
        Assert.True(save.GetClearFlag(GetClear.Clear));
    }
}
