namespace DinerEscape.Desktop.Storage;

/// <summary>
/// Replaces a file whole: the new bytes go to a temporary file beside it, are flushed to the disk, and are then
/// renamed over it for good, so that a crash leaves the old file or the new one, never half of one.
/// </summary>
public static class AtomicFile
{
    /// <param name="beforeReplace">Runs once the temporary file is on the disk, before the rename (crash tests).</param>
    public static void Write(string path, string tempPath, byte[] bytes, Action? beforeReplace = null)
    {
        using (var file = new FileStream(tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            file.Write(bytes);
            file.Flush(flushToDisk: true);
        }
        beforeReplace?.Invoke();
        DurableReplace.Replace(tempPath, path);
    }
}
