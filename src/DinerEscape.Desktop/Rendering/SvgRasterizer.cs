using DinerEscape.Desktop.Text;
using DinerEscape.Runtime.Visuals;
using SkiaSharp;
using Svg.Skia;

namespace DinerEscape.Desktop.Rendering;

/// <summary>
/// Parses SVG art once per key and rasterizes it, stretched to the requested pixel size. Safe on several threads:
/// different documents parse at the same time, and a parsed picture is only read while drawing. Parsed documents
/// are kept for the most recently used keys only; one that is being drawn is never let go. Only the drawing is
/// kept, re-recorded into a picture of its own: the parser's document model is large, and keeping two dozen of
/// them alive made every collection copy megabytes (tens of milliseconds on the frame thread). Even the drawing
/// holds a megabyte or more of the library's paths: kept for the last four keys (the art being drawn now, each
/// raster of it made once and cached), a 67-view tour peaks some 35 MiB lower than with twenty-four, and no slower.
/// Work for later parses one document at a time (<see cref="ParsesForLaterAtOnce"/>): a half-parsed document is
/// megabytes of young objects, and every collection that found four of them on the workers' stacks copied them all,
/// with every thread stopped. Work that a frame waits for parses at once, beside it.
/// </summary>
public sealed class SvgRasterizer(FontSet fonts, int keepDocuments = 4) : IDisposable
{
    private readonly object _gate = new();
    private readonly Dictionary<string, Document> _documents = new();
    private long _clock;

    /// <summary>Rasters with at least this many pixels are drawn in horizontal strips side by side.</summary>
    public const int StripAbovePixels = 200_000;

    /// <summary>Rows drawn beyond each strip's edges (farther than any blur in the art reaches).</summary>
    public const int StripMargin = 64;

    /// <summary>How many strips a large raster is cut into; 1 draws every raster whole.</summary>
    public int Strips { get; init; } = Math.Clamp(Environment.ProcessorCount / 2, 1, 4);

    /// <summary>
    /// The raster bytes the workers draw at once: two full canvases at a 1080x1920 window, so that a small window's
    /// workers never wait for each other and a large one's hold two rasters with their strips instead of four.
    /// </summary>
    public const long RasterBytesAtOnce = 16L << 20;

    private readonly RasterMemoryTurns _turns = new(RasterBytesAtOnce);

    // Work for later draws a raster of a small window's size whole, in its own bitmap, and a larger one in strips
    // but one at a time: four workers each drawing one in strips held a raster and its strips apiece, the burst
    // after every move. Drawn whole, a 1080x1920 view took twice as long as in strips, and one the player went on
    // to was not ready; a 540x960 one takes some 35 ms.
    private readonly RasterMemoryTurns _laterTurns = new(0);

    /// <summary>Work for later draws rasters of fewer pixels than this whole (a 540x960 canvas has 518 400).</summary>
    public const int WholeForLaterBelowPixels = 1_000_000;

    private int _stripsDrawn;

    /// <summary>How many strips were drawn since start (a raster drawn whole is none).</summary>
    public int StripsDrawn => _stripsDrawn;
    private int _largeNow;

    /// <summary>The most large rasters that were ever being drawn at the same moment.</summary>
    public int PeakLargeAtOnce { get; private set; }

    public const int ParsesForLaterAtOnce = 1;
    private readonly SemaphoreSlim _parsingForLater = new(ParsesForLaterAtOnce);
    private int _parsingForLaterNow;

    /// <summary>The most documents that work for later was ever parsing at the same moment.</summary>
    public int PeakParsingForLater { get; private set; }

    public SKBitmap Rasterize(SvgArt art, int pixelWidth, int pixelHeight)
    {
        var document = Borrow(art);
        try
        {
            // Parsed before any turn or bitmap is taken: work for later waits here for the parse before it.
            if (RasterWorkers.OnWorkForLater && !document.Picture.IsValueCreated) ParseForLater(document);
            var picture = document.Picture.Value;
            long bytes = (long)pixelWidth * pixelHeight * 4;
            if (bytes < StripAbovePixels * 4L) return Draw(picture, pixelWidth, pixelHeight, strips: 1);
            bool whole = RasterWorkers.OnWorkForLater && bytes < WholeForLaterBelowPixels * 4L;
            using var later = RasterWorkers.OnWorkForLater && !whole ? _laterTurns.Take(bytes, mayWait: true) : default;
            using var turn = _turns.Take(bytes, mayWait: RasterWorkers.OnWorker);
            int now = Interlocked.Increment(ref _largeNow);
            lock (_gate) PeakLargeAtOnce = Math.Max(PeakLargeAtOnce, now);
            try
            {
                return Draw(picture, pixelWidth, pixelHeight, whole ? 1 : Strips);
            }
            finally
            {
                Interlocked.Decrement(ref _largeNow);
            }
        }
        finally
        {
            Return(document);
        }
    }

