using System.Buffers.Binary;
using System.Globalization;
using System.IO.Hashing;
using System.Text;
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
/// </summary>
public sealed class RasterDiskCache(string folder, IDebugLog log, int keepFiles = 128)
{
    public const string FolderName = "raster-cache";
    private const string Suffix = ".raster";
    private const uint Magic = 0x31524544; // "DER1"
    private const int HeaderBytes = 32;

    public string Folder { get; } = folder;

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
        return TryLoadFrom(Folder, name, touch: true, out bitmap, out part, out opaque)
            || (SeedFolder != null && TryLoadFrom(SeedFolder, name, touch: false, out bitmap, out part, out opaque));
    }

    private bool TryLoadFrom(string folder, string name, bool touch, out SKBitmap? bitmap, out SKRectI part, out bool opaque)
    {
        (bitmap, part, opaque) = (null, SKRectI.Empty, false);
        var path = Path.Combine(folder, name);
        try
        {
            if (!File.Exists(path)) return false;
            var bytes = File.ReadAllBytes(path);
            if (bytes.Length < HeaderBytes || BinaryPrimitives.ReadUInt32LittleEndian(bytes) != Magic) return false;
            int left = Read(bytes, 4), top = Read(bytes, 8), width = Read(bytes, 12), height = Read(bytes, 16);
            bool isOpaque = bytes[20] != 0;
            long pixels = (long)width * height * 4;
            if (width < 0 || height < 0 || bytes.Length != HeaderBytes + pixels) return false;
            if (pixels > 0)
            {
                bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
                unsafe
                {
                    var target = new Span<byte>((void*)bitmap.GetPixels(), (int)pixels);
                    bytes.AsSpan(HeaderBytes).CopyTo(target);
                }
            }
            // Touched, so that the oldest files are the ones no start has used for longest.
            if (touch) File.SetLastWriteTimeUtc(path, DateTime.UtcNow);
            (part, opaque) = (new SKRectI(left, top, left + width, top + height), isOpaque);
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

    /// <summary>Keeps a raster: the bytes are copied now, written on another thread (the task says when).</summary>
    public Task Save(RasterKey key, SKBitmap? bitmap, SKRectI part, bool opaque)
    {
        if (NameOf(key) is not { } name) return Task.CompletedTask;
        var bytes = new byte[HeaderBytes + (bitmap == null ? 0 : part.Width * part.Height * 4)];
        BinaryPrimitives.WriteUInt32LittleEndian(bytes, Magic);
        Write(bytes, 4, part.Left);
        Write(bytes, 8, part.Top);
        Write(bytes, 12, bitmap == null ? 0 : part.Width);
        Write(bytes, 16, bitmap == null ? 0 : part.Height);
        bytes[20] = (byte)(opaque ? 1 : 0);
        if (bitmap != null)
        {
            int row = part.Width * 4;
            var source = bitmap.GetPixelSpan();
            for (int y = 0; y < part.Height; y++)
                source.Slice(y * bitmap.RowBytes, row).CopyTo(bytes.AsSpan(HeaderBytes + y * row));
        }
        return Task.Run(() => WriteFile(name, bytes));
    }

    private void WriteFile(string name, byte[] bytes)
    {
        var path = Path.Combine(Folder, name);
        var temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Folder);
            File.WriteAllBytes(temp, bytes);
            File.Move(temp, path, overwrite: true);
            Prune();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Info($"raster cache: {name} could not be written ({ex.Message})");
        }
    }

    /// <summary>Lets the folder hold the newest few files only (a few window sizes' first frames).</summary>
    private void Prune()
    {
        var files = new DirectoryInfo(Folder).GetFiles("*" + Suffix);
        if (files.Length <= keepFiles) return;
        foreach (var old in files.OrderByDescending(f => f.LastWriteTimeUtc).Skip(keepFiles))
            old.Delete();
    }

    private static int Read(byte[] bytes, int at) => BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at));

    private static void Write(byte[] bytes, int at, int value) => BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(at), value);
}
