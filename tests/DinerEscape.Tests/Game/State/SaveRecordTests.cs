/*
 * Checks how the progress record is written as text, read back, repaired and replaced. The tests
 * build a CoreScene on a MemoryStore, drive SaveManager's setters and getters, and compare the
 * text under SAVE_KEY with what SaveRecordJson writes. The stored text is read while the scene is
 * being built, so the tests on damaged text fill the store first and construct the scene
 * afterwards. Two outcomes are kept apart: a damaged object is repaired with an info line, while
 * unreadable text gives a fresh record and an error line.
 */
using DinerEscape.Game.State;
using DinerEscape.Headless;
using static DinerEscape.Game.Inventory.ItemManager;
using static DinerEscape.Game.State.SaveManager;

namespace DinerEscape.Tests.Game.State;

public class SaveRecordTests
{
    private static string FreshText => SaveRecordJson.Write(new SaveData());

    [Fact]
    public void A_fresh_record_is_stored_as_813_characters_of_false_in_field_order()
    {
        var text = FreshText;
        // The length pins the number of elements: braces, names and the punctuation around the
        // arrays take 94 characters, 121 times "false" takes 605, and the commas inside the seven
        // arrays take 114, which makes 813. Adding one element to an array of the record adds 6
        // and fails here.
        Assert.Equal(813, text.Length);
        Assert.StartsWith("{\"getItem\":[false,", text);
        var order = new[] { "getItem", "useItem", "gimmick", "nextScene", "setBgm", "setClear", "setHint" };
        var positions = order.Select(n => text.IndexOf($"\"{n}\"", StringComparison.Ordinal)).ToArray();
        // The positions equal their own sorted copy only if the names occur in the listed order. A
        // name that is absent gives -1, which passes in first place only; the StartsWith check
        // above covers that one.
        Assert.Equal(positions.OrderBy(p => p), positions);
        Assert.DoesNotContain(" ", text);
        Assert.DoesNotContain("true", text);
    }

    [Fact]
    public void A_fresh_record_answers_false_everywhere_and_nothing_is_stored()
    {
        using var s = new CoreScene();
        // The record is reached through the static instance, which building the scene has set. The
        // Max members are left out of the loops below because they mark the end of the enums and
        // have no element in the arrays.
        var save = SaveManager.instance!;
        Assert.All(Enum.GetValues<Items>().Where(i => i != Items.Max), i => Assert.False(save.GetItemData(i) || save.GetUsedItemData(i)));
        Assert.All(Enum.GetValues<Flag>().Where(f => f != Flag.Max), f => Assert.False(save.GetGimmickFlag(f)));
        Assert.All(Enum.GetValues<HintList>().Where(h => h != HintList.Max), h => Assert.False(save.GetHintFlag(h)));
        Assert.False(save.GetBGMFlag(BGMSound.ON));
        Assert.False(save.GetBGMFlag(BGMSound.OFF));
        Assert.False(save.GetClearFlag(GetClear.Clear));
    }

    [Fact]
    public void Every_setter_saves_before_it_returns_also_when_the_element_was_already_true()
    {
        using var s = new CoreScene();
        var save = s.Save;
        var setters = new Action[]
        {
            () => save.SetItemData(Items.Can), () => save.SetUsedItemData(Items.Can), () => save.SetGimmickFlag(Flag.Blender),
            () => save.SetHintFlag(HintList.Blender), () => save.SetMovedFlag(MovedPanel.MapArea),
            () => save.SetBGMFlag(BGMSound.OFF), () => save.SetClearFlag(GetClear.Clear),
        };
        // The list runs twice: the first round turns the elements on and the second finds them
        // already true, so a setter that skips the write when nothing changes would fail in the
        // second round.
        foreach (var setter in setters.Concat(setters))
        {
            int before = s.Store.Writes;
            setter();
            // No frame is stepped between the call and this check, so a write put off to a later
            // update would not be counted. Exactly one write is allowed per call.
            Assert.Equal(before + 1, s.Store.Writes);
            Assert.Equal(SaveRecordJson.Write(save.saveData), s.Store.GetString(SAVE_KEY));
        }
    }

