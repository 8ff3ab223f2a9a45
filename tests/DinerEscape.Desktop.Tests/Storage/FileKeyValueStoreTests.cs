/*
 * Exercises FileKeyValueStore against real files in a temporary folder: restarts, damaged files,
 * failed writes, a killed writer and rapid changes. Changes are visible in memory at once and
 * reach the disk later, so a test calls Flush or disposes the store before it looks at the file.
 * Durability is then judged by opening a second store on the same folder, which can know only what
 * was written. ListLog captures what the store reports along the way.
 */
using DinerEscape.Desktop.Storage;
using DinerEscape.Desktop.Tests.Support;

namespace DinerEscape.Desktop.Tests.Storage;

public class FileKeyValueStoreTests
{
    [Fact]
    public void Values_written_are_read_back_after_a_restart()
    {
        using var dir = new TempFolder();
        // No Flush is called here: leaving the block disposes the store, and that alone must bring
        // the pending changes to disk before the second store opens.
        using (var first = new FileKeyValueStore(dir.Path, new ListLog()))
        {
            first.SetString("SaveData", "{\"items\":[true,false]}");
            first.SetString("Other", "x");
            first.DeleteKey("Other");
            // Served from memory before the writer has got to it.
            Assert.Equal("{\"items\":[true,false]}", first.GetString("SaveData"));
            Assert.False(first.HasKey("Other"));
        }

        var second = new FileKeyValueStore(dir.Path, new ListLog());
        Assert.Equal("{\"items\":[true,false]}", second.GetString("SaveData"));
        Assert.False(second.HasKey("Other"));
    }

