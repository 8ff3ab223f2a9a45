using DinerEscape.Runtime.Elements;

namespace DinerEscape.Runtime.Scenes;

/// <summary>
/// The keyboard's and gamepad's pointer: a ring on one of the tap targets on screen, moved by Tab and Shift+Tab
/// (the d-pad) and pressed by Enter (A) with a tap at its centre, as the pointer would. It shows from the first
/// move until the pointer taps again. When its target goes, it comes back to the one it left for an overlay once
/// that is reachable again, else it moves to the first target that appeared, else to the first on screen.
/// </summary>
public sealed class FocusRing(SceneRuntime runtime)
{
    private readonly Stack<SceneObject> _left = new();
    private IReadOnlyList<SceneObject> _lastTargets = [];

    public SceneObject? Current { get; private set; }

    /// <summary>Whether the ring is drawn and Enter presses its target.</summary>
    public bool IsShown { get; private set; }

    /// <summary>Moves the ring by one target forwards (Tab) or backwards (Shift+Tab), going round at the ends.</summary>
    public void Move(int by)
    {
        var targets = runtime.TapTargets();
        _lastTargets = targets;
        if (targets.Count == 0)
        {
            Current = null;
            IsShown = true;
            return;
        }
        int at = Current == null ? -1 : IndexOf(targets, Current);
        // Shown for the first time, the ring lands on the target it was left on or the first, not the next one.
        if (!IsShown && at >= 0) by = 0;
        IsShown = true;
        if (at < 0)
        {
            Current = by < 0 ? targets[^1] : targets[0];
            return;
        }
        Current = targets[((at + by) % targets.Count + targets.Count) % targets.Count];
    }

    /// <summary>
    /// Taps the ring's target at its centre; false when the ring is hidden or its target is no tap target now (covered,
    /// gone, or under an advertisement that does not lie in the tree).
    /// </summary>
    public bool Press()
    {
        if (!IsShown || Current == null || IndexOf(runtime.TapTargets(), Current) < 0) return false;
        var r = Current.WorldRect;
        runtime.Tap(r.CenterX, r.CenterY);
        return true;
    }

    /// <summary>The pointer tapped: the ring goes until the next move.</summary>
    public void Hide() => IsShown = false;

    /// <summary>After a frame: follows a target that went away, as described above.</summary>
    public void Follow()
    {
        if (!IsShown) return;
        var targets = runtime.TapTargets();
        if (Current == null || IndexOf(targets, Current) < 0)
        {
            // Still there but covered: an overlay opened over it, and closing the overlay brings the ring back.
            if (Current is { IsShownInHierarchy: true } covered && (_left.Count == 0 || _left.Peek() != covered)) _left.Push(covered);
            Current = Returned(targets) ?? targets.FirstOrDefault(t => IndexOf(_lastTargets, t) < 0) ?? targets.FirstOrDefault();
        }
        _lastTargets = targets;
    }

    private SceneObject? Returned(IReadOnlyList<SceneObject> targets)
    {
        while (_left.Count > 0)
        {
            var back = _left.Peek();
            if (IndexOf(targets, back) >= 0)
            {
                _left.Pop();
                return back;
            }
            // Gone for good (hidden, discarded): forget it; covered still: wait for it under the new overlay.
            if (back.IsShownInHierarchy) return null;
            _left.Pop();
        }
        return null;
    }

    private static int IndexOf(IReadOnlyList<SceneObject> targets, SceneObject e)
    {
        for (int i = 0; i < targets.Count; i++)
            if (ReferenceEquals(targets[i], e)) return i;
        return -1;
    }
}
