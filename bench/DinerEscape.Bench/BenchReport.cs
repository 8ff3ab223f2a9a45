using System.Globalization;
using System.Text.Json;

namespace DinerEscape.Bench;

/// <summary>
/// The figures of one tools/bench.sh run side by side: each figure of the game beside the same figure of the bare
/// window (the median of the runs) and their ratio, then the BenchmarkDotNet results against their baselines.
/// </summary>
public static class BenchReport
{
    public const string WindowRuns = "window.jsonl";

    public static int Print(string dir)
    {
        var runs = File.ReadLines(Path.Combine(dir, WindowRuns))
            .Where(l => l.StartsWith('{'))
            .Select(l => JsonDocument.Parse(l).RootElement.Clone())
            .ToList();
        var bare = runs.Where(r => Text(r, "mode") == "bare").ToList();
        var box = runs.Where(r => Text(r, "scenario") == "full-box").ToList();
        var change = runs.Where(r => Text(r, "scenario") == "scene-change").ToList();
        var again = runs.Where(r => Text(r, "mode") == "game" && Text(r, "scenario") == "plain").ToList();

        Console.WriteLine($"window figures, median of {bare.Count} bare, {again.Count} later-start, {box.Count} full-box and {change.Count} scene-change runs");
        Console.WriteLine($"{"figure",-52} {"game",10} {"bare",10} {"ratio",8}  aim");
        if (change.Count > 0)
        {
            var first = Text(change[0], "sceneChange").Split(" -> ")[0];
            if (again.Count > 0)
                Row($"start to first frame of {first}, a later start (ms)", Median(again, "startToFirstFrameMs"), Median(bare, "startToFirstFrameMs"), "<= 1.5x");
            Row($"start to first frame of {first}, the first start (ms)", Median(change, "startToFirstFrameMs"), Median(bare, "startToFirstFrameMs"), "");
        }
        Row("start to first frame of Main, started in it (ms)", Median(box, "startToFirstFrameMs"), Median(bare, "startToFirstFrameMs"), "");
        Row("frame p50, Main, full box + message (ms)", Median(box, "frameMsP50"), Median(bare, "frameMsP50"), "<= 1.3x");
        Row("frame p95, Main, full box + message (ms)", Median(box, "frameMsP95"), Median(bare, "frameMsP95"), "");
        Row("frame p99, Main, full box + message (ms)", Median(box, "frameMsP99"), Median(bare, "frameMsP99"), "");
        if (change.Count > 0)
        {
            var what = Text(change[0], "sceneChange");
            double longest = Median(change, "sceneChangeLongestFrameMs"), median = Median(change, "frameMsP50");
            Row($"longest frame of {what} (ms)", longest, 3 * median, "<= 1x (3x the median frame)");
        }
        double peak = runs.Where(r => Text(r, "mode") == "game").Select(r => Number(r, "peakRssMiB")).DefaultIfEmpty(0).Max();
        double barePeak = Median(bare, "peakRssMiB");
        Console.WriteLine($"{"peak resident memory (MiB)",-52} {peak,10:0.0} {barePeak,10:0.0} {"+" + (peak - barePeak).ToString("0", CultureInfo.InvariantCulture),8}  <= bare + 150");

        var results = Directory.Exists(Path.Combine(dir, "results"))
            ? Directory.GetFiles(Path.Combine(dir, "results"), "*.json").SelectMany(Benchmarks).ToList()
            : [];
        if (results.Count > 0)
        {
            Console.WriteLine();
            Console.WriteLine("BenchmarkDotNet (mean)");
            double Mean(string method) => results.FirstOrDefault(r => r.Method == method).Mean;
            double save = Mean(nameof(SaveRecordBench.SaveRecordSetter)), write = Mean(nameof(SaveRecordBench.BareAtomicWrite));
            double onDisk = Mean(nameof(SaveRecordBench.SaveRecordSetterOnDisk));
            Row("save-record setter, on the frame thread (ms)", save / 1e6, write / 1e6, "<= 1.2x");
            Row("save-record setter until on the disk (ms)", onDisk / 1e6, write / 1e6, "<= 1.2x");
            double play = Mean(nameof(PlaythroughBench.Playthrough));
            Console.WriteLine($"{"headless playthrough, whole walkthrough (s)",-52} {play / 1e9,10:0.000} {"",10} {"",8}  < 2 s");
        }
        return 0;
    }

    private static void Row(string figure, double game, double bare, string aim) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{figure,-52} {game,10:0.00} {bare,10:0.00} {(bare > 0 ? game / bare : 0),7:0.00}x  {aim}"));

    private static IEnumerable<(string Method, double Mean)> Benchmarks(string file)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(file));
        if (!doc.RootElement.TryGetProperty("Benchmarks", out var list)) yield break;
        foreach (var b in list.EnumerateArray())
            if (b.TryGetProperty("Statistics", out var stats) && stats.ValueKind == JsonValueKind.Object)
                yield return (b.GetProperty("Method").GetString() ?? "", stats.GetProperty("Mean").GetDouble());
    }

    private static double Median(IEnumerable<JsonElement> runs, string name)
    {
        var values = runs.Select(r => Number(r, name)).Order().ToArray();
        return values.Length == 0 ? 0 : values[values.Length / 2];
    }

    private static double Number(JsonElement e, string name) => e.TryGetProperty(name, out var v) ? v.GetDouble() : 0;

    private static string Text(JsonElement e, string name) => e.TryGetProperty(name, out var v) ? v.GetString() ?? "" : "";
}
