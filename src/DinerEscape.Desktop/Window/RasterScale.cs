namespace DinerEscape.Desktop.Window;

/// <summary>
/// The scale at which visuals are rasterized. It follows the window's scale, but only once the window has kept its
/// size for a moment, so that dragging a window edge does not re-rasterize everything on every frame; and never
/// beyond what the largest screens show.
/// </summary>
public sealed class RasterScale(float settleSeconds = 0.25f)
{
    /// <summary>
    /// The canvas on an 8K portrait screen. A window can be made far larger than any screen (a window manager or a
    /// script can ask for 16000 pixels); rasterizing for it would take gigabytes for detail no one can see, so past
    /// this the canvas is drawn enlarged instead.
    /// </summary>
    public const float MaxScale = 4f;

    private float _candidate;
    private float _stableFor;

    public float Current { get; private set; }

    /// <summary>Feeds this frame's window scale; returns true when the raster scale changed.</summary>
    public bool Update(float windowScale, float deltaSeconds)
    {
        float wanted = For(windowScale);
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

    /// <summary>The raster scale that a window of this scale settles on.</summary>
    public static float For(float windowScale) => MathF.Round(MathF.Min(windowScale, MaxScale) * 1000f) / 1000f;

    /// <summary>Pins the scale (screenshots keep the canvas at its design size).</summary>
    public void Pin(float scale) => Current = _candidate = scale;
}
