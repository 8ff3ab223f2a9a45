/*
 * Writes chosen bytes as the game's store file, opens the real file store on them and starts the
 * main scene headless, to see what the game makes of damage. One group of cases spoils the record
 * itself, and the game must then start afresh; another spoils something beside it, and the
 * progress must be carried on. A tap on the left arrow moves the player, which leads to a save,
 * and Flush puts that save on disk before the file is read again. Where damaged bytes are to be
 * replaced, they must first be copied aside, and just a few such copies are kept.
 */
using System.Text;
using System.Text.Json;
using DinerEscape.Content.Scenes;
using DinerEscape.Desktop.Storage;
using DinerEscape.Desktop.Tests.Support;
using DinerEscape.Game.Navigation;
using DinerEscape.Game.Scenes;
using DinerEscape.Game.State;
using DinerEscape.Headless;
using static DinerEscape.Game.Navigation.MoveManager;

namespace DinerEscape.Desktop.Tests.Storage;

/// <summary>Raw bytes in the real store file, then the main scene started on it as the game starts.</summary>
public class DamagedStoreFileTests
{
    private static readonly string Record = MidGameRecord();

    private static string MidGameRecord()
    {
        var d = new SaveManager.SaveData();
        // The RestRoomArea flag makes the main scene open there, so the stage after a start tells
        // whether this record was used. The other three flags are progress that a later save must
        // still hold.
        d.getItem[5] = d.gimmick[20] = d.nextScene[(int)SaveManager.MovedPanel.RestRoomArea] = d.setHint[11] = true;
        return SaveRecordJson.Write(d);
    }

    /// <summary>
    /// The record is JSON held as a string inside the store's JSON, so there are two layers to
    /// parse, and either can be damaged by itself.
    /// </summary>
    private static byte[] StoreOf(string record) =>
        JsonSerializer.SerializeToUtf8Bytes(new Dictionary<string, string> { [SaveManager.SAVE_KEY] = record });

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    private static byte[] Join(params byte[][] parts) => parts.SelectMany(p => p).ToArray();

    public static TheoryData<string> Damages() =>
    [
        "cut off in the middle",
        "invalid UTF-8 inside the record",
        "invalid UTF-8 in a key",
        "an overlong UTF-8 sequence",
        "an encoded surrogate",
        "a stray continuation byte first",
        "a huge file",
        "deeply nested store",
        "deeply nested record",
        "a record that is not a string",
        "not an object",
        "a record that is null",
    ];

