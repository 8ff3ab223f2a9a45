/*
 * Keeps info and error lines in one list, so their order relative to each other survives and tests
 * can filter by IsError.
 */
using DinerEscape.Runtime.Ports;

namespace DinerEscape.Headless;

public sealed record LogLine(bool IsError, string Text);

public sealed class CapturedLog : IDebugLog
{
    public List<LogLine> Lines { get; } = new();

    /// <summary>
    /// Evaluated at each enumeration, so lines logged later show up too.
    /// </summary>
    public IEnumerable<string> Infos => Lines.Where(l => !l.IsError).Select(l => l.Text);
    public IEnumerable<string> Errors => Lines.Where(l => l.IsError).Select(l => l.Text);

    public void Info(string line) => Lines.Add(new LogLine(false, line));
    public void Error(string line) => Lines.Add(new LogLine(true, line));

    public void Clear() => Lines.Clear();
}
