/*
 * Draws boxes, labels and buttons at once through Raylib and keeps no widgets between calls.
 * BeginFrame has to run first in a frame, since Button answers from the taps stored there. Titles,
 * labels and captions all pass through DrawText, which gets a raster of the string from the
 * texture source and draws nothing when none is available.
 */
using System.Numerics;
using DinerEscape.Desktop.Rendering;
using DinerEscape.Runtime.Geometry;
using DinerEscape.Runtime.Ports;
using DinerEscape.Runtime.Visuals;
using Raylib_cs;

namespace DinerEscape.Desktop.Window;

/// <summary>
/// The immediate-mode overlay, drawn over the finished canvas inside the canvas texture, so that fades and debug
/// panels appear in screenshots too. Its "screen" is the canvas texture, in pixels.
/// </summary>
public sealed class RaylibOverlay(ITextureSource textures) : IOverlay
{
    private const float LabelSize = 22f;

    private readonly List<Vector2> _taps = new();

    public int ScreenWidth { get; private set; }
    public int ScreenHeight { get; private set; }

    /// <summary>Sets the frame's screen size and the taps, already in canvas-texture pixels.</summary>
    public void BeginFrame(int width, int height, IEnumerable<Vector2> taps)
    {
        ScreenWidth = width;
        ScreenHeight = height;
        // Last frame's taps must go, or a button would report the same tap again.
        _taps.Clear();
        _taps.AddRange(taps);
    }

    public void DrawWhiteTexture(RectF rect, Rgba tint) => Raylib.DrawRectangleRec(ToRectangle(rect), ToColor(tint));

    public void Box(RectF rect, string title)
    {
        Raylib.DrawRectangleRec(ToRectangle(rect), new Color(30, 30, 30, 200));
        Raylib.DrawRectangleLinesEx(ToRectangle(rect), 1f, new Color(200, 200, 200, 255));
        DrawText(new RectF(rect.X, rect.Y + 2, rect.Width, LabelSize * 1.5f), title, TextAlign.Center);
    }

    public void Label(RectF rect, string text) => DrawText(rect, text, TextAlign.Left);

    public bool Button(RectF rect, string caption)
    {
        // Taps are tested but not used up, so overlapping buttons both report one tap.
        bool pressed = _taps.Any(t => rect.Contains(t.X, t.Y));
        Raylib.DrawRectangleRec(ToRectangle(rect), pressed ? new Color(120, 120, 120, 230) : new Color(70, 70, 70, 230));
        Raylib.DrawRectangleLinesEx(ToRectangle(rect), 1f, new Color(220, 220, 220, 255));
        // Centres a 30.8 pixel text strip: in a button 50 high it starts 9.6 below the top.
        DrawText(new RectF(rect.X, rect.Y + (rect.Height - LabelSize * 1.4f) / 2, rect.Width, LabelSize * 1.4f), caption, TextAlign.Center);
        return pressed;
    }

    private void DrawText(RectF rect, string text, TextAlign align)
    {
        if (rect.Width < 1 || rect.Height < 1 || text.Length == 0) return;
        var art = new TextArt(text, LabelSize, Rgba.White, align);
        // The size is rounded up, so a width of 100.2 asks for 101 pixels; the scale is 1 because
        // the rectangle is already in texture pixels.
        var key = new RasterKey(art, (int)MathF.Ceiling(rect.Width), (int)MathF.Ceiling(rect.Height), 1f);
        if (!textures.TryGet(key, out var view) || view.IsBlank) return;
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.DrawTexture(view.Texture, (int)(MathF.Round(rect.X) + view.Part.X), (int)(MathF.Round(rect.Y) + view.Part.Y), Color.White);
        Raylib.EndBlendMode();
    }

    private static Rectangle ToRectangle(RectF r) => new(r.X, r.Y, r.Width, r.Height);

    /// <summary>
    /// Channels are clamped before the cast, which truncates: 0.5 becomes 127 and 1.2 becomes 255.
    /// </summary>
    private static Color ToColor(Rgba c) =>
        new((byte)Math.Clamp(c.R * 255f, 0, 255), (byte)Math.Clamp(c.G * 255f, 0, 255),
            (byte)Math.Clamp(c.B * 255f, 0, 255), (byte)Math.Clamp(c.A * 255f, 0, 255));
}
