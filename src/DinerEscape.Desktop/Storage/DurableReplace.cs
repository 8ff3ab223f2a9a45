using System.Runtime.InteropServices;

namespace DinerEscape.Desktop.Storage;

/// <summary>
/// Renames a file that is already on the disk over another so that the rename itself survives a power cut: on
/// Linux and macOS the folder is synced after the rename (a rename lives in the folder, which the file's own
/// flush does not reach); on Windows the replace is made write-through.
/// </summary>
public static partial class DurableReplace
{
    private const uint MoveFileReplaceExisting = 0x1;
    private const uint MoveFileWriteThrough = 0x8;
    private const int ErrorAccessDenied = 5;
    private const int ReadOnly = 0;

    public static void Replace(string source, string target)
    {
        if (OperatingSystem.IsWindows())
        {
            if (MoveFileEx(source, target, MoveFileReplaceExisting | MoveFileWriteThrough)) return;
            int error = Marshal.GetLastPInvokeError();
            var message = $"{Marshal.GetPInvokeErrorMessage(error)} : '{target}'";
            throw error == ErrorAccessDenied ? new UnauthorizedAccessException(message) : new IOException(message);
        }
        File.Move(source, target, overwrite: true);
        SyncFolder(Path.GetDirectoryName(Path.GetFullPath(target))!);
    }

    /// <summary>
    /// Best effort: the rename has happened either way, and some file systems cannot sync a folder; false then.
    /// </summary>
    public static bool SyncFolder(string folder)
    {
        if (OperatingSystem.IsWindows()) return false;
        int fd = Open(folder, ReadOnly);
        if (fd < 0) return false;
        try
        {
            return Fsync(fd) == 0;
        }
        finally
        {
            _ = Close(fd);
        }
    }

    [LibraryImport("kernel32", EntryPoint = "MoveFileExW", SetLastError = true, StringMarshalling = StringMarshalling.Utf16)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool MoveFileEx(string existing, string replacement, uint flags);

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int fd);
}
