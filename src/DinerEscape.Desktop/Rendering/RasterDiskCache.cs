using System.Buffers.Binary;
using System.Globalization;
using System.IO.Hashing;
using System.Text;
using DinerEscape.Desktop.Storage;
using DinerEscape.Runtime.Ports;
using DinerEscape.Runtime.Visuals;
using SkiaSharp;

namespace DinerEscape.Desktop.Rendering;

/// <summary>
/// The first frame's rasters kept on the disk between runs. The first SVG a process parses costs a few hundred
/// milliseconds of the parser's own start-up, and the first frame waited for it; a later start reads the pixels
/// back instead. A file is named by a hash of everything its pixels depend on (the visual down to its SVG text,
/// the pixel size, the scale and this format), so changed art or another window size never reads stale pixels.
/// A file that cannot be read or written only costs the time it would have saved.
/// The cache must never cost the player a save: it stays within a budget, writes nothing when its volume is nearly
/// full (and gives back its own oldest files first), and leaves no temporary file behind.
/// </summary>
public sealed class RasterDiskCache(string folder, IDebugLog log, int keepFiles = 128)
{
    public const string FolderName = "raster-cache";
    private const string Suffix = ".raster";
    private const string TempSuffix = ".tmp";

    /// <summary>A few window sizes' first frames at full size; the title's is about 26 MB at 1080x1920.</summary>
    public const long DefaultBudgetBytes = 96L << 20;

    /// <summary>Free space left on the volume for everything else, the save first.</summary>
    public const long DefaultFreeSpaceMargin = 64L << 20;
    private const uint Magic = 0x31524544; // "DER1"
    private const int HeaderBytes = 32;

    public string Folder { get; } = folder;

    /// <summary>The most the cache's own files may hold together.</summary>
    public long BudgetBytes { get; init; } = DefaultBudgetBytes;

    /// <summary>Below this much free space on its volume the cache writes nothing more.</summary>
    public long FreeSpaceMargin { get; init; } = DefaultFreeSpaceMargin;

    /// <summary>Free bytes on the volume that holds a folder, null when the system does not say.</summary>
    public Func<string, long?> FreeSpace { get; init; } = VolumeFreeSpace;

    private readonly object _writing = new();
    private bool _toldFull;

    /// <summary>
    /// Rasters made when the game was built, for the default window, read when the folder has none: the first start
    /// after installing is as quick as a later one. Never written to (it may lie in a read-only installation).
    /// </summary>
    public string? SeedFolder { get; init; }

    /// <summary>The file name for a key, or null for visuals that are not kept.</summary>
    public static string? NameOf(RasterKey key)
    {
        var text = key.Visual switch
        {
            SvgArt svg => $"svg|{svg.Key}|{svg.SvgText}",
            TextArt t => $"text|{t.Text}|{t.Size.ToString(CultureInfo.InvariantCulture)}|{t.Color}|{t.Align}|{t.Bold}",
            FlatColor f => $"flat|{f.Fill}|{f.CornerRadius.ToString(CultureInfo.InvariantCulture)}|{f.Outline}|{f.OutlineWidth.ToString(CultureInfo.InvariantCulture)}",
            _ => null,
        };
        if (text == null) return null;
        var whole = $"{Magic}|{text}|{key.PixelWidth}x{key.PixelHeight}@{key.Scale.ToString("R", CultureInfo.InvariantCulture)}";
        // A fast 128-bit hash: a name, not a secret, and no cryptography library to load on the way to the first frame.
        return Convert.ToHexStringLower(XxHash128.Hash(Encoding.UTF8.GetBytes(whole))) + Suffix;
    }

