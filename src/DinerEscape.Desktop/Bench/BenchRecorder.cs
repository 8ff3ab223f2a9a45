using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using DinerEscape.Runtime.Input;

namespace DinerEscape.Desktop.Bench;

/// <summary>
/// Measures a window run in phases and prints one JSON line: process start to the first and the second drawn frame;
/// then (for the game) the scenario is set up and the run waits until the art rasterized ahead has settled; then
/// frame times over a fixed number of frames; then, for a scene change, the longest frame until the change is over;
/// or, for a scenario a driver plays, every frame until the driver is finished; and the peak resident memory.
/// A frame's time is its work up to and including the swap: bench runs draw without a frame-rate cap, so no
/// frame waits for the display, and under the software renderer the swap is where the frame's drawing is done.
/// The work before the swap is reported beside it.
/// </summary>
public sealed class BenchRecorder(string mode, BenchScenario scenario = BenchScenario.Plain, int frames = 300)
{
    // Art rasterized ahead is settled when nothing was pending for this many frames in a row, or after the limit.
    private const int SettledFrames = 30;
    private static readonly TimeSpan SettleLimit = TimeSpan.FromSeconds(20);
    // Frames after a scene change that still count as part of it (the new scene's first frames).
    private const int AfterChangeFrames = 30;
    // A driven run lists every frame slower than one at 60 Hz (and at least the few slowest), to tell what stalls.
    private const double SlowFrameMs = 1000.0 / 60.0;
    private const int SlowestAtLeast = 5;

    private readonly List<double> _frameMs = new(frames);
    // The same frames' work up to the swap, without the drawing the software renderer does in it.
    private readonly List<double> _beforeSwapMs = new(frames);
    private double _beforeSwap;
    private double _afterSwap;
    // For a driven scenario, what its slow frames were doing, and the few slowest of the others: only those are
    // reported, and all of it for a walkthrough's fifty thousand frames was megabytes counted in the game's peak.
    private readonly List<FrameFacts> _slowFrames = new();
    private readonly List<FrameFacts> _slowestOthers = new(SlowestAtLeast + 1);
    // Methods the JIT compiled on the frame thread: code the precompiled build lacks, compiled while the player
    // waits for the frame.
    private long _jitOnFrameThread;
    private double _gcPauseMs;
    private long _jitAtFrameStart;
    private TimeSpan _gcPauseAtFrameStart;
    private readonly Stopwatch _driven = new();
    private readonly Stopwatch _sinceFrameStart = new();
    private float _frameSeconds;
    private double _startToSecondFrameMs = -1;
    private int _drawn;
    private readonly List<double> _changeMs = new();
    // The collection each change frame ran into, if any (0, 1, 2; -1 for none): tells a collector's pause from work.
    private readonly List<int> _changeGc = new();
    private (int Gen0, int Gen1, int Gen2) _collectionsAtFrameStart;
    private readonly Stopwatch _frame = new();
    private readonly Stopwatch _settle = new();
    private Phase _phase = Phase.FirstFrame;
    private double _startToFirstFrameMs = -1;
    private int _quietFrames;
    private int _afterChange;
    private string? _change;
    private object? _sceneBefore;
    private int _loadedAt = -1;

    public int Frames { get; } = frames;
    public BenchScenario Scenario { get; } = scenario;
    public bool Done => _phase == Phase.Done;

    /// <summary>Set when the run moves to its steady frames or its scene change; the host carries it out.</summary>
    public Action? SetUp { get; set; }
    public Func<string>? StartChange { get; set; }
    public Func<bool>? ChangeOver { get; set; }
    /// <summary>The scene being run, to mark the frame in which the change loaded the new one.</summary>
    public Func<object?>? ActiveScene { get; set; }
    /// <summary>Plays the scenario instead of the steady frames, when it is one a player plays.</summary>
    public IBenchDriver? Driver { get; set; }

    /// <summary>Before the runtime's frame, with the frame's input: a driver adds its taps here.</summary>
    public void BeforeFrame(InputFrame input)
    {
        if (_phase == Phase.Driven) Driver!.BeforeFrame(input, _driven.Elapsed.TotalSeconds);
    }

    public void FrameStart()
    {
        _collectionsAtFrameStart = Collections();
        _jitAtFrameStart = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        _gcPauseAtFrameStart = GC.GetTotalPauseDuration();
        // The step of the game's clock, as the frame loop caps it.
        _frameSeconds = (float)Math.Min(_sinceFrameStart.Elapsed.TotalSeconds, 0.1);
        _sinceFrameStart.Restart();
        _frame.Restart();
    }

