using DinerEscape.Runtime.Geometry;

namespace DinerEscape.Runtime.Ports;

/// <summary>Immediate-mode drawing over the finished frame, in screen pixels from the top-left corner.</summary>
public interface IOverlay
{
    int ScreenWidth { get; }
    int ScreenHeight { get; }

    /// <summary>A plain white texture over the rectangle, tinted with the colour (its alpha included).</summary>
    void DrawWhiteTexture(RectF rect, Rgba tint);

    void Box(RectF rect, string title);
    void Label(RectF rect, string text);

    /// <summary>Draws a push button; true on the frame it was pressed.</summary>
    bool Button(RectF rect, string caption);
}