    /// <summary>The kept raster of the key: the showing part's pixels (null when nothing shows), where it lies, and whether it is opaque.</summary>
    public bool TryLoad(RasterKey key, out SKBitmap? bitmap, out SKRectI part, out bool opaque)
    {
        (bitmap, part, opaque) = (null, SKRectI.Empty, false);
        if (NameOf(key) is not { } name) return false;
        // No kept raster is larger than the key's whole pixel size.
        long maxBytes = HeaderBytes + (long)key.PixelWidth * key.PixelHeight * 4;
        return TryLoadFrom(Folder, name, maxBytes, touch: true, out bitmap, out part, out opaque)
            || (SeedFolder != null && TryLoadFrom(SeedFolder, name, maxBytes, touch: false, out bitmap, out part, out opaque));
    }

    // Read straight into the bitmap and written straight from it: a full-window raster is megabytes, and a managed
    // copy of each, made and dropped while the first frames are drawn, brought on full collections in them.
    private bool TryLoadFrom(string folder, string name, long maxBytes, bool touch, out SKBitmap? bitmap, out SKRectI part, out bool opaque)
    {
        (bitmap, part, opaque) = (null, SKRectI.Empty, false);
        var path = Path.Combine(folder, name);
        try
        {
            using (var file = RegularFileReader.OpenToRead(path, maxBytes, out long length, out var refusal))
            {
                if (file == null)
                {
                    if (refusal != null) log.Info($"raster cache: {name} was ignored ({refusal})");
                    return false;
                }
                Span<byte> header = stackalloc byte[HeaderBytes];
                if (RegularFileReader.ReadAt(file, header, 0) < HeaderBytes || BinaryPrimitives.ReadUInt32LittleEndian(header) != Magic) return false;
                int left = Read(header, 4), top = Read(header, 8), width = Read(header, 12), height = Read(header, 16);
                bool isOpaque = header[20] != 0;
                long pixels = (long)width * height * 4;
                if (width < 0 || height < 0 || length != HeaderBytes + pixels) return false;
                if (pixels > 0)
                {
                    bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
                    if (RegularFileReader.ReadAt(file, PixelsOf(bitmap), HeaderBytes) < pixels)
                    {
                        bitmap.Dispose();
                        bitmap = null;
                        return false;
                    }
                }
                (part, opaque) = (new SKRectI(left, top, left + width, top + height), isOpaque);
            }
            // Touched, so that the oldest files are the ones no start has used for longest.
            if (touch) File.SetLastWriteTimeUtc(path, DateTime.UtcNow);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Info($"raster cache: {name} could not be read ({ex.Message})");
            bitmap?.Dispose();
            bitmap = null;
            return false;
        }
    }

    /// <summary>A bitmap's pixels, whose rows lie end to end (made so, at four bytes a pixel).</summary>
    private static unsafe Span<byte> PixelsOf(SKBitmap bitmap) => new((void*)bitmap.GetPixels(), bitmap.ByteCount);

    /// <summary>
    /// Keeps a raster, written from the bitmap on another thread: the bitmap must stay undisposed until the task
    /// is done (it says when).
    /// </summary>
    public Task Save(RasterKey key, SKBitmap? bitmap, SKRectI part, bool opaque)
    {
        if (NameOf(key) is not { } name) return Task.CompletedTask;
        var header = new byte[HeaderBytes];
        BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
        Write(header, 4, part.Left);
        Write(header, 8, part.Top);
        Write(header, 12, bitmap == null ? 0 : part.Width);
        Write(header, 16, bitmap == null ? 0 : part.Height);
        header[20] = (byte)(opaque ? 1 : 0);
        return Task.Run(() => WriteFile(name, header, bitmap, part));
    }

    /// <summary>Keeps a raster as <see cref="Save"/> does, and disposes of its bitmap once it is written.</summary>
    public Task Keep(RasterKey key, SKBitmap? bitmap, SKRectI part, bool opaque) =>
        Save(key, bitmap, part, opaque).ContinueWith(_ => bitmap?.Dispose(), TaskScheduler.Default);

