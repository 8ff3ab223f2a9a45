using DinerEscape.Runtime.Scenes;
using Raylib_cs;

namespace DinerEscape.Desktop.Rendering;

/// <summary>
/// What a frame does with the trees' drawing: draws it; draws it and also a band of it into the kept canvas; shows
/// the kept canvas; or shows the kept canvas with a small part that changed drawn over it, and into it.
/// </summary>
public enum KeptStep { Live, Keep, Reuse, Patch }

/// <summary>
/// Decides when a frame's drawing of the trees is the same as the last frames' and may be shown from a canvas kept
/// from them: one texture drawn instead of dozens, on a software renderer most of a still frame's cost. Any change
/// to what is drawn (a move, a fade of an element, another visual, an outline, another scale) draws live again,
/// unless the canvas is kept whole and the change lies within a small part of it (a digit of a lock, an item
/// selected): that part is then drawn over the kept canvas and into it, and the canvas stays kept. Only a
/// drawing that stayed the same for a few frames is kept, so that art that changes every other frame does not pay
/// for keeping each time. The canvas is kept a band a frame, beside the live drawing: on a software renderer drawing
/// the whole canvas into a texture cost as much as the frame itself, and the frame that did it stood out.
/// A fade to black is not a change: the canvas is kept at full brightness and shown darkened, which is the same
/// picture as every texture darkened over a darkened background, so a fade over a still view is one texture a frame.
/// </summary>
public sealed class KeptFrame(int stillFrames = 2, int bands = 4)
{
    /// <summary>
    /// The most of the canvas a change may cover to be drawn over the kept canvas: the kept canvas, the part live and
    /// the part again into the kept canvas then cost less than the frames that would keep the canvas anew.
    /// </summary>
    public const float PatchAtMost = 1f / 8f;

    // Beyond the pixels a texture's place rounds to: a turned one is smoothed a pixel past its box.
    private const float PatchMargin = 2f;

    /// <summary>How many frames keeping the canvas takes, a band each.</summary>
    public int Bands => bands;

    /// <summary>With <see cref="KeptStep.Keep"/>: the band this frame keeps, from the top.</summary>
    public int Band { get; private set; }

    /// <summary>With <see cref="KeptStep.Patch"/>: the part that changed, in canvas pixels.</summary>
    public Rectangle Area { get; private set; }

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
        bool same = allowed && scale == _scale && background == _background;
        if (same && _sameFor >= stillFrames + bands && !SameAsLast(ops) && Changed(ops, scale) is { } area)
        {
            Area = area;
            Remember(ops);
            return KeptStep.Patch;
        }
        if (!same || !SameAsLast(ops))
        {
            Remember(ops);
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

    private void Remember(IReadOnlyList<DrawOp> ops)
    {
        _last.Clear();
        _last.AddRange(ops);
    }

    private bool SameAsLast(IReadOnlyList<DrawOp> ops)
    {
        if (ops.Count != _last.Count) return false;
        for (int i = 0; i < ops.Count; i++)
            if (!ops[i].Equals(_last[i])) return false;
        return true;
    }

    /// <summary>
    /// Where the drawing differs from the kept one, when that is a small part of the canvas: the places of the ops
    /// between the first and the last that differ, before and after. Pixels beyond them are drawn by the same ops as
    /// before, in the same order, and are the same.
    /// </summary>
    private Rectangle? Changed(IReadOnlyList<DrawOp> ops, float scale)
    {
        int head = 0;
        while (head < ops.Count && head < _last.Count && ops[head].Equals(_last[head])) head++;
        int tail = 0;
        while (tail < ops.Count - head && tail < _last.Count - head && ops[^(tail + 1)].Equals(_last[^(tail + 1)])) tail++;
        float width = SceneRuntime.CanvasWidth * scale, height = SceneRuntime.CanvasHeight * scale;
        float left = width, top = height, right = 0, bottom = 0;
        void Add(DrawOp op)
        {
            var reach = SceneRenderer.Bounds(op.Rect, op.Rotation);
            var clip = op.Clip;
            left = MathF.Min(left, MathF.Max(reach.X, clip.X) * scale - PatchMargin);
            top = MathF.Min(top, MathF.Max(reach.Y, clip.Y) * scale - PatchMargin);
            right = MathF.Max(right, MathF.Min(reach.Right, clip.Right) * scale + PatchMargin);
            bottom = MathF.Max(bottom, MathF.Min(reach.Bottom, clip.Bottom) * scale + PatchMargin);
        }
        for (int i = head; i < ops.Count - tail; i++) Add(ops[i]);
        for (int i = head; i < _last.Count - tail; i++) Add(_last[i]);
        float x = MathF.Max(0, MathF.Floor(left)), y = MathF.Max(0, MathF.Floor(top));
        float w = MathF.Min(width, MathF.Ceiling(right)) - x, h = MathF.Min(height, MathF.Ceiling(bottom)) - y;
        if (w <= 0 || h <= 0) return new Rectangle(0, 0, 0, 0);
        return w * h <= width * height * PatchAtMost ? new Rectangle(x, y, w, h) : null;
    }
}
