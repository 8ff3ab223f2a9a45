using DinerEscape.Runtime.Geometry;
using DinerEscape.Runtime.Ports;

namespace DinerEscape.Headless;

/// <summary>An overlay that records what it was asked to draw; a test can press a button caption for the next draw.</summary>
public sealed class RecordingOverlay(int width = 1080, int height = 1920) : IOverlay
{
    public int ScreenWidth { get; } = width;
    public int ScreenHeight { get; } = height;

    public List<(RectF Rect, Rgba Tint)> Textures { get; } = new();
    public List<string> Texts { get; } = new();
    public List<(RectF Rect, string Caption)> Buttons { get; } = new();

    /// <summary>The caption that reports pressed on the next draw.</summary>
    public string? PressNext { get; set; }

    public void DrawWhiteTexture(RectF rect, Rgba tint) => Textures.Add((rect, tint));
    public void Box(RectF rect, string title) => Texts.Add(title);
    public void Label(RectF rect, string text) => Texts.Add(text);

    public bool Button(RectF rect, string caption)
    {
        Buttons.Add((rect, caption));
        if (PressNext != caption) return false;
        PressNext = null;
        return true;
    }

    public void Clear()
    {
        Textures.Clear();
        Texts.Clear();
        Buttons.Clear();
    }
}