    private SKBitmap Draw(SKPicture picture, int pixelWidth, int pixelHeight, int strips)
    {
        var bitmap = new SKBitmap(new SKImageInfo(pixelWidth, pixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        var bounds = picture.CullRect;
        if (bounds.Width <= 0 || bounds.Height <= 0) return bitmap;
        strips = Math.Min(strips, pixelHeight / (4 * StripMargin) + 1);
        if (strips <= 1)
        {
            using var canvas = new SKCanvas(bitmap);
            Draw(canvas, picture, bounds, pixelWidth, pixelHeight, 0);
            return bitmap;
        }
        // A picture plays back on several threads at once. Each strip is drawn with a margin above and below
        // and only its middle kept: a blur near a strip's edge then sees what lies beyond it.
        int stripHeight = (pixelHeight + strips - 1) / strips;
        Parallel.For(0, strips, new ParallelOptions { MaxDegreeOfParallelism = strips }, i =>
        {
            int top = i * stripHeight, height = Math.Min(stripHeight, pixelHeight - top);
            if (height <= 0) return;
            Interlocked.Increment(ref _stripsDrawn);
            int from = Math.Max(0, top - StripMargin), to = Math.Min(pixelHeight, top + height + StripMargin);
            using var strip = new SKBitmap(new SKImageInfo(pixelWidth, to - from, SKColorType.Rgba8888, SKAlphaType.Premul));
            strip.Erase(SKColors.Transparent);
            using (var canvas = new SKCanvas(strip)) Draw(canvas, picture, bounds, pixelWidth, pixelHeight, from);
            var source = strip.GetPixelSpan();
            unsafe
            {
                var target = new Span<byte>((byte*)bitmap.GetPixels() + top * bitmap.RowBytes, height * bitmap.RowBytes);
                source.Slice((top - from) * strip.RowBytes, height * strip.RowBytes).CopyTo(target);
            }
        });
        return bitmap;
    }

    private void ParseForLater(Document document)
    {
        _parsingForLater.Wait();
        try
        {
            int now = Interlocked.Increment(ref _parsingForLaterNow);
            lock (_gate) PeakParsingForLater = Math.Max(PeakParsingForLater, now);
            _ = document.Picture.Value;
        }
        finally
        {
            Interlocked.Decrement(ref _parsingForLaterNow);
            _parsingForLater.Release();
        }
    }

    private static void Draw(SKCanvas canvas, SKPicture picture, SKRect bounds, int pixelWidth, int pixelHeight, int fromRow)
    {
        canvas.Translate(0, -fromRow);
        canvas.Scale(pixelWidth / bounds.Width, pixelHeight / bounds.Height);
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPicture(picture);
    }

    /// <summary>Parses the art now, so that a later rasterization at whatever scale only draws.</summary>
    public void Prepare(SvgArt art)
    {
        var document = Borrow(art);
        try
        {
            _ = document.Picture.Value;
        }
        finally
        {
            Return(document);
        }
    }

    /// <summary>
    /// The SVG library's own start-up (a few hundred milliseconds of first use in a process) begun on a thread of
    /// its own, before fonts or settings exist: only time is at stake, so any failure is left to real art to report.
    /// </summary>
    public static void WarmUpLibrary() => new Thread(() =>
    {
        try
        {
            using var svg = new SKSvg();
            svg.FromSvg("""<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"><linearGradient id="g"><stop offset="0" stop-color="#fff"/></linearGradient><rect width="4" height="4" fill="url(#g)"/></svg>""");
            using var bitmap = new SKBitmap(8, 8);
            using var canvas = new SKCanvas(bitmap);
            if (svg.Picture is { } picture) canvas.DrawPicture(picture);
        }
        catch (Exception)
        {
        }
    })
    { IsBackground = true, Name = "svg-warm-up" }.Start();

    /// <summary>A parsed document made with the bundled fonts.</summary>
    public SKSvg Parse(string svgText)
    {
        var svg = new SKSvg();
        svg.Settings.TypefaceProviders ??= new List<Svg.Skia.TypefaceProviders.ITypefaceProvider>();
        svg.Settings.TypefaceProviders.Insert(0, new DinerTypefaceProvider(fonts));
        svg.FromSvg(svgText);
        return svg;
    }

    /// <summary>The drawing of the art alone, without the parser's model (which goes once this returns).</summary>
    private SKPicture Record(SvgArt art)
    {
        using var svg = Parse(art.SvgText);
        var parsed = svg.Picture ?? throw new InvalidDataException($"SVG '{art.Key}' has no picture");
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(parsed.CullRect);
        canvas.DrawPicture(parsed);
        return recorder.EndRecording();
    }

    private Document Borrow(SvgArt art)
    {
        lock (_gate)
        {
            if (!_documents.TryGetValue(art.Key, out var document))
            {
                // Parsed outside the lock by whoever asks first; others wait for that one parse.
                document = new Document(new Lazy<SKPicture>(() => Record(art), LazyThreadSafetyMode.ExecutionAndPublication));
                _documents[art.Key] = document;
            }
            document.Used = ++_clock;
            document.Borrowers++;
            return document;
        }
    }

    private void Return(Document document)
    {
        lock (_gate)
        {
            document.Borrowers--;
            while (_documents.Count > keepDocuments)
            {
                var idle = _documents.Where(d => d.Value.Borrowers == 0).ToList();
                if (idle.Count == 0) return;
                var oldest = idle.MinBy(d => d.Value.Used);
                _documents.Remove(oldest.Key);
                if (oldest.Value.Picture.IsValueCreated) oldest.Value.Picture.Value.Dispose();
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            foreach (var d in _documents.Values.Where(d => d.Picture.IsValueCreated)) d.Picture.Value.Dispose();
            _documents.Clear();
        }
        _parsingForLater.Dispose();
    }

    private sealed class Document(Lazy<SKPicture> picture)
    {
        public Lazy<SKPicture> Picture { get; } = picture;
        public long Used { get; set; }
        public int Borrowers { get; set; }
    }
}