    [Fact]
    public void Moved_and_music_flags_are_exclusive()
    {
        using var s = new CoreScene();
        s.Save.SetMovedFlag(MovedPanel.JukeBoxArea);
        s.Save.SetMovedFlag(MovedPanel.MapArea);
        Assert.Equal(new[] { false, true }, s.Save.saveData.nextScene.Take(2));
        // Take(2) shows that the second call cleared the first panel's element; this line extends
        // the check to the whole array, where just one element may be true.
        Assert.Single(s.Save.saveData.nextScene, v => v);
        s.Save.SetBGMFlag(BGMSound.OFF);
        Assert.Contains("\"setBgm\":[false,true]", s.Store.GetString(SAVE_KEY));
    }

    [Fact]
    public void A_new_record_deletes_the_stored_one_until_the_next_setter()
    {
        using var s = new CoreScene();
        s.Save.SetGimmickFlag(Flag.JukeBox);
        s.Save.SetClearFlag(GetClear.Clear);
        s.Save.CreatrNewData();
        Assert.False(s.Save.HasSaveData());
        Assert.False(s.Save.GetClearFlag(GetClear.Clear));
        s.Save.SetItemData(Items.Wire);
        Assert.True(s.Save.HasSaveData());
        var stored = s.Store.GetString(SAVE_KEY)!;
        // Splitting at "true" gives one piece more than there are matches, so 2 pieces mean a
        // single true element, the wire. The jukebox flag and the clear flag set before the new
        // record must not come back with this write.
        Assert.Equal(2, stored.Split("true").Length);
    }

    [Fact]
    public void A_record_read_back_is_equal_element_for_element_and_writes_the_same_text()
    {
        var store = new MemoryStore();
        // The store outlives this block, but the scene is disposed at its end, so the second scene
        // can get the values only from the stored text and not from objects still in memory.
        using (var s = new CoreScene(store))
        {
            s.Save.SetItemData(Items.LastKey);
            s.Save.SetUsedItemData(Items.OrderMemo);
            s.Save.SetGimmickFlag(Flag.LastKeyBox);
            s.Save.SetHintFlag(HintList.Gasoline);
            s.Save.SetBGMFlag(BGMSound.OFF);
            s.Save.SetClearFlag(GetClear.Clear);
        }
        var text = store.GetString(SAVE_KEY)!;
        using var again = new CoreScene(store);
        var data = again.Save.saveData;
        Assert.True(data.getItem[(int)Items.LastKey] && data.useItem[(int)Items.OrderMemo] && data.gimmick[(int)Flag.LastKeyBox]);
        Assert.True(data.setHint[(int)HintList.Gasoline] && data.setBgm[(int)BGMSound.OFF] && data.setClear[0]);
        Assert.Equal(text, SaveRecordJson.Write(data));
    }

    /// <summary>
    /// The expected counts follow from the edits made in the test: "short" leaves 3 elements of
    /// getItem, "long" adds 6 to the 34 of gimmick, which makes 40, and "not-bool" replaces two
    /// elements of nextScene. The damage names must match the arms of the switch, which throws on
    /// an unknown one.
    /// </summary>
    public static TheoryData<string, string, bool> RepairCases => new()
    {
        // text transform, what the log should mention, whether an element stays true
        { "short", "\"getItem\" had 3 elements instead of 27", true },
        { "long", "\"gimmick\" had 40 elements instead of 34", true },
        { "missing", "\"setHint\" was missing", true },
        { "not-array", "\"useItem\" was not an array", true },
        { "not-bool", "\"nextScene\" had 2 elements that were not booleans", true },
    };

