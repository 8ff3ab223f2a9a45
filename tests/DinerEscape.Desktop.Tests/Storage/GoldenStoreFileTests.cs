using System.Text.Json;
using DinerEscape.Desktop.Storage;
using DinerEscape.Desktop.Tests.Support;
using DinerEscape.Headless;
using static DinerEscape.Game.State.SaveManager;

namespace DinerEscape.Desktop.Tests.Storage;

/// <summary>The store file an earlier build wrote reads whole, and hands out the record the headless tests read flag by flag.</summary>
public class GoldenStoreFileTests
{
    private static readonly string Fixture = Path.Combine(AppContext.BaseDirectory, "Storage", "Fixtures", "golden-store.json");

    [Fact]
    public void The_store_file_of_an_earlier_build_reads_whole_with_its_save_record()
    {
        using var dir = new TempFolder();
        File.Copy(Fixture, Path.Combine(dir.Path, FileKeyValueStore.FileName));
        var log = new CapturedLog();
        string? record;
        using (var file = new FileKeyValueStore(dir.Path, log)) record = file.GetString(SAVE_KEY);
        Assert.Empty(log.Errors);
        Assert.Equal(JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Fixture))![SAVE_KEY], record);
    }
}
