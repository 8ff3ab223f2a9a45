using System.Collections;
using DinerEscape.Runtime.Components;

namespace DinerEscape.Runtime.Routines;

/// <summary>
/// A routine owned by a component and stepped once per frame. Yield null for the next frame,
/// <see cref="WaitSeconds"/> to wait, or a <see cref="Task"/> to wait for it. When the owner is discarded,
/// or the routine is stopped, its iterator is disposed so that its finally blocks run.
/// </summary>
public sealed class TimedRoutine
{
    // Frame lengths are floats that rarely add up exactly (sixty 1/60 s frames fall short of 1 s in float);
    // a wait that is this close to done counts as done, so it does not end a frame late.
    private const double WaitTolerance = 1e-5;

    private readonly IEnumerator _body;
    private object? _waitingFor;
    private double _waited;
    private bool _stepping, _disposed;

    internal TimedRoutine(Component owner, IEnumerator body)
    {
        Owner = owner;
        _body = body;
    }

    public Component Owner { get; }
    public bool IsFinished { get; private set; }

    /// <summary>Advances the routine by one frame of the given length; false once it has ended.</summary>
    internal bool Step(float deltaSeconds)
    {
        if (IsFinished) return false;
        if (!Owner.IsAlive)
        {
            Stop();
            return false;
        }
        switch (_waitingFor)
        {
            case WaitSeconds w:
                _waited += deltaSeconds;
                if (_waited + WaitTolerance < w.Seconds) return true;
                break;
            case Task t when !t.IsCompleted:
                return true;
        }
        _waitingFor = null;
        _waited = 0;
        bool more;
        _stepping = true;
        try
        {
            more = _body.MoveNext();
        }
        catch
        {
            _stepping = false;
            Finish();
            throw;
        }
        _stepping = false;
        // Stopped during its own step (it discarded its owner, or stopped itself): end it now that the step is over.
        if (!more || IsFinished)
        {
            Finish();
            return false;
        }
        _waitingFor = _body.Current;
        return true;
    }

    /// <summary>
    /// Ends the routine; its finally blocks run at once, or, when it stops itself from inside its own step,
    /// as soon as that step is over.
    /// </summary>
    public void Stop()
    {
        if (IsFinished) return;
        IsFinished = true;
        // Disposing an iterator while it runs would run its finally blocks in the middle of the step.
        if (!_stepping) Finish();
    }

    private void Finish()
    {
        IsFinished = true;
        if (_disposed) return;
        _disposed = true;
        (_body as IDisposable)?.Dispose();
    }
}
