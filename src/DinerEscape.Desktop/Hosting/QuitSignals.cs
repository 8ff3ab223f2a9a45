using System.Runtime.InteropServices;

namespace DinerEscape.Desktop.Hosting;

/// <summary>
/// SIGTERM, SIGINT and SIGHUP (a logout, kill, a session manager, Ctrl+C in a terminal) ask the game to quit as a
/// closed window does, so that the frame loop ends and the pending write lands before the process exits. A second
/// signal while that is under way is let through and ends the process at once.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = [];
    private volatile string? _received;

    public QuitSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            try
            {
                _registrations.Add(PosixSignalRegistration.Create(signal, Handle));
            }
            catch (PlatformNotSupportedException)
            {
                // That signal does not exist here; the others still count.
            }
        }
    }

    /// <summary>The first signal received, null while none has been.</summary>
    public string? Received => _received;

    private void Handle(PosixSignalContext context)
    {
        if (_received != null) return;
        _received = context.Signal.ToString();
        context.Cancel = true;
    }

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
    }
}