    private void WriteFile(string name, byte[] header, SKBitmap? bitmap, SKRectI part)
    {
        var path = Path.Combine(Folder, name);
        long length = HeaderBytes + (bitmap == null ? 0 : (long)part.Width * part.Height * 4);
        // Each write its own temporary file: two saves of one key at once must not write into each other.
        var temp = $"{path}.{Guid.NewGuid():n}{TempSuffix}";
        lock (_writing)
        {
            try
            {
                Directory.CreateDirectory(Folder);
                if (!MakeRoom(length, name)) return;
                using (var file = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0))
                {
                    file.Write(header);
                    if (bitmap != null)
                    {
                        int row = part.Width * 4;
                        var source = bitmap.GetPixelSpan();
                        if (bitmap.RowBytes == row) file.Write(source[..(row * part.Height)]);
                        else for (int y = 0; y < part.Height; y++) file.Write(source.Slice(y * bitmap.RowBytes, row));
                    }
                }
                File.Move(temp, path, overwrite: true);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                log.Info($"raster cache: {name} could not be written ({ex.Message})");
                TryDelete(temp);
            }
        }
    }

    /// <summary>
    /// Drops the cache's own oldest files until the new one fits the budget and leaves the margin free on the
    /// volume; false when even an empty cache would not leave it (then nothing is written, and what the cache gave
    /// back is room for the save).
    /// </summary>
    private bool MakeRoom(long incoming, string name)
    {
        if (incoming > BudgetBytes) return Refuse(name);
        // The file of the same name is replaced, so it takes no room of its own.
        var files = OwnFiles().Where(f => f.Name != name).OrderBy(f => f.LastWriteTimeUtc).ToList();
        long held = files.Sum(f => f.Length);
        long? free = FreeSpace(Folder);
        bool Fits() => files.Count < keepFiles && held + incoming <= BudgetBytes && (free is not { } f || f - incoming >= FreeSpaceMargin);
        while (!Fits() && files.Count > 0)
        {
            var oldest = files[0];
            files.RemoveAt(0);
            if (!TryDelete(oldest.FullName)) continue;
            held -= oldest.Length;
            if (free != null) free += oldest.Length;
        }
        if (!Fits()) return Refuse(name);
        _toldFull = false;
        return true;
    }

    private bool Refuse(string name)
    {
        if (!_toldFull) log.Info($"raster cache: {name} not written: it would leave less than {FreeSpaceMargin >> 20} MiB free or pass {BudgetBytes >> 20} MiB");
        _toldFull = true;
        return false;
    }

    /// <summary>Removes temporary files that writes cut short left behind (a crash, a full disk).</summary>
    public void RemoveLeftovers()
    {
        try
        {
            if (!Directory.Exists(Folder)) return;
            foreach (var temp in Directory.EnumerateFiles(Folder, "*" + Suffix + "*" + TempSuffix)) TryDelete(temp);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Info($"raster cache: leftovers could not be removed ({ex.Message})");
        }
    }

    /// <summary>Removes the cache's own files, and the folder when nothing else is in it.</summary>
    public void RemoveAll()
    {
        try
        {
            if (!Directory.Exists(Folder)) return;
            RemoveLeftovers();
            foreach (var file in OwnFiles()) TryDelete(file.FullName);
            if (!Directory.EnumerateFileSystemEntries(Folder).Any()) Directory.Delete(Folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Info($"raster cache: {Folder} could not be removed ({ex.Message})");
        }
    }

    private IEnumerable<FileInfo> OwnFiles() => new DirectoryInfo(Folder).EnumerateFiles("*" + Suffix);

    private static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static long? VolumeFreeSpace(string folder)
    {
        try
        {
            return new DriveInfo(Path.GetFullPath(folder)).AvailableFreeSpace;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }

    private static int Read(ReadOnlySpan<byte> bytes, int at) => BinaryPrimitives.ReadInt32LittleEndian(bytes[at..]);

    private static void Write(byte[] bytes, int at, int value) => BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(at), value);
}
