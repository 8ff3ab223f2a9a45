using System.Collections;
using DinerEscape.Runtime.Components;

namespace DinerEscape.Runtime.Routines;

/// <summary>
/// Runs the routines of all components. A routine started before the routine phase of a frame takes its
/// first step in that frame; one started during the phase (by another routine) or later starts next frame.
/// </summary>
public sealed class RoutineRunner
{
    private readonly List<TimedRoutine> _routines = new();

    public int Count => _routines.Count(r => !r.IsFinished);

    public TimedRoutine Start(Component owner, IEnumerator body)
    {
        var r = new TimedRoutine(owner, body);
        _routines.Add(r);
        return r;
    }

    /// <summary>Steps every routine once; <paramref name="guard"/> runs each step, so that one failing routine
    /// does not hold up the others.</summary>
    internal void StepAll(float deltaSeconds, Action<Action> guard)
    {
        // Most frames have none, and then the steps' closures need not be made.
        if (_routines.Count == 0) return;
        var snapshot = _routines.ToArray();
        try
        {
            foreach (var r in snapshot) guard(() => r.Step(deltaSeconds));
        }
        finally
        {
            _routines.RemoveAll(r => r.IsFinished);
        }
    }

    internal void StopOwnedBy(Component owner)
    {
        foreach (var r in _routines.ToArray())
            if (ReferenceEquals(r.Owner, owner)) r.Stop();
        _routines.RemoveAll(r => r.IsFinished);
    }

    internal void StopAll()
    {
        foreach (var r in _routines.ToArray()) r.Stop();
        _routines.Clear();
    }
}
