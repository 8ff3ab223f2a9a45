using DinerEscape.Runtime.Ports;
using DinerEscape.Runtime.Visuals;
using Raylib_cs;

namespace DinerEscape.Desktop.Rendering;

/// <summary>
/// Rasterizes on first use, on the frame thread, and keeps the texture. Textures unused for a while are freed, and
/// the least recently used go first whenever the total passes the budget, so memory stays bounded.
/// </summary>
public sealed class TextureCache(IRasterizer rasterizer, IDebugLog log, long budgetBytes = 256L << 20, int idleFrames = 3600)
    : ITextureSource
{
    private readonly Dictionary<RasterKey, Entry> _entries = new();
    private readonly HashSet<RasterKey> _failed = new();
    private long _frame;
    private long _bytes;

    public int Count => _entries.Count;
    public long Bytes => _bytes;

    /// <summary>How many textures were rasterized since start; tells whether a frame re-rasterized anything.</summary>
    public long Rasterized { get; private set; }

    public bool TryGet(RasterKey key, out Texture2D texture)
    {
        if (_entries.TryGetValue(key, out var entry))
        {
            entry.LastUsed = _frame;
            texture = entry.Texture;
            return true;
        }
        texture = default;
        if (_failed.Contains(key)) return false;
        try
        {
            using var bitmap = rasterizer.Rasterize(key.Visual, key.PixelWidth, key.PixelHeight, key.Scale);
            texture = TextureUpload.FromBitmap(bitmap);
        }
        catch (Exception ex)
        {
            // Bad art must not take the frame down; say so once per visual and size.
            _failed.Add(key);
            log.Error($"could not rasterize {Describe(key)}: {ex.Message}");
            return false;
        }
        Rasterized++;
        _entries[key] = new Entry(texture, _frame, (long)key.PixelWidth * key.PixelHeight * 4);
        _bytes += _entries[key].Bytes;
        return true;
    }

    public void EndFrame()
    {
        foreach (var (key, entry) in _entries.ToArray())
            if (_frame - entry.LastUsed > idleFrames) Remove(key);
        if (_bytes > budgetBytes)
        {
            foreach (var (key, _) in _entries.Where(e => e.Value.LastUsed < _frame).OrderBy(e => e.Value.LastUsed).ToArray())
            {
                if (_bytes <= budgetBytes) break;
                Remove(key);
            }
        }
        _frame++;
    }

    private void Remove(RasterKey key)
    {
        var entry = _entries[key];
        Raylib.UnloadTexture(entry.Texture);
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
        foreach (var entry in _entries.Values) Raylib.UnloadTexture(entry.Texture);
        _entries.Clear();
        _bytes = 0;
    }

    private sealed class Entry(Texture2D texture, long lastUsed, long bytes)
    {
        public Texture2D Texture { get; } = texture;
        public long LastUsed { get; set; } = lastUsed;
        public long Bytes { get; } = bytes;
    }
}
