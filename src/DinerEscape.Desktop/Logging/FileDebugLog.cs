using System.Globalization;
using System.Text;
using DinerEscape.Runtime.Ports;

namespace DinerEscape.Desktop.Logging;

/// <summary>
/// The debug log: every line goes to stderr and, when it can be opened, to a log file. Lines quote outside text
/// (file contents, addresses, a server's answer), so control characters are written escaped: one line stays one
/// line, and nothing reaches the terminal as a command.
/// </summary>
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
        var text = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {level} {Escaped(line)}";
        lock (_gate)
        {
            _stderr.WriteLine(text);
            try
            {
                // At the end of the file as it is now: a second copy of the game appends its notice to this log, and a
                // write at the position kept from the last one wrote over it.
                if (_file != null)
                {
                    _file.BaseStream.Seek(0, SeekOrigin.End);
                    _file.WriteLine(text);
                }
            }
            catch (IOException)
            {
                // A full disk must not take the game down with it; stderr still has the line.
                _file = null;
            }
        }
    }

    private static string Escaped(string line)
    {
        if (!line.Any(NeedsEscape)) return line;
        var b = new StringBuilder(line.Length + 16);
        for (int i = 0; i < line.Length; i++)
        {
            char c = line[i];
            if (char.IsSurrogatePair(line, i))
            {
                b.Append(c).Append(line[++i]);
                continue;
            }
            b.Append(c switch
            {
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                '\0' => "\\0",
                _ when NeedsEscape(c) => $"\\u{(int)c:X4}",
                _ => c.ToString(),
            });
        }
        return b.ToString();
    }

    /// <summary>
    /// Control characters, the line and paragraph separators, the bidirectional overrides that make a line read
    /// otherwise than it is written, and surrogates (a lone one; a pair is let through before this is asked).
    /// </summary>
    private static bool NeedsEscape(char c) =>
        char.IsControl(c) || char.IsSurrogate(c) || c is >= '\u202A' and <= '\u202E' or >= '\u2066' and <= '\u2069'
        || CharUnicodeInfo.GetUnicodeCategory(c) is UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;

    public void Dispose()
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }
}
