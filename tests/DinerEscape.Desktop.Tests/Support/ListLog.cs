/*
 * Collects log lines in memory, informational and error lines apart and in call order, for tests
 * to assert on.
 */
using DinerEscape.Runtime.Ports;

namespace DinerEscape.Desktop.Tests.Support;

public sealed class ListLog : IDebugLog
{
    public List<string> Infos { get; } = new();
    public List<string> Errors { get; } = new();

    public void Info(string line) => Infos.Add(line);
    public void Error(string line) => Errors.Add(line);
}