    [Theory]
    [MemberData(nameof(RepairCases))]
    public void A_damaged_record_is_repaired_to_full_length_and_the_repair_is_logged(string damage, string logged, bool keepsTrue)
    {
        var data = new SaveData();
        // These two elements show that a repair keeps readable values. They sit at indexes 1 and
        // 2, so they survive the edits: the short getItem list is "false,true,false", and the long
        // gimmick list only grows at its end.
        data.getItem[1] = true;
        data.gimmick[2] = true;
        var text = SaveRecordJson.Write(data);
        // The edits rely on the compact text and the field order. In "short", 11 is the length of
        // the characters from the quote before getItem to its opening bracket, so the range covers
        // just the elements; "missing" can cut to the end because setHint is the last field.
        text = damage switch
        {
            "short" => text.Replace(text[(text.IndexOf("\"getItem\":[", StringComparison.Ordinal) + 11)..text.IndexOf("],\"useItem\"", StringComparison.Ordinal)], "false,true,false"),
            "long" => text.Replace("],\"nextScene\"", ",true,true,true,true,true,true],\"nextScene\""),
            "missing" => text[..text.IndexOf(",\"setHint\"", StringComparison.Ordinal)] + "}",
            "not-array" => System.Text.RegularExpressions.Regex.Replace(text, "\"useItem\":\\[[^\\]]*\\]", "\"useItem\":7"),
            "not-bool" => text.Replace("\"nextScene\":[false,false", "\"nextScene\":[1,\"x\""),
            _ => throw new ArgumentException(damage),
        };
        var store = new MemoryStore();
        store.SetString(SAVE_KEY, text);
        using var s = new CoreScene(store);
        var read = s.Save.saveData;
        // The expected length is counted from a fresh record's text, by taking what stands between
        // the field's brackets and splitting it at the commas, so the test holds no second list of
        // array sizes.
        foreach (var (name, values) in new[] { ("getItem", read.getItem), ("useItem", read.useItem), ("gimmick", read.gimmick), ("nextScene", read.nextScene), ("setBgm", read.setBgm), ("setClear", read.setClear), ("setHint", read.setHint) })
            Assert.Equal(SaveRecordJson.Write(new SaveData()).Split($"\"{name}\":[")[1].Split(']')[0].Split(',').Length, values.Length);
        Assert.Contains(s.Host.Log.Infos, l => l.Contains(logged));
        Assert.Equal(keepsTrue, read.getItem[1] && read.gimmick[2]);
        // A repair is reported as information only; the error log is kept for records that could
        // not be read.
        Assert.Empty(s.Host.Log.Errors);
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"getItem\":[true,")]
    [InlineData("[true,false]")]
    [InlineData("\"SaveData\"")]
    [InlineData("")]
    public void An_unreadable_record_leaves_a_fresh_record_keeps_the_stored_text_and_logs_an_error(string text)
    {
        var store = new MemoryStore();
        store.SetString(SAVE_KEY, text);
        using var s = new CoreScene(store);
        Assert.Contains(s.Host.Log.Errors, l => l.StartsWith("SaveData could not be read"));
        // Loading must not overwrite what it could not read. The fresh record exists in memory
        // only, until a setter is called.
        Assert.Equal(text, store.GetString(SAVE_KEY));
        Assert.False(s.Save.GetItemData(Items.OrderMemo));
    }

    [Fact]
    public void Deeply_nested_or_huge_records_do_not_escape_load()
    {
        // The first text nests 5000 arrays, and the second has 200,000 elements where 27 are
        // expected. An exception leaving the load would come out of the scene's constructor and
        // fail the test; the length check shows that a full-size record is there afterwards.
        var deep = new string('[', 5000) + new string(']', 5000);
        var huge = "{\"getItem\":[" + string.Join(",", Enumerable.Repeat("true", 200_000)) + "]}";
        foreach (var text in new[] { deep, huge })
        {
            var store = new MemoryStore();
            store.SetString(SAVE_KEY, text);
            using var s = new CoreScene(store);
            Assert.Equal(27, s.Save.saveData.getItem.Length);
        }
    }
}
