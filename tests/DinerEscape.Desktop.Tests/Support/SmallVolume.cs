/*
 * Mounts a size-capped tmpfs on a folder through the system's mount tool and detaches it on
 * Dispose, with Run turning each tool call into an exit code and error text.
 */
using System.Diagnostics;

namespace DinerEscape.Desktop.Tests.Support;

/// <summary>A tiny file system of its own (a tmpfs), for a test of a full disk; skips the test where mounting is not allowed.</summary>
public sealed class SmallVolume : IDisposable
{
    private SmallVolume(string path) => Path = path;

    public string Path { get; }

    public static SmallVolume Mount(string path, int megabytes)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "a tmpfs is Linux's");
        Directory.CreateDirectory(path);
        var (code, error) = Run("mount", "-t", "tmpfs", "-o", $"size={megabytes}m", "tmpfs", path);
        Skip.If(code != 0, $"a tmpfs could not be mounted here ({error.Trim()})");
        return new SmallVolume(path);
    }

    /// <summary>
    /// The lazy unmount detaches the folder even while files on it are open; the exit code is
    /// dropped, so a failed unmount does not throw.
    /// </summary>
    public void Dispose() => Run("umount", "-l", Path);

    private static (int Code, string Error) Run(string tool, params string[] args)
    {
        try
        {
            var info = new ProcessStartInfo(tool) { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in args) info.ArgumentList.Add(a);
            using var p = Process.Start(info)!;
            var error = p.StandardError.ReadToEnd();
            p.WaitForExit();
            return (p.ExitCode, error);
        }
        catch (System.ComponentModel.Win32Exception ex)
        {
            // A tool that cannot be started reads as code -1, so Mount skips the test instead of
            // throwing.
            return (-1, ex.Message);
        }
    }
}
