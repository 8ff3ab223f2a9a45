using System.Collections.Concurrent;
using DinerEscape.Desktop.Rendering;
using DinerEscape.Runtime.Visuals;
using SkiaSharp;

namespace DinerEscape.Desktop.Tests.Support;

/// <summary>
/// Records which art it was asked for, in order, and makes an opaque raster of the size asked (or of one pixel,
/// where the bytes held do not matter).
/// </summary>
public sealed class RecordingRasterizer(bool fullSize = false) : IRasterizer
{
    public ConcurrentQueue<string> Made { get; } = new();

    public SKBitmap Rasterize(Visual visual, int pixelWidth, int pixelHeight, float scale)
    {
        Made.Enqueue(((SvgArt)visual).Key);
        var bitmap = fullSize
            ? new SKBitmap(new SKImageInfo(pixelWidth, pixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul))
            : new SKBitmap(new SKImageInfo(1, 1, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Red);
        return bitmap;
    }

    /// <summary>Waits until the one worker has run everything queued before now (it takes work in order).</summary>
    public static void Drain(RasterWorkers workers)
    {
        using var done = new ManualResetEventSlim();
        workers.Enqueue(done.Set, urgent: false);
        if (!done.Wait(TimeSpan.FromSeconds(30))) throw new TimeoutException("the worker did not get through its queue");
    }
}
