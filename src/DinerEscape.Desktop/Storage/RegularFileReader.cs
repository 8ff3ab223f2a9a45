using Microsoft.Win32.SafeHandles;

namespace DinerEscape.Desktop.Storage;

/// <summary>
/// Reads a file the game keeps (its store, settings, cached rasters) only when it is a plain file of at most a given
/// size. Anything else in its place, a link to a device, a named pipe, a socket, a folder, is refused with the
/// reason: a device never ends and a pipe waits for a writer, and either would keep the game from its first frame.
/// The type is checked on the opened handle, so that nothing swapped in after a check is read, and the open itself
/// never waits (a pipe opened without waiting has no writer to wait for).
/// </summary>
public static class RegularFileReader
{
    /// <summary>True with the bytes; false with no reason when there is no such file, or with the reason it was refused.</summary>
    public static bool TryRead(string path, long maxBytes, out byte[] bytes, out string? refusal)
    {
        bytes = [];
        using var handle = OpenToRead(path, maxBytes, out long length, out refusal);
        if (handle == null) return false;
        try
        {
            // The file may grow after its length was read: one byte more than the limit tells that it did.
            var buffer = new byte[Math.Min(length, maxBytes) + 1];
            int read = ReadAt(handle, buffer, 0);
            if (read > maxBytes)
            {
                refusal = $"more than the {maxBytes} bytes such a file may hold";
                return false;
            }
            bytes = buffer[..read];
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            refusal = ex.Message;
            return false;
        }
    }

    /// <summary>
    /// The file opened to read where the caller wants its bytes (straight into a raster's pixels, say), with its
    /// length; null with no reason when there is no such file, or with the reason it was refused.
    /// </summary>
    public static SafeFileHandle? OpenToRead(string path, long maxBytes, out long length, out string? refusal)
    {
        length = 0;
        refusal = null;
        SafeFileHandle? handle = null;
        try
        {
            handle = Open(path, out refusal);
            if (handle == null) return null;
            length = RandomAccess.GetLength(handle);
            if (length <= maxBytes) return handle;
            refusal = $"{length} bytes, more than the {maxBytes} such a file may hold";
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            refusal = null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            refusal = ex.Message;
        }
        handle?.Dispose();
        return null;
    }

    /// <summary>Reads from the offset until the span is full or the file ends; returns how many bytes came.</summary>
    public static int ReadAt(SafeFileHandle handle, Span<byte> into, long offset)
    {
        int read = 0, n;
        while (read < into.Length && (n = RandomAccess.Read(handle, into[read..], offset + read)) > 0) read += n;
        return read;
    }

    /// <summary>
    /// Why the path must not be opened as one of the game's files, to write as much as to read (opening a pipe to
    /// write waits for a reader); null when it is a plain file or there is none.
    /// </summary>
    public static string? RefusalFor(string path)
    {
        try
        {
            using var handle = Open(path, out var refusal);
            return refusal;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // Missing, or unreadable: the open that follows says so if it matters.
            return null;
        }
    }

    private static SafeFileHandle? Open(string path, out string? refusal)
    {
        refusal = null;
        // On Windows a path that leads to a device or a pipe is refused by the handle's own open; a folder is too.
        return OperatingSystem.IsWindows()
            ? File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read)
            : UnixFile.OpenRegular(path, out refusal);
    }
}
