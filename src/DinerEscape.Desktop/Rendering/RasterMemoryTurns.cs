namespace DinerEscape.Desktop.Rendering;

/// <summary>
/// Turns at drawing large rasters, by their bytes: each worker drawing a full-window raster holds it and its strips
/// at once, and four of them side by side were the game's memory peak at any window size. The bytes allowed at once
/// are a few of the largest rasters asked for (whole canvases at the window's scale), so a small window is held to
/// as few at once as a large one. A worker waits while others hold the bytes it would add; one raster always goes,
/// however large. The frame thread never waits here: what it draws itself is what the coming frame needs.
/// </summary>
public sealed class RasterMemoryTurns(int largestAtOnce)
{
    private readonly object _gate = new();
    private long _held;
    private long _largest;

    /// <summary>The bytes drawn at once that make a worker wait: <c>largestAtOnce</c> of the largest raster so far.</summary>
    public long BytesAtOnce
    {
        get
        {
            lock (_gate) return largestAtOnce * _largest;
        }
    }

    /// <summary>Takes a turn for this many bytes (waiting for one when <paramref name="mayWait"/>); dispose to give it back.</summary>
    public Turn Take(long bytes, bool mayWait)
    {
        lock (_gate)
        {
            _largest = Math.Max(_largest, bytes);
            while (mayWait && _held > 0 && _held + bytes > largestAtOnce * _largest) Monitor.Wait(_gate);
            _held += bytes;
        }
        return new Turn(this, bytes);
    }

    private void Give(long bytes)
    {
        lock (_gate)
        {
            _held -= bytes;
            Monitor.PulseAll(_gate);
        }
    }

    public readonly struct Turn(RasterMemoryTurns turns, long bytes) : IDisposable
    {
        public void Dispose() => turns.Give(bytes);
    }
}
