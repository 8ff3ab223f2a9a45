/*
 * Feeds damaged save texts to the game's load and requires that play goes on and the next save is
 * sound. Mutations derives its cases from Good, a well-formed record, by cutting, overwriting and
 * replacing, and adds a few hand-made extremes. The test stores one such text, starts a CoreScene
 * over it, sets a flag and reads the resulting record back.
 */
using DinerEscape.Game.State;
using DinerEscape.Headless;
using static DinerEscape.Game.State.SaveManager;

namespace DinerEscape.Tests.Game.State;

public class BadRecordTests
{
    private static readonly string Good = Sample();

    private static string Sample()
    {
        var d = new SaveData();
        // Sets one flag in each of four arrays, so that the text holds "true" as well as "false"
        // for the replacements in Mutations to act on.
        d.getItem[3] = d.gimmick[7] = d.nextScene[2] = d.setHint[5] = true;
        return SaveRecordJson.Write(d);
    }

    /// <summary>Truncations, byte flips, wrong types, huge arrays and deep nesting, from a fixed seed.</summary>
    public static IEnumerable<object[]> Mutations()
    {
        var rng = new Random(20261223);
        var cases = new List<string>();
        // Next excludes its upper bound, so a cut is at least one character shorter than Good and
        // may be empty.
        for (int i = 0; i < 40; i++) cases.Add(Good[..rng.Next(Good.Length)]);
        const string junk = "{}[],:\"tfn0-9e\\\u0000\uFFFD\uD800é字";
        for (int i = 0; i < 60; i++)
        {
            var chars = Good.ToCharArray();
            // The limit is drawn again on each pass, which gives between one and six replacements.
            // Adding or moving a draw shifts the random cases after it.
            for (int k = 0; k < 1 + rng.Next(6); k++) chars[rng.Next(chars.Length)] = junk[rng.Next(junk.Length)];
            cases.Add(new string(chars));
        }
        cases.Add(Good.Replace("true", "1"));
        cases.Add(Good.Replace("false", "null"));
        cases.Add(Good.Replace("[", "{").Replace("]", "}"));
        cases.Add("{\"getItem\":" + new string('[', 100) + new string(']', 100) + "}");
        cases.Add("{\"setHint\":[" + string.Join(",", Enumerable.Repeat("false", 100_000)) + "]}");
        cases.Add("{\"gimmick\":\"" + new string('x', 100_000) + "\"}");
        cases.Add("\uD800\uDC00\uD800");
        cases.Add(Good + Good);
        return cases.Select(c => new object[] { c });
    }

    [Theory]
    [MemberData(nameof(Mutations))]
    public void A_damaged_record_never_escapes_load_and_the_next_save_is_a_full_record(string text)
    {
        var store = new MemoryStore();
        store.SetString(SAVE_KEY, text);
        using var s = new CoreScene(store);
        s.Save.SetGimmickFlag(Flag.JukeBox);
        var saved = store.GetString(SAVE_KEY)!;
        var repairs = new List<string>();
        var back = SaveRecordJson.TryRead(saved, repairs, out var error);
        Assert.Null(error);
        Assert.Empty(repairs);
        // The stored text must equal what the memory holds now, so nothing damaged is left over
        // from the old record.
        Assert.Equal(SaveRecordJson.Write(s.Save.saveData), saved);
        Assert.True(back!.gimmick[(int)Flag.JukeBox]);
    }
}
