using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace DinerEscape.Desktop.Storage;

/// <summary>
/// Opening a file for reading on Linux and macOS without ever waiting, and telling a plain file from what else a
/// path can lead to. The type comes from the runtime's own native layer, whose file status is the same on every
/// Unix (the C library's differs from one system and processor to the next).
/// </summary>
internal static partial class UnixFile
{
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;

    /// <summary>The opened file, or null with the reason when the path leads to something other than a plain file.</summary>
    public static SafeFileHandle? OpenRegular(string path, out string? refusal)
    {
        refusal = null;
        int fd = Open(path, OpenFlags);
        if (fd < 0)
        {
            int error = Marshal.GetLastPInvokeError();
            if (error is NoSuchFile or NotAFolder) throw new FileNotFoundException(null, path);
            throw new IOException($"{Marshal.GetPInvokeErrorMessage(error)} ({path})");
        }
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        var status = new byte[StatusBytes];
        if (FStat(handle, status) != 0)
        {
            int error = Marshal.GetLastPInvokeError();
            handle.Dispose();
            throw new IOException($"{Marshal.GetPInvokeErrorMessage(error)} ({path})");
        }
        int type = BitConverter.ToInt32(status, ModeOffset) & TypeMask;
        if (type == RegularType) return handle;
        handle.Dispose();
        refusal = $"not a regular file but {TypeName(type)}";
        return null;
    }

    private static string TypeName(int type) => type switch
    {
        0x1000 => "a named pipe",
        0x2000 => "a character device",
        0x4000 => "a folder",
        0x6000 => "a block device",
        0xC000 => "a socket",
        _ => $"a file of type {type:x}",
    };

    // ENOENT and ENOTDIR, the same on Linux and macOS.
    private const int NoSuchFile = 2;
    private const int NotAFolder = 20;

    // Read only, not waiting for a pipe's writer nor a device, never a terminal that takes over the process, closed in children.
    private static int OpenFlags => OperatingSystem.IsMacOS() ? 0x4 | 0x20000 | 0x1000000 : 0x800 | 0x100 | 0x80000;

    // The runtime's file status begins with two 32-bit fields, flags and then the mode; the buffer leaves room for all of it.
    private const int ModeOffset = 4;
    private const int StatusBytes = 512;

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_FStat", SetLastError = true)]
    private static partial int FStat(SafeFileHandle fd, byte[] status);
}
