using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace DinerEscape.Desktop.Bench;

/// <summary>
/// Measures a window's start and frames: process start to the first drawn frame, then frame times over a fixed
/// number of frames, and the peak resident memory. Prints one JSON line.
/// </summary>
public sealed class BenchRecorder(string mode, int frames = 300)
{
    private readonly List<double> _frameMs = new(frames);
    private readonly Stopwatch _frame = new();
    private double _startToFirstFrameMs = -1;

    public int Frames { get; } = frames;
    public bool Done => _frameMs.Count >= Frames;

    public void FrameStart() => _frame.Restart();

    public void FrameDrawn()
    {
        if (_startToFirstFrameMs < 0)
        {
            _startToFirstFrameMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            return;
        }
        if (!Done) _frameMs.Add(_frame.Elapsed.TotalMilliseconds);
    }

    public string Report()
    {
        var sorted = _frameMs.OrderBy(x => x).ToArray();
        double P(double q) => sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(q * sorted.Length) - 1)];
        var report = new Dictionary<string, object>
        {
            ["mode"] = mode,
            ["startToFirstFrameMs"] = Round(_startToFirstFrameMs),
            ["frames"] = sorted.Length,
            ["frameMsP50"] = Round(P(0.50)),
            ["frameMsP95"] = Round(P(0.95)),
            ["frameMsP99"] = Round(P(0.99)),
            ["peakRssMiB"] = Round(PeakRssMiB()),
        };
        return JsonSerializer.Serialize(report);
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
        catch (IOException)
        {
        }
        return Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0);
    }
}
