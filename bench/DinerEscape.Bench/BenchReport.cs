/*
 * Turns the files of one run folder into a text report on the console. Print is the entry point
 * and fixes the order of the sections: load, window table, benchmarks, load again. WindowTable,
 * Incomplete and SaveOnDiskLine only build text from the data they are handed, while Print and Row
 * write it out. The runs must stay in the order they were recorded, because each game run is
 * paired with the last bare run before it at its window size. No state is kept between calls.
 */
using System.Globalization;
using System.Text.Json;
using DinerEscape.Desktop.Bench;

namespace DinerEscape.Bench;

/// <summary>
/// The figures of one tools/bench.sh run: each window figure of the game against the bare window of the same round,
/// pair by pair (min / median / max of the pairs, the aim judged by the median pair), the slowest frames the
/// player-paced runs met, then the BenchmarkDotNet results against their baselines, and the machine's load.
/// </summary>
public static class BenchReport
{
    /// <summary>
    /// Names looked up inside the folder given to Print, so whatever records the runs has to use
    /// the same ones.
    /// </summary>
    public const string WindowRuns = "window.jsonl";
    public const string LoadAtStart = "load-start.txt", LoadAtEnd = "load-end.txt";

    /// <summary>
    /// Needs the window runs file, and throws without it; the load files, the results folder and
    /// the save pairs may be absent. The exit code is 0 even when an aim is missed, so a verdict
    /// has to be read from the text.
    /// </summary>
    public static int Print(string dir)
    {
        Console.WriteLine($"load at start (/proc/loadavg): {Load(dir, LoadAtStart)}");
        var runs = WindowRun.Read(File.ReadLines(Path.Combine(dir, WindowRuns)));
        foreach (var line in WindowTable(runs)) Console.WriteLine(line);

        var results = Directory.Exists(Path.Combine(dir, "results"))
            ? Directory.GetFiles(Path.Combine(dir, "results"), "*.json").SelectMany(Benchmarks).ToList()
            : [];
        if (results.Count > 0)
        {
            Console.WriteLine();
            Console.WriteLine("BenchmarkDotNet (mean)");
            // A benchmark that was not run gives the default tuple, hence a mean of 0. Means are
            // in nanoseconds, which is why they are divided by 1e6 for milliseconds and 1e9 for
            // seconds.
            double Mean(string method) => results.FirstOrDefault(r => r.Method == method).Mean;
            double save = Mean(nameof(SaveRecordBench.SaveRecordSetter)), write = Mean(nameof(SaveRecordBench.BareAtomicWrite));
            Row("save-record setter, on the frame thread (ms)", save / 1e6, write / 1e6, 1.2);
            Console.WriteLine(SaveOnDiskLine(SavePairs.Read(dir)));
            double play = Mean(nameof(PlaythroughBench.Playthrough));
            Console.WriteLine($"{"headless playthrough, whole walkthrough (s)",-52} {play / 1e9,10:0.000} {"",10} {"",8}  < 2 s  {(play / 1e9 < 2 ? "PASS" : "FAIL")}");
        }
        Console.WriteLine();
        Console.WriteLine($"load at end (/proc/loadavg): {Load(dir, LoadAtEnd)}");
        return 0;
    }

    /// <summary>The window figures, a block per window size, then the slowest frames of the paced runs.</summary>
    public static IEnumerable<string> WindowTable(IReadOnlyList<WindowRun> runs)
    {
        var rows = WindowFigures.Rows(runs);
        // Pass is null for a figure without an aim and for one without pairs, so neither counts as
        // judged.
        int passed = rows.Count(r => r.Pass == true), judged = rows.Count(r => r.Pass != null);
        yield return string.Create(CultureInfo.InvariantCulture,
            $"window figures: {runs.Count(r => r.IsBare)} bare and {runs.Count(r => !r.IsBare)} game runs, each game run against the bare run of its round; {passed} of {judged} aims met (by the median pair)");
        foreach (var window in rows.GroupBy(r => r.Window))
        {
            yield return "";
            yield return $"window {window.Key}";
            // The column widths here must match those of the row format below, or the headings
            // drift off their values.
            yield return $"{"figure",-72} {"runs",4} {"game",9} {"bare",9} {"min",8} {"median",8} {"max",8}  {"aim",-20} result";
            foreach (var r in window)
                yield return string.Create(CultureInfo.InvariantCulture,
                    $"{r.Figure,-72} {r.Pairs,4} {r.Game,9:0.00} {r.Bare,9:0.00} {r.Format(r.Min),8} {r.Format(r.Median),8} {r.Format(r.Max),8}  {r.Aim,-20} {r.Result}");
        }
        foreach (var warning in Incomplete(runs)) yield return warning;
        var slow = runs.Where(r => r.Json.TryGetProperty("slowestFrames", out _)).ToList();
        if (slow.Count > 0)
        {
            yield return "";
            yield return "slowest frames of the paced runs (ms: before the swap + the swap + after it, what the frame was doing, rasters it waited for)";
            foreach (var run in slow)
            {
                // Takes the first three in recorded order; nothing is sorted here.
                var frames = run.Json.GetProperty("slowestFrames").EnumerateArray().Take(3).Select(Slow);
                yield return $"  {run.Window} {run.Scenario,-12} {string.Join("; ", frames)}";
            }
        }
    }

