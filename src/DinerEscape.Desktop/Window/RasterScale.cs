namespace DinerEscape.Desktop.Window;

/// <summary>
/// The scale at which visuals are rasterized. It follows the window's scale, but only once the window has kept its
/// size for a moment, so that dragging a window edge does not re-rasterize everything on every frame.
/// </summary>
public sealed class RasterScale(float settleSeconds = 0.25f)
{
    private float _candidate;
    private float _stableFor;

    public float Current { get; private set; }

    /// <summary>Feeds this frame's window scale; returns true when the raster scale changed.</summary>
    public bool Update(float windowScale, float deltaSeconds)
    {
        float wanted = MathF.Round(windowScale * 1000f) / 1000f;
        if (Current == 0f)
        {
            Current = _candidate = wanted;
            return true;
        }
        if (wanted != _candidate)
        {
            _candidate = wanted;
            _stableFor = 0;
            return false;
        }
        _stableFor += deltaSeconds;
        if (_candidate == Current || _stableFor < settleSeconds) return false;
        Current = _candidate;
        return true;
    }

    /// <summary>Pins the scale (screenshots keep the canvas at its design size).</summary>
    public void Pin(float scale) => Current = _candidate = scale;
}
