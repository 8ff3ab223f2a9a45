using System.Collections.Concurrent;

namespace DinerEscape.Desktop.Rendering;

/// <summary>
/// Background threads that rasterize and parse off the frame loop. Urgent work (what the next frame draws) goes
/// before work for later (art the player may soon see). Nobody ever waits on work left in the queue: the frame
/// thread runs an unclaimed job itself.
/// </summary>
public sealed class RasterWorkers : IDisposable
{
    private readonly ConcurrentQueue<Action> _urgent = new();
    private readonly ConcurrentQueue<Action> _later = new();
    private readonly SemaphoreSlim _signal = new(0);
    private readonly CancellationTokenSource _stop = new();
    private readonly Thread[] _threads;

    [ThreadStatic] private static bool _onWorker;
    [ThreadStatic] private static bool _onWorkForLater;

    /// <summary>Whether the calling thread is one of the workers (the frame thread is not, and never waits for them).</summary>
    public static bool OnWorker => _onWorker;

    /// <summary>Whether the calling thread is a worker doing work for later, which nothing waits for yet.</summary>
    public static bool OnWorkForLater => _onWorkForLater;

    /// <summary>Leaves a core for the frame loop and one for the GL driver where there are enough.</summary>
    public static int DefaultCount => Math.Clamp(Environment.ProcessorCount - 2, 1, 4);

    public RasterWorkers(int count)
    {
        _threads = new Thread[count];
        for (int i = 0; i < count; i++)
        {
            _threads[i] = new Thread(Work) { IsBackground = true, Name = $"raster-{i}" };
            _threads[i].Start();
        }
    }

    public void Enqueue(RasterJob job, bool urgent) => Enqueue(() => job.TryRun(), urgent);

    public void Enqueue(Action work, bool urgent)
    {
        (urgent ? _urgent : _later).Enqueue(work);
        _signal.Release();
    }

    private void Work()
    {
        _onWorker = true;
        try
        {
            while (true)
            {
                _signal.Wait(_stop.Token);
                bool urgent = _urgent.TryDequeue(out var work);
                if (!urgent && !_later.TryDequeue(out work)) continue;
                _onWorkForLater = !urgent;
                try
                {
                    work!();
                }
                catch (Exception)
                {
                    // Work done ahead only saves time; art that fails is reported when it is drawn.
                }
                finally
                {
                    _onWorkForLater = false;
                }
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        foreach (var t in _threads) t.Join();
        _stop.Dispose();
        _signal.Dispose();
    }
}
