namespace DinerEscape.Desktop.Rendering;

/// <summary>
/// What a frame does with the trees' drawing: draws it; draws it and also a band of it into the kept canvas; or shows
/// the kept canvas.
/// </summary>
public enum KeptStep { Live, Keep, Reuse }

/// <summary>
/// Decides when a frame's drawing of the trees is the same as the last frames' and may be shown from a canvas kept
/// from them: one texture drawn instead of dozens, on a software renderer most of a still frame's cost. Any change
/// to what is drawn (a move, a fade of an element, another visual, an outline, another scale) draws live again. Only a
/// drawing that stayed the same for a few frames is kept, so that art that changes every other frame does not pay
/// for keeping each time. The canvas is kept a band a frame, beside the live drawing: on a software renderer drawing
/// the whole canvas into a texture cost as much as the frame itself, and the frame that did it stood out.
/// A fade to black is not a change: the canvas is kept at full brightness and shown darkened, which is the same
/// picture as every texture darkened over a darkened background, so a fade over a still view is one texture a frame.
/// </summary>
public sealed class KeptFrame(int stillFrames = 2, int bands = 4)
{
    /// <summary>How many frames keeping the canvas takes, a band each.</summary>
    public int Bands => bands;

    /// <summary>With <see cref="KeptStep.Keep"/>: the band this frame keeps, from the top.</summary>
    public int Band { get; private set; }

    private readonly List<DrawOp> _last = new();
    private float _scale = float.NaN;
    private float _background = 1f;
    private int _sameFor;

    /// <summary>
    /// The step for this frame's drawing, under veils that leave the canvas background at <paramref name="background"/>;
    /// <paramref name="allowed"/> false draws live and forgets the kept one.
    /// </summary>
    public KeptStep Next(IReadOnlyList<DrawOp> ops, float scale, float background = 1f, bool allowed = true)
    {
        if (!allowed || scale != _scale || background != _background || !SameAsLast(ops))
        {
            _last.Clear();
            _last.AddRange(ops);
            _scale = allowed ? scale : float.NaN;
            _background = background;
            _sameFor = 0;
            return KeptStep.Live;
        }
        if (_sameFor >= stillFrames + bands) return KeptStep.Reuse;
        if (++_sameFor <= stillFrames) return KeptStep.Live;
        Band = _sameFor - stillFrames - 1;
        return KeptStep.Keep;
    }

    private bool SameAsLast(IReadOnlyList<DrawOp> ops)
    {
        if (ops.Count != _last.Count) return false;
        for (int i = 0; i < ops.Count; i++)
            if (!ops[i].Equals(_last[i])) return false;
        return true;
    }
}
