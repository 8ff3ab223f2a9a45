using DinerEscape.Runtime.Ports;

namespace DinerEscape.Desktop.Logging;

/// <summary>The debug log: every line goes to stderr and, when it can be opened, to a log file.</summary>
public sealed class FileDebugLog : IDebugLog, IDisposable
{
    // Past this size the previous session's log is kept as ".1" and a new one is begun.
    private const long RotateBytes = 1 << 20;

    private readonly object _gate = new();
    private readonly TextWriter _stderr;
    private StreamWriter? _file;

    public FileDebugLog(string? path, TextWriter? stderr = null)
    {
        _stderr = stderr ?? Console.Error;
        if (path == null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            if (Storage.RegularFileReader.RefusalFor(path) is { } refusal) throw new IOException(refusal);
            if (File.Exists(path) && new FileInfo(path).Length > RotateBytes) File.Move(path, path + ".1", overwrite: true);
            _file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Error($"log file {path} could not be opened: {ex.Message}");
        }
    }

    public void Info(string line) => Write("INFO", line);

    public void Error(string line) => Write("ERROR", line);

    private void Write(string level, string line)
    {
        var text = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {level} {line}";
        lock (_gate)
        {
            _stderr.WriteLine(text);
            try
            {
                _file?.WriteLine(text);
            }
            catch (IOException)
            {
                // A full disk must not take the game down with it; stderr still has the line.
                _file = null;
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }
}
