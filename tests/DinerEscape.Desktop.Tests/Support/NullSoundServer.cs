using System.Diagnostics;

namespace DinerEscape.Desktop.Tests.Support;

/// <summary>
/// A PulseAudio server of the test's own with one null sink: what the game plays into it can be recorded from the
/// sink's monitor, sample for sample. It runs as a user daemon in a runtime folder of its own (root included), with
/// no cookie, no D-Bus and no other module, so it meets no other sound server on the machine.
/// </summary>
public sealed class NullSoundServer : IDisposable
{
    public const string SinkName = "diner_escape_test";
    public const int SampleRate = 44100;
    public const int Channels = 2;

    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(20);

    private readonly TempFolder _dir = new();
    private readonly Process _server;

    private NullSoundServer()
    {
        var socket = _dir.File("native");
        Environment = new Dictionary<string, string>
        {
            ["PULSE_SERVER"] = "unix:" + socket,
            ["PULSE_RUNTIME_PATH"] = _dir.File("runtime"),
            ["XDG_RUNTIME_DIR"] = _dir.Path,
            ["HOME"] = _dir.Path,
        };
        // The sink runs at the clips' own rate and in float, so what is recorded is what the game mixed, unresampled.
        var info = Tool("pulseaudio", "--daemonize=no", "--exit-idle-time=-1", "--system=false", "-n", "--disallow-exit",
            "--use-pid-file=false", "--log-target=stderr",
            $"--load=module-null-sink sink_name={SinkName} rate={SampleRate} channels={Channels} format=float32le",
            $"--load=module-native-protocol-unix socket={socket} auth-anonymous=1");
        _server = Process.Start(info) ?? throw new InvalidOperationException("pulseaudio did not start");
        _server.BeginErrorReadLine();
        _server.BeginOutputReadLine();
        WaitUntilAnswering();
    }

    /// <summary>What a client needs to reach this server and no other.</summary>
    public IReadOnlyDictionary<string, string> ClientEnvironment => new Dictionary<string, string>
    {
        ["PULSE_SERVER"] = Environment["PULSE_SERVER"],
    };

    /// <summary>The server's own surroundings, which its tools share.</summary>
    private IReadOnlyDictionary<string, string> Environment { get; }

    /// <summary>Starts the server; skips the test when PulseAudio is not installed.</summary>
    public static NullSoundServer Start()
    {
        NeedsDisplay.CheckTool("pulseaudio");
        NeedsDisplay.CheckTool("parec");
        NeedsDisplay.CheckTool("pactl");
        return new NullSoundServer();
    }

    /// <summary>Records the sink's monitor while <paramref name="play"/> runs: interleaved stereo floats.</summary>
    public float[] Record(Action play)
    {
        using var recorder = Process.Start(Tool("parec", $"--device={SinkName}.monitor", "--format=float32le",
            $"--rate={SampleRate}", $"--channels={Channels}", "--raw", "--latency-msec=20"))
            ?? throw new InvalidOperationException("parec did not start");
        recorder.BeginErrorReadLine();
        var recorded = new MemoryStream();
        long received = 0;
        var copy = Task.Run(() =>
        {
            var buffer = new byte[1 << 16];
            int n;
            while ((n = recorder.StandardOutput.BaseStream.Read(buffer)) > 0)
            {
                recorded.Write(buffer, 0, n);
                Interlocked.Add(ref received, n);
            }
        });
        try
        {
            // The monitor streams silence as soon as it is connected: its first bytes say the recording runs.
            var until = DateTime.UtcNow + StartLimit;
            while (Interlocked.Read(ref received) == 0)
            {
                if (DateTime.UtcNow > until) throw new TimeoutException("parec recorded nothing");
                Thread.Sleep(20);
            }
            play();
            // What the game played last is still in the server's buffers for a moment.
            Thread.Sleep(500);
        }
        finally
        {
            recorder.Kill();
            recorder.WaitForExit();
            copy.Wait();
        }
        var bytes = recorded.GetBuffer();
        var samples = new float[recorded.Length / sizeof(float) / Channels * Channels];
        Buffer.BlockCopy(bytes, 0, samples, 0, samples.Length * sizeof(float));
        return samples;
    }

    private ProcessStartInfo Tool(string name, params string[] args)
    {
        var info = new ProcessStartInfo(name)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in args) info.ArgumentList.Add(a);
        foreach (var (key, value) in Environment) info.Environment[key] = value;
        return info;
    }

    private void WaitUntilAnswering()
    {
        var until = DateTime.UtcNow + StartLimit;
        while (DateTime.UtcNow < until)
        {
            if (_server.HasExited) throw new InvalidOperationException($"pulseaudio ended at once (exit {_server.ExitCode})");
            using var probe = Process.Start(Tool("pactl", "list", "short", "sinks"))!;
            var sinks = probe.StandardOutput.ReadToEnd();
            probe.WaitForExit();
            if (probe.ExitCode == 0 && sinks.Contains(SinkName)) return;
            Thread.Sleep(100);
        }
        throw new TimeoutException($"pulseaudio did not answer within {StartLimit}");
    }

    public void Dispose()
    {
        if (!_server.HasExited)
        {
            _server.Kill();
            _server.WaitForExit();
        }
        _server.Dispose();
        _dir.Dispose();
    }
}
