namespace DinerEscape.Desktop.Rendering;

/// <summary>
/// Turns at drawing large rasters, by their bytes: each worker drawing a full-window raster holds it and its strips
/// at once, and at a large window four of them side by side were the game's memory peak. A worker waits while
/// others hold the bytes it would add; one raster always goes, however large. The frame thread never waits here:
/// what it draws itself is what the coming frame needs.
/// </summary>
public sealed class RasterMemoryTurns(long bytesAtOnce)
{
    private readonly object _gate = new();
    private long _held;

    public long BytesAtOnce { get; } = bytesAtOnce;

    /// <summary>Takes a turn for this many bytes (waiting for one when <paramref name="mayWait"/>); dispose to give it back.</summary>
    public Turn Take(long bytes, bool mayWait)
    {
        lock (_gate)
        {
            while (mayWait && _held > 0 && _held + bytes > BytesAtOnce) Monitor.Wait(_gate);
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
        /// <summary>Gives the turn back; the default turn is none.</summary>
        public void Dispose() => turns?.Give(bytes);
    }
}
