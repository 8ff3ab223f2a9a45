namespace DinerEscape.Desktop.Storage;

/// <summary>
/// One running copy of the game per data folder: a lock file held open and shared with no one for as long as the
/// game runs. The system lets go of it when the process ends, however it ends, so a crash never leaves the folder
/// locked. A folder where the lock cannot even be made (a read-only one) is not locked: no copy can write there.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "diner-escape.lock";

    /// <summary>The exit status of a copy that found its data folder in use by another.</summary>
    public const int InUseExitCode = 4;

    private readonly FileStream? _file;

    private DataFolderLock(FileStream? file, bool heldElsewhere)
    {
        _file = file;
        HeldElsewhere = heldElsewhere;
    }

    /// <summary>True when another running copy holds the folder.</summary>
    public bool HeldElsewhere { get; }

    public static DataFolderLock Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None), false);
        }
        catch (IOException ex) when (IsHeldElsewhere(ex))
        {
            return new DataFolderLock(null, true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(null, false);
        }
    }

    /// <summary>
    /// What the second copy tells before it ends: on stderr and in the log, appended to without the log's own
    /// upkeep (that is the running copy's).
    /// </summary>
    public static void TellInUse(string folder, string logPath)
    {
        var line = $"Diner Escape is already running with the data folder {folder}; this copy ends and leaves it untouched";
        Console.Error.WriteLine(line);
        try
        {
            File.AppendAllText(logPath, $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} ERROR {line}{Environment.NewLine}");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
        }
    }

    /// <summary>
    /// The one failure that means another copy: a sharing violation on Windows, a lock that would block elsewhere
    /// (EWOULDBLOCK, which .NET gives as the exception's HResult there).
    /// </summary>
    private static bool IsHeldElsewhere(IOException ex)
    {
        const int sharingViolation = 32, lockViolation = 33, wouldBlockLinux = 11, wouldBlockBsd = 35;
        if (OperatingSystem.IsWindows()) return (ex.HResult & 0xFFFF) is sharingViolation or lockViolation;
        return ex.HResult == (OperatingSystem.IsLinux() ? wouldBlockLinux : wouldBlockBsd);
    }

    public void Dispose() => _file?.Dispose();
}
