/*
 * Clears whatever file or link sits at a path, then puts there the kind of thing the caller names
 * in words, with an unknown name throwing.
 */
using System.Diagnostics;

namespace DinerEscape.Desktop.Tests.Support;

/// <summary>Puts something that is not a plain file where the game expects one of its files.</summary>
public static class NotAFile
{
    public static void Make(string path, string kind)
    {
        var there = new FileInfo(path);
        // Exists is false for a link whose target is missing or a folder, so LinkTarget catches
        // those; Delete removes the link, not its target.
        if (there.Exists || there.LinkTarget != null) there.Delete();
        switch (kind)
        {
            case "a link to /dev/zero": File.CreateSymbolicLink(path, "/dev/zero"); break;
            case "a named pipe": MakeFifo(path); break;
            case "a folder": Directory.CreateDirectory(path); break;
            // Counts as over the limit only where that limit is below 4096 bytes.
            case "a file over the limit": File.WriteAllBytes(path, new byte[4096]); break;
            default: throw new ArgumentOutOfRangeException(nameof(kind), kind, null);
        }
    }

    private static void MakeFifo(string path)
    {
        using var mkfifo = Process.Start(new ProcessStartInfo("mkfifo") { ArgumentList = { path }, RedirectStandardError = true })!;
        mkfifo.WaitForExit();
        if (mkfifo.ExitCode != 0) throw new IOException($"mkfifo {path}: {mkfifo.StandardError.ReadToEnd()}");
    }
}