    private static byte[] Damaged(string damage)
    {
        var good = StoreOf(Record);
        var record = Utf8(Record);
        // These frame raw bytes as the value of the record's key, since a serializer given a
        // string would not write invalid UTF-8.
        byte[] Open() => Utf8("{\"SaveData\":\"");
        byte[] Close() => Utf8("\"}");
        // The deeply nested record goes through StoreOf, so there the store file is well formed
        // and the trouble shows only when the record is read. The huge file holds 8 << 20 =
        // 8,388,608 letters in one string.
        return damage switch
        {
            "cut off in the middle" => good[..(good.Length * 2 / 3)],
            "invalid UTF-8 inside the record" => Join(Open(), record[..100], [0xC3, 0x28], record[100..], Close()),
            "invalid UTF-8 in a key" => Join(Utf8("{\"Save"), [0xFF, 0xFE], Utf8("Data\":\"x\"}")),
            "an overlong UTF-8 sequence" => Join(Open(), [0xC0, 0xAF], Close()),
            "an encoded surrogate" => Join(Open(), [0xED, 0xA0, 0x80], Close()),
            "a stray continuation byte first" => Join([0x80], good),
            "a huge file" => Join(Open(), Enumerable.Repeat((byte)'x', 8 << 20).ToArray(), Close()),
            "deeply nested store" => Utf8("{\"SaveData\":" + new string('[', 100_000) + new string(']', 100_000) + "}"),
            "deeply nested record" => StoreOf(new string('[', 10_000) + new string(']', 10_000)),
            "a record that is not a string" => Utf8("{\"SaveData\":{\"getItem\":[true]}}"),
            "not an object" => Utf8("[true,false]"),
            "a record that is null" => Utf8("{\"SaveData\":null}"),
            _ => throw new ArgumentOutOfRangeException(nameof(damage)),
        };
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_store_file_never_stops_the_game_and_the_next_save_is_a_full_record(string damage)
    {
        // Disposal runs in reverse order, so the host goes first, then the store, and the folder
        // last, when nothing uses it any more.
        using var dir = new TempFolder();
        File.WriteAllBytes(dir.File(FileKeyValueStore.FileName), Damaged(damage));
        var storeLog = new CapturedLog();

        using var store = new FileKeyValueStore(dir.Path, storeLog);
        using var host = new HeadlessHost(realStore: store);
        GameScenes.Register(host.Runtime);
        host.Runtime.Start(SceneNames.Main);
        host.Step();
        // From a fresh start this leads to the CounterArea; from the stored record the same tap
        // would begin in the RestRoomArea.
        host.Tap("leftArrow");
        store.Flush();

        Assert.Equal(GameStages.CounterArea, MoveManager.instance!.CurrentStage);
        // The complaint may come from the store or, when the file itself parses, from the game
        // reading the record, so both logs are searched. A null record need not be reported.
        if (damage != "a record that is null")
            Assert.Contains(storeLog.Errors.Concat(host.Log.Errors), e => e.Contains("could not be read"));
        // A new store with a log of its own reads from disk, so neither the first store's memory
        // nor its errors can hide a bad save.
        var readBack = new CapturedLog();
        var text = new FileKeyValueStore(dir.Path, readBack).GetString(SaveManager.SAVE_KEY);
        Assert.Empty(readBack.Errors);
        var repairs = new List<string>();
        var saved = SaveRecordJson.TryRead(text!, repairs, out var error);
        Assert.Null(error);
        Assert.Empty(repairs);
        // The expected record starts from empty save data and is compared as text, so a flag left
        // over from the damaged record would show up as a difference.
        var expected = new SaveManager.SaveData();
        expected.nextScene[(int)SaveManager.MovedPanel.CounterArea] = true;
        expected.setBgm[(int)SaveManager.BGMSound.ON] = true; // every start of the main scene switches the music on
        Assert.Equal(SaveRecordJson.Write(expected), text);
    }

    public static TheoryData<string> DamagedNeighbours() =>
    [
        "a number beside the record",
        "an object beside the record",
        "a lone surrogate in a key",
        "a lone surrogate in another value",
        "invalid UTF-8 in another value",
        "cut off after the record",
    ];

    private static byte[] BesideRecord(string damage)
    {
        // The store is an object with one key, so good[1..] lacks its opening brace and can follow
        // a damaged key, while good[..^1] lacks its closing brace and can be followed by one.
        // Damage is thus tried on both sides: the reader has to get past it to the record, or keep
        // the record already read.
        var good = StoreOf(Record);
        // The record's own bytes, without the closing brace, so that more keys can follow it.
        var open = good[..^1];
        return damage switch
        {
            "a number beside the record" => Join(Utf8("{\"Volume\":5,"), good[1..]),
            "an object beside the record" => Join(open, Utf8(",\"Extra\":{\"a\":[1,2]}}")),
            "a lone surrogate in a key" => Join(Utf8("{\"\\uD800\":\"x\","), good[1..]),
            "a lone surrogate in another value" => Join(open, Utf8(",\"Other\":\"\\uDC00\"}")),
            "invalid UTF-8 in another value" => Join(open, Utf8(",\"Other\":\""), [0xC3, 0x28], Utf8("\"}")),
            "cut off after the record" => Join(open, Utf8(",\"Other\":\"unfinish")),
            _ => throw new ArgumentOutOfRangeException(nameof(damage)),
        };
    }

    [Theory]
    [MemberData(nameof(DamagedNeighbours))]
    public void One_damaged_key_costs_only_itself_and_the_old_bytes_are_kept_aside_before_the_first_save(string damage)
    {
        using var dir = new TempFolder();
        var bytes = BesideRecord(damage);
        File.WriteAllBytes(dir.File(FileKeyValueStore.FileName), bytes);
        var storeLog = new CapturedLog();

        using var store = new FileKeyValueStore(dir.Path, storeLog);
        Assert.Equal(Record, store.GetString(SaveManager.SAVE_KEY));
        Assert.Contains(storeLog.Errors, e => e.Contains("could not be read"));
        using var host = new HeadlessHost(realStore: store);
        GameScenes.Register(host.Runtime);
        host.Runtime.Start(SceneNames.Main);
        host.Step();
        // The player stands where the record left off, so the game used the record and did not
        // start afresh.
        Assert.Equal(GameStages.RestRoomArea, MoveManager.instance!.CurrentStage);
        host.Tap("leftArrow");
        store.Flush();

        // One copy is expected, equal byte for byte to the damaged file, and the log must name its
        // path so that it can be found.
        var kept = Assert.Single(DamagedStoreCopies.All(dir.File(FileKeyValueStore.FileName)));
        Assert.Equal(bytes, File.ReadAllBytes(kept));
        Assert.Contains(storeLog.Infos, i => i.Contains(kept));
        var readBack = new CapturedLog();
        var saved = SaveRecordJson.TryRead(new FileKeyValueStore(dir.Path, readBack).GetString(SaveManager.SAVE_KEY)!, new List<string>(), out _)!;
        Assert.Empty(readBack.Errors);
        Assert.True(saved.getItem[5] && saved.gimmick[20] && saved.setHint[11], "the progress read from the damaged file was not carried on");
        // The left arrow moved the player out of the RestRoomArea, so the flag set in the old
        // record must be cleared in the new one.
        Assert.False(saved.nextScene[(int)SaveManager.MovedPanel.RestRoomArea], "the move after the start was not saved");
    }

    [Fact]
    public void Only_the_last_few_damaged_files_are_kept_and_a_store_that_read_whole_keeps_none()
    {
        using var dir = new TempFolder();
        var path = dir.File(FileKeyValueStore.FileName);
        // Two more than may be kept. The number is the last digit of the day, so the names sort by
        // age only while it stays a single digit.
        var older = Enumerable.Range(1, DamagedStoreCopies.Kept + 2).Select(i => $"{path}{DamagedStoreCopies.Infix}2020010{i}T000000000Z").ToList();
        foreach (var file in older) File.WriteAllText(file, "old");
        File.WriteAllBytes(path, BesideRecord("a number beside the record"));

        using (var store = new FileKeyValueStore(dir.Path, new CapturedLog()))
        {
            // Two changes are made through one store, but the damaged file may be copied aside
            // only once, before the first of them replaces it.
            store.SetString("Other", "a");
            store.Flush();
            store.SetString("Other", "b");
        }
        // The file is whole by now, so this store must add no copy; one more would push out
        // another of the older files checked below.
        using (var again = new FileKeyValueStore(dir.Path, new CapturedLog())) again.SetString("Other", "c");

        var left = DamagedStoreCopies.All(path).Order(StringComparer.Ordinal).ToList();
        Assert.Equal(DamagedStoreCopies.Kept, left.Count);
        // The new copy takes one place, so one fewer than Kept of the older files remain, the
        // latest of them. If Kept were 3, there would be five older files, of which the last two
        // stay.
        Assert.Equal(older[^(DamagedStoreCopies.Kept - 1)..], left[..^1]);
        Assert.Contains("Volume", File.ReadAllText(left[^1]));
    }

    [Fact]
    public void A_store_file_that_an_editor_saved_with_a_byte_order_mark_is_still_read()
    {
        using var dir = new TempFolder();
        File.WriteAllBytes(dir.File(FileKeyValueStore.FileName), Join([0xEF, 0xBB, 0xBF], StoreOf(Record)));
        var storeLog = new CapturedLog();

        using var store = new FileKeyValueStore(dir.Path, storeLog);
        using var host = new HeadlessHost(realStore: store);
        GameScenes.Register(host.Runtime);
        host.Runtime.Start(SceneNames.Main);

        Assert.Empty(storeLog.Errors);
        // An empty error log alone would not show that the record was found; the stage does, as a
        // fresh start doesn't open in the RestRoomArea.
        Assert.Equal(GameStages.RestRoomArea, MoveManager.instance!.CurrentStage);
    }
}
