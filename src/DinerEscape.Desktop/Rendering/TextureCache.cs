using DinerEscape.Runtime.Ports;
using DinerEscape.Runtime.Visuals;
using Raylib_cs;

namespace DinerEscape.Desktop.Rendering;

/// <summary>
/// Textures for visuals. Rasterizing happens on the worker threads where there are any: what the coming frame
/// draws is rasterized all at once and waited for, art asked for ahead is rasterized in the background and
/// uploaded a little per frame. Uploads happen here, on the frame thread. Textures unused for a while are freed,
/// and the least recently used go first whenever the total passes the budget (<see cref="BudgetBytes"/>, which
/// the host sizes by the window), so memory stays bounded.
/// </summary>
public sealed class TextureCache(IRasterizer rasterizer, IDebugLog log, RasterWorkers? workers = null,
    int idleFrames = 3600) : ITextureSource
{
    // Uploading is a copy into the driver, and under a software renderer a slow one: about one view's texture per
    // frame (at least one texture always goes) keeps a frame with background uploads short.
    private const long UploadBytesPerFrame = 1L << 20;
    private const int MaxAheadJobs = 48;

    private readonly Dictionary<RasterKey, Entry> _entries = new();
    private readonly HashSet<RasterKey> _failed = new();
    private readonly Dictionary<RasterKey, RasterJob> _pending = new();
    private readonly List<RasterJob> _waitFor = new();
    private readonly HashSet<RasterKey> _fromDisk = new();
    private readonly HashSet<RasterKey> _remember = new();
    // Keys of pending jobs asked for ahead, which a later plan may drop before they start.
    private readonly HashSet<RasterKey> _forLater = new();
    // What the last plan ahead asked for, by its place in the plan: let go last when over the budget (LetGoOrder).
    private readonly Dictionary<RasterKey, int> _planned = new();
    private readonly List<(RasterKey Key, long LastUsed)> _held = new();
    private readonly List<RasterJob> _done = new();
    private readonly List<RasterKey> _going = new();
    private long _frame;
    private (long Since, long At)? _forget;
    private long _bytes;

    /// <summary>Where the first frame's rasters are kept between runs; none: every start rasterizes.</summary>
    public RasterDiskCache? Disk { get; init; }

    public long BudgetBytes { get; set; } = TextureBudget.Held(1f);

    public int Count => _entries.Count;
    public long Bytes => _bytes;

    /// <summary>How many textures were made since start; tells whether a frame re-rasterized anything.</summary>
    public long Rasterized { get; private set; }

    /// <summary>Whether art asked for ahead is still being rasterized or waits for its upload.</summary>
    public bool WorkingAhead => _pending.Count > 0;

    /// <summary>How many rasters the last <see cref="Ensure"/> had to wait for: a frame that shows art not made ahead.</summary>
    public int WaitedFor { get; private set; }

    /// <summary>Whether the texture is made and uploaded (asking does not count as a use).</summary>
    public bool Holds(RasterKey key) => _entries.ContainsKey(key);

    public bool TryGet(RasterKey key, out TextureView texture)
    {
        if (_entries.TryGetValue(key, out var entry))
        {
            entry.LastUsed = _frame;
            texture = entry.View;
            return true;
        }
        texture = default;
        if (_failed.Contains(key)) return false;
        if (!_pending.TryGetValue(key, out var job)) job = NewJob(key);
        job.Complete();
        if (!Finish(job)) return false;
        texture = _entries[key].View;
        return true;
    }

    public void Ensure(IReadOnlyList<RasterKey> keys)
    {
        _waitFor.Clear();
        foreach (var key in keys)
        {
            // What the first frame draws is kept on the disk for the next start, unless it came from there.
            if (_frame == 0 && Disk != null && !_fromDisk.Contains(key)) _remember.Add(key);
            if (_entries.TryGetValue(key, out var entry))
            {
                entry.LastUsed = _frame;
                continue;
            }
            if (_failed.Contains(key)) continue;
            if (!_pending.TryGetValue(key, out var job))
            {
                job = NewJob(key);
                workers?.Enqueue(job, urgent: true);
            }
            if (!_waitFor.Contains(job)) _waitFor.Add(job);
        }
        WaitedFor = _waitFor.Count(job => !job.Done);
        // The frame thread takes its share instead of only waiting: whatever no worker has started, it runs.
        foreach (var job in _waitFor) job.Complete();
        foreach (var job in _waitFor) Finish(job);
        _waitFor.Clear();
    }

    /// <summary>
    /// Starts rasterizing what a coming frame will draw, before there is a window to upload to (the first frame):
    /// that frame then finds the jobs under way or done. Rasters kept on the disk are read back instead, and those
    /// made are kept there for the next start; with <paramref name="make"/> false only the kept ones are read, the
    /// rest being asked for later. Returns whether every one was read back.
    /// </summary>
    public bool Prefetch(IEnumerable<RasterKey> keys, bool make = true)
    {
        bool allRead = true;
        foreach (var key in keys)
        {
            if (_entries.ContainsKey(key) || _pending.ContainsKey(key) || _failed.Contains(key)) continue;
            if (Disk != null && Disk.TryLoad(key, out var bitmap, out var part, out var opaque))
            {
                _pending[key] = RasterJob.Finished(key, bitmap, part, opaque);
                _fromDisk.Add(key);
                continue;
            }
            allRead = false;
            // The first frame may be drawn from rasters made for another scale meanwhile; these are still its own.
            if (Disk != null) _remember.Add(key);
            if (make && workers != null) workers.Enqueue(NewJob(key), urgent: true);
        }
        return allRead;
    }

    /// <summary>
    /// Reads these rasters back from the disk, all of them or none (a frame drawn from them must not wait for any
    /// to be made); nothing is made. Returns whether they were all there.
    /// </summary>
    public bool PrefetchFromDisk(IReadOnlyList<RasterKey> keys)
    {
        if (Disk == null) return false;
        var read = new Dictionary<RasterKey, RasterJob>();
        foreach (var key in keys)
        {
            if (_entries.ContainsKey(key) || _pending.ContainsKey(key) || read.ContainsKey(key)) continue;
            if (!Disk.TryLoad(key, out var bitmap, out var part, out var opaque))
            {
                foreach (var job in read.Values) job.Bitmap?.Dispose();
                return false;
            }
            read[key] = RasterJob.Finished(key, bitmap, part, opaque);
        }
        foreach (var (key, job) in read)
        {
            _pending[key] = job;
            _fromDisk.Add(key);
        }
        return true;
    }

    /// <summary>
    /// Whether every one of these textures is made; those that are not are started on the workers, and nothing is
    /// waited for. Without workers there is no making them beside the frame: they count as ready, to be made when drawn.
    /// </summary>
    public bool Prepare(IEnumerable<RasterKey> keys)
    {
        if (workers == null) return true;
        bool ready = true;
        foreach (var key in keys)
        {
            if (_entries.TryGetValue(key, out var entry))
            {
                entry.LastUsed = _frame;
                continue;
            }
            if (_failed.Contains(key)) continue;
            ready = false;
            // Asked for ahead already: now it is wanted whatever the plan says.
            if (_pending.ContainsKey(key)) _forLater.Remove(key);
            else workers.Enqueue(NewJob(key), urgent: true);
        }
        return ready;
    }

    /// <summary>
    /// Art the player may see soon, nearest first. What is in the cache counts as used, so it stays; the rest is
    /// rasterized in the background when there are workers to do it. Beyond the near art the plan only guesses
    /// (the pictures of items not chosen, views far off), and that is made only into room the cache has free or
    /// is about to free (<see cref="Kept"/>): made at the cost of a letting go, it was let go again at the next move
    /// and made again at the one after, a hidden picture over and over (sixteen times in one tour), each time parsing
    /// its SVG once more.
    /// </summary>
    public void Ahead(AheadKeys keys) => Ahead(keys, keys.Near);

    /// <param name="near">How many of the first keys are near; the rest is made only into free room.</param>
    public void Ahead(IReadOnlyList<RasterKey> keys, int near)
    {
        if (workers == null) return;
        _planned.Clear();
        for (int i = 0; i < keys.Count; i++) _planned.TryAdd(keys[i], _planned.Count);
        DropUnplanned();
        long room = BudgetBytes - Kept();
        foreach (var job in _pending.Values) room -= SizeOf(job.Key);
        for (int i = 0; i < keys.Count; i++)
        {
            var key = keys[i];
            if (_entries.TryGetValue(key, out var entry))
            {
                entry.LastUsed = _frame;
                continue;
            }
            if (_failed.Contains(key) || _pending.ContainsKey(key)) continue;
            if (_pending.Count >= MaxAheadJobs) continue;
            if (i >= near && SizeOf(key) > room) continue;
            room -= SizeOf(key);
            var job = NewJob(key);
            _forLater.Add(key);
            workers.Enqueue(job, urgent: false);
        }
    }

    /// <summary>
    /// The bytes held that stay: all of them but, after a scene change (or a change of scale), what has not been drawn
    /// since and is not planned, which goes in a moment (<see cref="ForgetUnusedFrom"/>). After the ending began, the
    /// diner's textures filled the budget until then, and the player's picture, hidden for the ending's first second
    /// and a half, was never made ahead. Views left a moment ago are not room: guesses made in their place were let
    /// go again at the next move, and made again after it.
    /// </summary>
    private long Kept()
    {
        if (_forget is not { } forget) return _bytes;
        long kept = _bytes;
        foreach (var (key, entry) in _entries)
            if (entry.LastUsed < forget.Since && !_planned.ContainsKey(key)) kept -= entry.Bytes;
        return kept;
    }

    /// <summary>
    /// Work for later that the plan no longer asks for goes before a worker takes it. Left queued, the art of a
    /// scene just left was made for seconds, one parse at a time, ahead of the next scene's: the ending's last line,
    /// planned from its first frame, was still queued when it was shown six seconds later.
    /// </summary>
    private void DropUnplanned()
    {
        _going.Clear();
        foreach (var key in _forLater)
            if (!_planned.ContainsKey(key) && _pending.TryGetValue(key, out var job) && job.Drop()) _going.Add(key);
        foreach (var key in _going)
        {
            _pending.Remove(key);
            _forLater.Remove(key);
        }
        _going.Clear();
    }

    /// <summary>
    /// Textures not used from now on for this many frames go then, rather than after the usual idle time: after a
    /// scene change, most of the old scene's art is not drawn again.
    /// </summary>
    public void ForgetUnusedFrom(int frames) => _forget = (_frame, _frame + frames);

    public void EndFrame()
    {
        // Every frame runs this: the lists it works through are kept rather than made anew each time.
        if (_forget is { } forget && _frame >= forget.At)
        {
            RemoveWhere(entry => entry.LastUsed < forget.Since);
            _forget = null;
        }
        long uploaded = 0;
        _done.Clear();
        foreach (var job in _pending.Values)
            if (job.Done) _done.Add(job);
        foreach (var job in _done)
        {
            if (uploaded >= UploadBytesPerFrame) break;
            uploaded += SizeOf(job.Key);
            Finish(job);
        }
        _done.Clear();
        RemoveWhere(entry => _frame - entry.LastUsed > idleFrames);
        if (_bytes > BudgetBytes)
        {
            _held.Clear();
            foreach (var (key, entry) in _entries) _held.Add((key, entry.LastUsed));
            foreach (var key in LetGoOrder.Of(_held, _frame, _planned))
            {
                if (_bytes <= BudgetBytes) break;
                Remove(key);
            }
        }
        _frame++;
    }

    private void RemoveWhere(Func<Entry, bool> goes)
    {
        _going.Clear();
        foreach (var (key, entry) in _entries)
            if (goes(entry)) _going.Add(key);
        foreach (var key in _going) Remove(key);
        _going.Clear();
    }

    private RasterJob NewJob(RasterKey key)
    {
        var job = new RasterJob(key, k => rasterizer.Rasterize(k.Visual, k.PixelWidth, k.PixelHeight, k.Scale));
        _pending[key] = job;
        return job;
    }

    /// <summary>Uploads a finished job's bitmap; false when the art could not be rasterized.</summary>
    private bool Finish(RasterJob job)
    {
        _pending.Remove(job.Key);
        _forLater.Remove(job.Key);
        if (_entries.ContainsKey(job.Key)) return true;
        if (job.Error != null)
        {
            // Bad art must not take the frame down; say so once per visual and size.
            _failed.Add(job.Key);
            log.Error($"could not rasterize {Describe(job.Key)}: {job.Error.Message}");
            return false;
        }
        var part = new Rectangle(job.Part.Left, job.Part.Top, job.Part.Width, job.Part.Height);
        Entry entry;
        if (job.Bitmap == null) entry = new Entry(new TextureView(default, part, false), _frame, 0);
        else entry = new Entry(new TextureView(TextureUpload.FromBitmap(job.Bitmap), part, job.Opaque, job.OpaqueRows), _frame,
            (long)job.Bitmap.Width * job.Bitmap.Height * 4);
        // Kept on the disk from the bitmap itself, which goes once written.
        if (Disk != null && _remember.Remove(job.Key)) Disk.Keep(job.Key, job.Bitmap, job.Part, job.Opaque);
        else job.Bitmap?.Dispose();
        _entries[job.Key] = entry;
        _bytes += entry.Bytes;
        Rasterized++;
        return true;
    }

    private static long SizeOf(RasterKey key) => (long)key.PixelWidth * key.PixelHeight * 4;

    private void Remove(RasterKey key)
    {
        var entry = _entries[key];
        Unload(entry);
        _bytes -= entry.Bytes;
        _entries.Remove(key);
    }

    private static string Describe(RasterKey key) => key.Visual switch
    {
        SvgArt art => $"SVG '{art.Key}' at {key.PixelWidth}x{key.PixelHeight}",
        TextArt text => $"text \"{text.Text}\" at {key.PixelWidth}x{key.PixelHeight}",
        _ => $"{key.Visual.GetType().Name} at {key.PixelWidth}x{key.PixelHeight}",
    };

    public void Dispose()
    {
        foreach (var entry in _entries.Values) Unload(entry);
        _entries.Clear();
        _bytes = 0;
        // A worker may still be drawing one of these; its bitmap is then left to the collector.
        foreach (var job in _pending.Values.Where(j => j.Done)) job.Bitmap?.Dispose();
        _pending.Clear();
        _forLater.Clear();
    }

    private static void Unload(Entry entry)
    {
        if (!entry.View.IsBlank) Raylib.UnloadTexture(entry.View.Texture);
    }

    private sealed class Entry(TextureView view, long lastUsed, long bytes)
    {
        public TextureView View { get; } = view;
        public long LastUsed { get; set; } = lastUsed;
        public long Bytes { get; } = bytes;
    }
}
