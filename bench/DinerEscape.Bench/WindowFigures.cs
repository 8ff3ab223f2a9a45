namespace DinerEscape.Bench;

/// <summary>
/// The window figures of the report and their aims, each taken pair by pair against the bare window. A frame is held
/// to its whole time, the swap included (under the software renderer the drawing is done there, and a bench run
/// waits for no display); its work before the swap is shown beside it, against the same bare frame.
/// </summary>
public static class WindowFigures
{
    /// <summary>Peak memory over the bare window: more room at a window larger than the default.</summary>
    public static double MemoryAimMiB(string window) => Pixels(window) > 540 * 960 ? 300 : 150;

    public static IReadOnlyList<BenchFigure> For(string window)
    {
        double memory = MemoryAimMiB(window);
        static Func<RunPair, double> G(string name) => p => p.Game[name];
        static Func<RunPair, double> B(string name) => p => p.Bare[name];
        return
        [
            new("start to first frame of Title, a later start (ms)", "plain", G("startToFirstFrameMs"), B("startToFirstFrameMs"), Limit: 1.5),
            new("start to first frame of Title, the first start (ms)", "scene-change", G("startToFirstFrameMs"), B("startToFirstFrameMs")),
            new("start to New Game's reaction, tapped at once (ms)", "new-game", G("startToNewGameReactionMs"), B("startToSecondFrameMs"), Limit: 1.5),
            new("frame p50, Main, full box + message (ms)", "full-box", G("frameMsP50"), B("frameMsP50"), Limit: 1.3),
            new("frame p99, Main, full box + message (ms)", "full-box", G("frameMsP99"), B("frameMsP99")),
            new("longest frame, tour of every view (ms)", "tour", G("frameMsMax"), B("frameMsP99"), Limit: 2),
            new("frame p99, tour of every view (ms)", "tour", G("frameMsP99"), B("frameMsP99")),
            new("longest work before the swap, tour (ms, bare: frame p99)", "tour", G("beforeSwapMsMax"), B("frameMsP99")),
            new("longest frame, walkthrough (ms)", "walkthrough", G("frameMsMax"), B("frameMsP99"), Limit: 2),
            new("frame p99, walkthrough (ms)", "walkthrough", G("frameMsP99"), B("frameMsP99")),
            new("longest work before the swap, walkthrough (ms, bare: frame p99)", "walkthrough", G("beforeSwapMsMax"), B("frameMsP99")),
            // The bare window resizes and goes full screen too: the window system's own frame for it is the floor.
            new("longest frame, resize and full screen (ms, bare: the same, its p99)", "resize", G("frameMsMax"), B("frameMsP99"), Limit: 2),
            new("longest frame, resize and full screen (ms, bare: the same, its longest)", "resize", G("frameMsMax"), B("frameMsMax"), Limit: 2),
            new("longest frame of a scene change (ms, beside: 3x the game's own p50)", "scene-change", G("sceneChangeLongestFrameMs"),
                p => 3 * p.Game["frameMsP50"], Limit: 1),
            new("peak memory, tour of every view (MiB)", "tour", G("peakRssMiB"), B("peakRssMiB"), AimKind.MiBOver, memory),
            new("peak memory, walkthrough (MiB)", "walkthrough", G("peakRssMiB"), B("peakRssMiB"), AimKind.MiBOver, memory),
            new("peak memory, Title (MiB)", "new-game", G("peakRssMiB"), B("peakRssMiB"), AimKind.MiBOver),
        ];
    }

    public static IReadOnlyList<FigureRow> Rows(IReadOnlyList<WindowRun> runs)
    {
        var pairs = RunPair.Of(runs);
        return runs.Select(r => r.Window).Distinct()
            .SelectMany(window => For(window).Select(f => f.Row(window, pairs)))
            .ToList();
    }

    private static long Pixels(string window)
    {
        var parts = window.Split('x');
        return parts.Length == 2 && long.TryParse(parts[0], out var w) && long.TryParse(parts[1], out var h) ? w * h : 0;
    }
}
