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
    private readonly IEnumerator _body;
    private object? _waitingFor;
    private float _waited;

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
                if (_waited < w.Seconds) return true;
                break;
            case Task t when !t.IsCompleted:
                return true;
        }
        _waitingFor = null;
        _waited = 0;
        bool more;
        try
        {
            more = _body.MoveNext();
        }
        catch
        {
            Stop();
            throw;
        }
        if (!more)
        {
            Stop();
            return false;
        }
        _waitingFor = _body.Current;
        return true;
    }

    /// <summary>Ends the routine now; its finally blocks run.</summary>
    public void Stop()
    {
        if (IsFinished) return;
        IsFinished = true;
        (_body as IDisposable)?.Dispose();
    }
}
