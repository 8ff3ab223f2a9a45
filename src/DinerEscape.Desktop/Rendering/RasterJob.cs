using SkiaSharp;

namespace DinerEscape.Desktop.Rendering;

/// <summary>
/// One rasterization, run once by whichever thread claims it first: a worker, or the frame thread when it cannot
/// wait. The bitmap belongs to whoever takes it after <see cref="Done"/>.
/// </summary>
public sealed class RasterJob(RasterKey key, Func<RasterKey, SKBitmap> rasterize)
{
    private readonly ManualResetEventSlim _done = new();
    private int _claimed;

    public RasterKey Key { get; } = key;
    /// <summary>The showing part of the raster only (null when nothing shows); see <see cref="RasterTrim"/>.</summary>
    public SKBitmap? Bitmap { get; private set; }
    public SKRectI Part { get; private set; }
    public bool Opaque { get; private set; }
    /// <summary>The rows of the part that are opaque from edge to edge (see <see cref="RasterTrim"/>).</summary>
    public OpaqueRows OpaqueRows { get; private set; }
    public Exception? Error { get; private set; }
    public bool Done => _done.IsSet;

    /// <summary>A job whose raster was read back rather than made (see <see cref="RasterDiskCache"/>).</summary>
    public static RasterJob Finished(RasterKey key, SKBitmap? bitmap, SKRectI part, bool opaque)
    {
        var job = new RasterJob(key, _ => throw new InvalidOperationException("a finished job is not run"))
        {
            Bitmap = bitmap,
            Part = part,
            Opaque = opaque,
            OpaqueRows = opaque ? new OpaqueRows(0, part.Height) : OpaqueRows.None,
            _claimed = 1,
        };
        job._done.Set();
        return job;
    }

    /// <summary>Runs the job on this thread unless another has it; returns whether this call ran it.</summary>
    public bool TryRun()
    {
        if (Interlocked.Exchange(ref _claimed, 1) != 0) return false;
        try
        {
            var full = rasterize(Key);
            var (part, opaque, rows, trimmed) = RasterTrim.Trim(full);
            (Part, Opaque, OpaqueRows) = (part, opaque, rows);
            // A trimmed part owns the full raster's memory and frees it with itself.
            if (part.IsEmpty) full.Dispose();
            Bitmap = part.IsEmpty ? null : trimmed ?? full;
        }
        catch (Exception ex)
        {
            Error = ex;
        }
        finally
        {
            _done.Set();
        }
        return true;
    }

    /// <summary>
    /// Drops the job unless a thread has taken it: whoever takes it later finds it taken and skips it. Returns
    /// whether it was dropped (it then has no bitmap and must not be finished).
    /// </summary>
    public bool Drop()
    {
        if (Interlocked.CompareExchange(ref _claimed, 1, 0) != 0) return false;
        // Nobody should wait for a dropped job; one that did must not hang.
        _done.Set();
        return true;
    }

    /// <summary>Runs it here, or waits for the thread that already runs it.</summary>
    public void Complete()
    {
        if (!TryRun()) _done.Wait();
    }
}