    /// <summary>
    /// Splits a frame into three parts that add up to its whole time: 20 ms with 12 before the swap
    /// and 5 in it prints "20.0 (12+5+3)". Without swapMs the swap takes the remaining 8 and the
    /// last part is 0.
    /// </summary>
    private static string Slow(JsonElement f)
    {
        double ms = f.GetProperty("ms").GetDouble(), before = f.GetProperty("beforeSwapMs").GetDouble();
        // Runs recorded before the swap was timed on its own.
        double swap = f.TryGetProperty("swapMs", out var s) ? s.GetDouble() : ms - before;
        // Art the frame waited for had not been made ahead: the plan missed it.
        string waited = f.TryGetProperty("waitedFor", out var w) && w.GetInt32() > 0 ? $", waited for {w.GetInt32()} rasters" : "";
        return string.Create(CultureInfo.InvariantCulture,
            $"{ms:0.0} ({before:0}+{swap:0}+{ms - before - swap:0}) {f.GetProperty("doing").GetString()}{waited}");
    }

    /// <summary>
    /// Counted from the enum, so a stage added there raises what a tour must see.
    /// </summary>
    private static readonly int Views = Enum.GetValues<DinerEscape.Game.Navigation.MoveManager.GameStages>().Length;

    /// <summary>A paced run that did not play all it should have: its figures stand for less than they say.</summary>
    public static IEnumerable<string> Incomplete(IReadOnlyList<WindowRun> runs)
    {
        foreach (var run in runs)
        {
            if (run.Scenario == "walkthrough" && (run["scriptExitCode"] != 0 || run["pacedStepsPlayed"] < run["pacedSteps"]))
                yield return $"WARNING {run.Window} walkthrough stopped at paced step {run["pacedStepsPlayed"]} of {run["pacedSteps"]} (see the game's log)";
            if (run.Scenario == "tour" && run["views"] < Views)
                yield return $"WARNING {run.Window} tour saw {run["views"]} of {Views} views";
            // A figure missing from the JSON reads as 0, so a run that never recorded a reaction
            // is warned about as well.
            if (run.Scenario == "new-game" && run["startToNewGameReactionMs"] <= 0)
                yield return $"WARNING {run.Window} New Game was not answered";
        }
        // Pairing goes by window size and order, not by scenario, so a resize run can land beside
        // a bare run of another kind, whose frames lack the cost of resizing.
        foreach (var pair in RunPair.Of(runs))
            if (pair.Game.Scenario == "resize" && pair.Bare.Scenario != "resize")
                yield return $"WARNING {pair.Game.Window} resize held to a bare run that did not resize";
    }

    private static string Load(string dir, string file)
    {
        var path = Path.Combine(dir, file);
        return File.Exists(path) ? File.ReadAllText(path).Trim() : "(not recorded)";
    }

    /// <summary>
    /// Highest median ratio that still passes. Print gives the frame-thread row its own 1.2, so
    /// changing this leaves that row as it is.
    /// </summary>
    public const double SaveAim = 1.2;

    /// <summary>The save until on the disk: medians of both, and the ratio pair by pair (min / median / max).</summary>
    public static string SaveOnDiskLine(IReadOnlyList<SavePairs.Pair> pairs)
    {
        const string figure = "save-record setter until on the disk (ms), paired";
        // Min and Max below throw on an empty list, so no pairs must end here.
        if (pairs.Count == 0) return $"{figure,-52} no runs";
        var ratios = pairs.Select(p => p.Ratio).ToList();
        // The median of the ratios, not the ratio of the medians: bare 1, 2, 4 against game 1, 3,
        // 4 gives ratios 1, 1.5, 1 and a median of 1, where the medians 3 and 2 would give 1.5.
        double median = BenchMaths.Median(ratios);
        return string.Create(CultureInfo.InvariantCulture,
            $"{figure,-52} {BenchMaths.Median(pairs.Select(p => p.GameMs)),10:0.0000} {BenchMaths.Median(pairs.Select(p => p.BareMs)),10:0.0000} {median,7:0.00}x  <= {SaveAim:0.0#}x  {(median <= SaveAim ? "PASS" : "FAIL")}  ({pairs.Count} pairs, {ratios.Min():0.00}x-{ratios.Max():0.00}x)");
    }

    private static void Row(string figure, double game, double bare, double aim)
    {
        // A bare value of 0 avoids the division and shows 0.00x, and the check on bare below makes
        // it FAIL rather than pass on that 0.
        double ratio = bare > 0 ? game / bare : 0;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{figure,-52} {game,10:0.0000} {bare,10:0.0000} {ratio,7:0.00}x  <= {aim:0.0#}x  {(bare > 0 && ratio <= aim ? "PASS" : "FAIL")}"));
    }

    /// <summary>
    /// Yields nothing for a JSON file without a Benchmarks list, and skips entries whose Statistics
    /// is not an object. The document stays open until the enumeration ends, so only strings and
    /// numbers are handed out, never its elements.
    /// </summary>
    private static IEnumerable<(string Method, double Mean)> Benchmarks(string file)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(file));
        if (!doc.RootElement.TryGetProperty("Benchmarks", out var list)) yield break;
        foreach (var b in list.EnumerateArray())
            if (b.TryGetProperty("Statistics", out var stats) && stats.ValueKind == JsonValueKind.Object)
                yield return (b.GetProperty("Method").GetString() ?? "", stats.GetProperty("Mean").GetDouble());
    }
}