    /// <summary>
    /// The three inputs are JSON cut off in the middle of a string, a run of NUL characters, and an
    /// empty file.
    /// </summary>
    [Theory]
    [InlineData("{\"SaveData\":\"{\\\"items\\\":[tr")]
    [InlineData("\0\0\0\0\0\0\0\0")]
    [InlineData("")]
    public void A_damaged_store_file_starts_empty_and_logs_why_until_the_next_write_replaces_it(string damaged)
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File(FileKeyValueStore.FileName), damaged);
        var log = new ListLog();

        var store = new FileKeyValueStore(dir.Path, log);

        Assert.False(store.HasKey("SaveData"));
        var error = Assert.Single(log.Errors);
        Assert.Contains(FileKeyValueStore.FileName, error);
        // Opening the store must leave the damaged text as it was; only the write below may
        // replace it.
        Assert.Equal(damaged, File.ReadAllText(dir.File(FileKeyValueStore.FileName)));

        store.SetString("SaveData", "fresh");
        store.Flush();
        Assert.Equal("fresh", new FileKeyValueStore(dir.Path, new ListLog()).GetString("SaveData"));
    }

    [Fact]
    public void A_leftover_temporary_file_is_ignored_and_removed_at_the_start()
    {
        using var dir = new TempFolder();
        Write(dir.Path, "SaveData", "old");
        // This must come after Write, because opening a store clears away a leftover temporary
        // file and Write opens one.
        File.WriteAllText(dir.File(FileKeyValueStore.FileName + FileKeyValueStore.TempSuffix), "{\"SaveData\":\"half");
        var log = new ListLog();

        var store = new FileKeyValueStore(dir.Path, log);

        Assert.Equal("old", store.GetString("SaveData"));
        Assert.Empty(log.Errors);
        Assert.False(File.Exists(dir.File(FileKeyValueStore.FileName + FileKeyValueStore.TempSuffix)));
    }

    [Fact]
    public void A_write_whose_rename_fails_leaves_no_temporary_file()
    {
        using var dir = new TempFolder();
        // Nothing can be renamed over a folder.
        Directory.CreateDirectory(dir.File(FileKeyValueStore.FileName));
        // The folder itself is writable, so the temporary file can be created and the failure
        // comes only at the rename, which is when cleaning up matters.
        using var store = new FileKeyValueStore(dir.Path, new ListLog());

        store.SetString("SaveData", "x");
        store.Flush();

        Assert.True(store.WriteFailed);
        Assert.False(File.Exists(dir.File(FileKeyValueStore.FileName + FileKeyValueStore.TempSuffix)));
    }

    /// <summary>
    /// Each text is both the case's name and its key in the switch below. A new one needs its own
    /// arm there, since anything unmatched runs the quitting case.
    /// </summary>
    public static TheoryData<string> Retries() => ["on the next change", "after a short wait", "when the game quits"];

    [Theory]
    [MemberData(nameof(Retries))]
    public void A_write_that_failed_stays_pending_and_lands_once_the_folder_takes_it_again(string when)
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("blocker"), "");
        // The path runs through a plain file, so creating the folder fails until the blocker is
        // deleted; after that the whole path can be made.
        var data = Path.Combine(dir.File("blocker"), "data");
        var store = new FileKeyValueStore(data, new ListLog());
        store.SetString("SaveData", "progress");
        store.Flush();
        Assert.True(store.WriteFailed);

        File.Delete(dir.File("blocker"));
        switch (when)
        {
            case "on the next change":
                store.SetString("Other", "x");
                store.Flush();
                break;
            case "after a short wait":
                // Nothing is set or flushed in this case, so WriteFailed can clear only if the
                // store tries again by itself. The 60 seconds are a ceiling, as the wait ends once
                // the write lands.
                Assert.True(SpinWait.SpinUntil(() => !store.WriteFailed, TimeSpan.FromSeconds(60)), "no write was tried again");
                break;
            default:
                // The last attempt has to happen inside Dispose. The call at the end of the test
                // is then a second one, which the store must tolerate.
                store.Dispose();
                break;
        }

        Assert.Equal("progress", new FileKeyValueStore(data, new ListLog()).GetString("SaveData"));
        store.Dispose();
    }

    [Fact]
    public void A_write_that_cannot_reach_the_disk_keeps_the_value_in_memory_and_reports_the_failure_once_until_writing_works_again()
    {
        using var dir = new TempFolder();
        // A folder that can never be created, whoever runs the test: its parent is a file.
        File.WriteAllText(dir.File("blocker"), "");
        var log = new ListLog();
        var store = new FileKeyValueStore(Path.Combine(dir.File("blocker"), "data"), log);
        var reasons = new List<string>();
        // Subscribed before the first change, so that no failure is missed; reasons[^1] below
        // would throw if the event had never been raised.
        store.WriteFailure += reasons.Add;

        store.SetString("SaveData", "kept");
        store.Flush();
        store.SetString("SaveData", "kept again");
        store.Flush();

        Assert.True(store.WriteFailed);
        Assert.Equal("kept again", store.GetString("SaveData"));
        Assert.Equal(reasons[^1], store.LastFailure);
        // Two flushes have failed by now, yet Assert.Single accepts exactly one error line: a
        // repeated failure is not logged again.
        Assert.Contains("could not be written", Assert.Single(log.Errors));

        File.Delete(dir.File("blocker"));
        store.SetString("SaveData", "landed");
        store.Flush();

        Assert.False(store.WriteFailed);
        Assert.Contains(log.Infos, i => i.Contains("written again"));
        Assert.Equal("landed", new FileKeyValueStore(Path.Combine(dir.File("blocker"), "data"), new ListLog()).GetString("SaveData"));
    }

    [Fact]
    public void A_writer_killed_between_the_temporary_file_and_the_rename_leaves_the_old_record()
    {
        using var dir = new TempFolder();
        Write(dir.Path, "SaveData", "old record");

        // The write runs in a separate process because it has to die partway, which would take the
        // test runner down with it.
        var (exitCode, _, stderr) = DesktopProcess.Run(TimeSpan.FromSeconds(60),
            "--store-selftest-crash", dir.Path, "SaveData", "new record that never lands");

        // Exit codes 0 and 3 both count as not having been killed, so the checks below would prove
        // nothing after either.
        Assert.True(exitCode != 0 && exitCode != 3, $"the writer was expected to die, exit {exitCode}: {stderr}");
        Assert.True(File.Exists(dir.File(FileKeyValueStore.FileName + FileKeyValueStore.TempSuffix)),
            "the temporary file should have been written before the kill");
        var log = new ListLog();
        Assert.Equal("old record", new FileKeyValueStore(dir.Path, log).GetString("SaveData"));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Changes_made_faster_than_the_disk_takes_them_all_land_and_every_file_written_is_a_whole_record()
    {
        using var dir = new TempFolder();
        // Filled by the hook during writes and examined only after the store is disposed, when no
        // write can add to it any more.
        var seen = new List<string>();
        using (var store = new FileKeyValueStore(dir.Path, new ListLog()))
        {
            // What is on the disk each time a write is about to replace it: one moment's values, never a mixture.
            store.BeforeReplace = () => seen.Add(File.ReadAllText(dir.File(FileKeyValueStore.FileName + FileKeyValueStore.TempSuffix)));
            for (int i = 0; i < 200; i++)
            {
                store.SetString("A", $"{i}");
                store.SetString("B", $"{i}");
            }
        }

        var back = new FileKeyValueStore(dir.Path, new ListLog());
        Assert.Equal(("199", "199"), (back.GetString("A"), back.GetString("B")));
        Assert.NotEmpty(seen);
        // The loop makes 200 × 2 = 400 changes, so one write per change would give 400 entries;
        // fewer shows that some were combined.
        Assert.True(seen.Count < 400, "changes made while a write is under way go out together");
        foreach (var text in seen)
        {
            var values = System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(text)!;
            // A is set before B in each round, so a snapshot holds equal values or a B one behind.
            // A=7 with B=7 or B=6 passes, while A=7 with B=5 or B=8 is a mixture. Before the first
            // B exists the missing value counts as -1, which fits A=0. The var pattern also
            // matches null, so it merely names the value.
            Assert.True(values.GetValueOrDefault("B") is var b && (b == values["A"] || int.Parse(b ?? "-1") == int.Parse(values["A"]) - 1),
                $"a file mixes two moments: {text}");
        }
    }

    /// <summary>
    /// Returns only after the store is disposed, so callers find the value on disk.
    /// </summary>
    private static void Write(string folder, string key, string value)
    {
        using var store = new FileKeyValueStore(folder, new ListLog());
        store.SetString(key, value);
    }
}
