using System.Text.Json;
using DinerEscape.Desktop.Tests.Support;

namespace DinerEscape.Desktop.Tests.Hosting;

/// <summary>
/// What the runtime is told before the game's first line runs: players start the executable directly, so these
/// live in its runtime configuration beside it.
/// </summary>
public class RuntimeOptionsTests
{
    private static JsonElement ConfigProperties()
    {
        var path = Path.Combine(Path.GetDirectoryName(DesktopProcess.ExecutablePath)!, "DinerEscape.Desktop.runtimeconfig.json");
        using var json = JsonDocument.Parse(File.ReadAllText(path));
        return json.RootElement.GetProperty("runtimeOptions").GetProperty("configProperties").Clone();
    }

    [Fact]
    public void The_collectors_young_generation_keeps_a_small_budget_whatever_the_processors_cache()
    {
        // Left to itself the budget follows the cache size: tens of megabytes kept committed on a server processor.
        Assert.True(ConfigProperties().TryGetProperty("System.GC.Gen0MaxBudget", out var budget),
            "the young generation's budget is left to the processor's cache size");
        Assert.InRange(budget.GetInt64(), 256L << 10, 4L << 20);
    }

    [Fact]
    public void The_collector_compacts_a_heap_left_mostly_unused()
    {
        Assert.True(ConfigProperties().TryGetProperty("System.GC.ConserveMemory", out var conserve));
        Assert.InRange(conserve.GetInt32(), 1, 9);
    }
}
