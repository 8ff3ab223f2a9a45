namespace DinerEscape.Bench;

/// <summary>A game run beside the bare window run of its round: the two ran one right after the other.</summary>
public sealed record RunPair(WindowRun Game, WindowRun Bare)
{
    /// <summary>Each game run with the bare run last before it at the same window size; a game run before any bare one is left out.</summary>
    public static IReadOnlyList<RunPair> Of(IEnumerable<WindowRun> runs)
    {
        var lastBare = new Dictionary<string, WindowRun>();
        var pairs = new List<RunPair>();
        foreach (var run in runs)
        {
            if (run.IsBare) lastBare[run.Window] = run;
            else if (lastBare.TryGetValue(run.Window, out var bare)) pairs.Add(new RunPair(run, bare));
        }
        return pairs;
    }
}
