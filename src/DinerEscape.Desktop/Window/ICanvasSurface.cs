using Raylib_cs;

namespace DinerEscape.Desktop.Window;

/// <summary>
/// Where a frame's canvas is drawn. Between <see cref="Begin"/> and <see cref="End"/> drawing is in canvas pixels
/// (canvas units times <see cref="Scale"/>) with the canvas's top-left corner at 0,0 and nothing spills past its edge.
/// After <see cref="End"/> the window's frame is still open for drawing in window pixels, until EndDrawing.
/// </summary>
public interface ICanvasSurface : IDisposable
{
    float Scale { get; }
    int PixelWidth { get; }
    int PixelHeight { get; }

    /// <summary>Whether a canvas pixel is a pixel of what is drawn into, not stretched.</summary>
    bool OneToOne => true;

    void Begin(Letterbox box, float rasterScale, Color background);

    /// <summary>Limits drawing to a rectangle in canvas pixels; null: the whole canvas.</summary>
    void Clip(Rectangle? pixels);

    void End();
}