    /// <summary>Right before the frame is handed to the swap.</summary>
    public void BeforeSwap() => _beforeSwap = _afterSwap = _frame.Elapsed.TotalMilliseconds;

    /// <summary>Right after the swap returns.</summary>
    public void AfterSwap() => _afterSwap = _frame.Elapsed.TotalMilliseconds;

    private static (int Gen0, int Gen1, int Gen2) Collections() => (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));

    /// <summary>The most texture memory the run held at once, fed by the host each frame (<see cref="Textures"/>).</summary>
    public long PeakTextureBytes { get; private set; }

    /// <param name="waitedFor">How many rasters the frame waited for, as it had not had them made ahead.</param>
    /// <param name="made">How many rasters were made since start: one made again after it was let go counts again.</param>
    public void Textures(long bytes, int waitedFor = 0, long made = 0)
    {
        PeakTextureBytes = Math.Max(PeakTextureBytes, bytes);
        _waitedFor = waitedFor;
        _rastersMade = made;
    }

    private long _rastersMade;

    private int _waitedFor;

    /// <summary>Right after the first frame is on the screen, before any work that follows it.</summary>
    public void FirstFrameShown()
    {
        if (_startToFirstFrameMs < 0)
        {
            _startToFirstFrameMs = SinceProcessStartMs();
            Window = $"{Raylib_cs.Raylib.GetScreenWidth()}x{Raylib_cs.Raylib.GetScreenHeight()}";
        }
    }

    /// <summary>The window's size at its first frame, such as "540x960".</summary>
    public string Window { get; private set; } = "";

    public static double SinceProcessStartMs() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    /// <summary>After each drawn frame; <paramref name="busy"/> says whether art is still being made ahead.</summary>
    public void FrameDrawn(bool busy = false)
    {
        double ms = _frame.Elapsed.TotalMilliseconds;
        if (++_drawn == 2) _startToSecondFrameMs = SinceProcessStartMs();
        switch (_phase)
        {
            case Phase.FirstFrame:
                FirstFrameShown();
                SetUp?.Invoke();
                _settle.Start();
                _phase = Phase.Settle;
                if (Driver is { SettleFirst: false }) StartDriver();
                break;
            case Phase.Settle:
                _quietFrames = busy ? 0 : _quietFrames + 1;
                if (_quietFrames >= SettledFrames || _settle.Elapsed > SettleLimit)
                {
                    _settle.Stop();
                    _phase = Phase.Steady;
                    if (Driver != null) StartDriver();
                }
                break;
            case Phase.Driven:
                RecordDriven(ms);
                Driver!.AfterFrame(_frameSeconds);
                if (Driver.Finished) _phase = Phase.Done;
                break;
            case Phase.Steady:
                _frameMs.Add(ms);
                _beforeSwapMs.Add(_beforeSwap);
                if (_frameMs.Count < Frames) break;
                if (Scenario == BenchScenario.SceneChange && StartChange != null)
                {
                    _sceneBefore = ActiveScene?.Invoke();
                    _change = StartChange();
                    _phase = Phase.Change;
                }
                else _phase = Phase.Done;
                break;
            case Phase.Change:
                _changeMs.Add(ms);
                _changeGc.Add(CollectionDuringFrame());
                if (_loadedAt < 0 && ActiveScene != null && ActiveScene() != _sceneBefore) _loadedAt = _changeMs.Count - 1;
                if (ChangeOver?.Invoke() != false) _afterChange++;
                if (_afterChange >= AfterChangeFrames) _phase = Phase.Done;
                break;
        }
    }

    private void RecordDriven(double ms)
    {
        long jit = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - _jitAtFrameStart;
        double pause = (GC.GetTotalPauseDuration() - _gcPauseAtFrameStart).TotalMilliseconds;
        _jitOnFrameThread += jit;
        _gcPauseMs += pause;
        var facts = new FrameFacts(_frameMs.Count, ms, _beforeSwap, _afterSwap - _beforeSwap, CollectionDuringFrame(), pause, jit,
            _waitedFor, Driver!.Doing);
        _frameMs.Add(ms);
        _beforeSwapMs.Add(_beforeSwap);
        if (ms > SlowFrameMs)
        {
            _slowFrames.Add(facts);
            return;
        }
        if (_slowestOthers.Count == SlowestAtLeast && ms <= _slowestOthers[^1].Ms) return;
        int at = _slowestOthers.FindIndex(f => f.Ms < ms);
        _slowestOthers.Insert(at < 0 ? _slowestOthers.Count : at, facts);
        if (_slowestOthers.Count > SlowestAtLeast) _slowestOthers.RemoveAt(SlowestAtLeast);
    }

    private readonly record struct FrameFacts(int At, double Ms, double BeforeSwapMs, double SwapMs, int Gc, double GcPauseMs,
        long Jit, int WaitedFor, string Doing);

    private void StartDriver()
    {
        _settle.Stop();
        _driven.Start();
        _phase = Phase.Driven;
    }

    public string Report()
    {
        var sorted = _frameMs.Order().ToArray();
        double P(double q) => BenchMaths.Percentile(sorted, q);
        var report = new Dictionary<string, object>
        {
            ["mode"] = mode,
            ["scenario"] = BenchScenarios.Name(Scenario),
            ["window"] = Window,
            ["startToFirstFrameMs"] = Round(_startToFirstFrameMs),
            ["startToSecondFrameMs"] = Round(_startToSecondFrameMs),
            ["settleMs"] = Round(_settle.Elapsed.TotalMilliseconds),
            ["frames"] = sorted.Length,
            ["frameMsP50"] = Round(P(0.50)),
            ["frameMsP95"] = Round(P(0.95)),
            ["frameMsP99"] = Round(P(0.99)),
            ["frameMsMax"] = Round(sorted.Length == 0 ? 0 : sorted[^1]),
            ["beforeSwapMsP99"] = Round(BenchMaths.Percentile(_beforeSwapMs.Order().ToArray(), 0.99)),
            ["beforeSwapMsMax"] = Round(_beforeSwapMs.DefaultIfEmpty(0).Max()),
            ["peakRssMiB"] = Round(PeakRssMiB()),
            ["peakTextureMiB"] = Round(PeakTextureBytes / (1024.0 * 1024.0)),
            ["gcCommittedMiB"] = Round(GC.GetGCMemoryInfo().TotalCommittedBytes / (1024.0 * 1024.0)),
            ["gcLiveMiB"] = Round(GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024.0)),
        };
        if (Driver != null)
        {
            report["drivenSeconds"] = Round(_driven.Elapsed.TotalSeconds);
            report["jitOnFrameThread"] = _jitOnFrameThread;
            report["gcPauseMs"] = Round(_gcPauseMs);
            report["collections"] = GC.CollectionCount(0);
            report["rastersMade"] = _rastersMade;
            report["slowestFrames"] = _slowFrames.Concat(_slowestOthers)
                .OrderByDescending(f => f.Ms).Where((f, i) => i < SlowestAtLeast || f.Ms > SlowFrameMs)
                .Select(f => new Dictionary<string, object>
                {
                    ["at"] = f.At,
                    ["ms"] = Round(f.Ms),
                    ["beforeSwapMs"] = Round(f.BeforeSwapMs),
                    ["swapMs"] = Round(f.SwapMs),
                    ["gc"] = f.Gc,
                    ["gcPauseMs"] = Round(f.GcPauseMs),
                    ["jit"] = f.Jit,
                    ["waitedFor"] = f.WaitedFor,
                    ["doing"] = f.Doing,
                })
                .ToArray();
            Driver.Describe(report);
        }
        if (_change != null)
        {
            report["sceneChange"] = _change;
            report["sceneChangeFrames"] = _changeMs.Count;
            report["sceneChangeLongestFrameMs"] = Round(_changeMs.Count == 0 ? 0 : _changeMs.Max());
            report["sceneChangeLoadedAtFrame"] = _loadedAt;
            report["sceneChangeSlowestFrames"] = _changeMs.Select((frameMs, at) => (frameMs, at))
                .OrderByDescending(f => f.frameMs).Take(3)
                .Select(f => new Dictionary<string, object> { ["at"] = f.at, ["ms"] = Round(f.frameMs), ["gc"] = _changeGc[f.at] })
                .ToArray();
        }
        return JsonSerializer.Serialize(report);
    }

    private int CollectionDuringFrame()
    {
        var (now, before) = (Collections(), _collectionsAtFrameStart);
        return now.Gen2 != before.Gen2 ? 2 : now.Gen1 != before.Gen1 ? 1 : now.Gen0 != before.Gen0 ? 0 : -1;
    }

    private static double Round(double v) => Math.Round(v, 2);

    /// <summary>VmHWM from the kernel where there is one, otherwise the runtime's peak working set.</summary>
    private static double PeakRssMiB()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return double.Parse(line[6..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024.0;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
        }
        return Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0);
    }

    private enum Phase { FirstFrame, Settle, Steady, Change, Driven, Done }
}
