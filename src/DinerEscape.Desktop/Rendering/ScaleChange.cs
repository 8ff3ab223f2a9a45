namespace DinerEscape.Desktop.Rendering;

/// <summary>
/// The raster scale a frame draws at. When the window's settles on another (a resize, full screen), the frames go
/// on drawing the rasters they have, stretched to the new size, while the new ones are made off the frame thread;
/// the new scale is drawn once what the frame shows is ready at it. Art that keeps changing could keep it from
/// ever being ready, so after a while the new scale is taken regardless. A start can begin the same way, from rasters
/// made for another window size.
/// </summary>
public sealed class ScaleChange(int mostFramesWaited = 90)
{
    private int _waited;
    private int _held;

    public float Drawn { get; private set; }

    /// <summary>
    /// Draws the first frames at this scale, as if the window had just left it: rasters at hand for another window
    /// size (those shipped with the game) are shown stretched until the window's own are made. Those are not asked
    /// for during the first <paramref name="askAfterFrames"/> frames, which then go out (and answer a tap) without
    /// the workers' whole-window rasters beside them.
    /// </summary>
    public void StartAt(float scale, int askAfterFrames = 0)
    {
        Drawn = scale;
        _held = askAfterFrames;
    }

    /// <summary>The scale to draw this frame at.</summary>
    /// <param name="settled">The scale the window has settled on.</param>
    /// <param name="readyAt">Whether what the frame shows is ready at a scale; asking starts making what is not.</param>
    public float Next(float settled, Func<float, bool> readyAt)
    {
        if (Drawn == 0f || settled == Drawn)
        {
            Drawn = settled;
            _waited = 0;
            return Drawn;
        }
        if (_held > 0)
        {
            _held--;
            return Drawn;
        }
        if (readyAt(settled) || ++_waited > mostFramesWaited)
        {
            Drawn = settled;
            _waited = 0;
        }
        return Drawn;
    }
}
