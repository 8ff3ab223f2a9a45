namespace DinerEscape.Desktop.Rendering;

/// <summary>What a frame does with the trees' drawing: draws it, draws it once more into a kept canvas, or shows that.</summary>
public enum KeptStep { Live, Keep, Reuse }

/// <summary>
/// Decides when a frame's drawing of the trees is the same as the last frames' and may be shown from a canvas kept
/// from them: one texture drawn instead of dozens, on a software renderer most of a still frame's cost. Any change
/// to what is drawn (a move, a fade, another visual, an outline, another scale or shade) draws live again. Only a
/// drawing that stayed the same for a few frames is kept, so that art that changes every other frame does not pay
/// for keeping each time.
/// </summary>
public sealed class KeptFrame(int stillFrames = 2)
{
    private readonly List<DrawOp> _last = new();
    private float _scale = float.NaN;
    private float _brightness = float.NaN;
    private int _sameFor;

    /// <summary>The step for this frame's drawing; <paramref name="allowed"/> false draws live and forgets the kept one.</summary>
    public KeptStep Next(IReadOnlyList<DrawOp> ops, float scale, float brightness, bool allowed = true)
    {
        if (!allowed || scale != _scale || brightness != _brightness || !SameAsLast(ops))
        {
            _last.Clear();
            _last.AddRange(ops);
            _scale = allowed ? scale : float.NaN;
            _brightness = brightness;
            _sameFor = 0;
            return KeptStep.Live;
        }
        if (_sameFor > stillFrames) return KeptStep.Reuse;
        return ++_sameFor > stillFrames ? KeptStep.Keep : KeptStep.Live;
    }

    private bool SameAsLast(IReadOnlyList<DrawOp> ops)
    {
        if (ops.Count != _last.Count) return false;
        for (int i = 0; i < ops.Count; i++)
            if (!ops[i].Equals(_last[i])) return false;
        return true;
    }
}
