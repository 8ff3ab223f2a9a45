using DinerEscape.Content.Art;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Geometry;
using DinerEscape.Runtime.Scenes;
using DinerEscape.Runtime.Visuals;

namespace DinerEscape.Content.Scenes.Shared;

/// <summary>The few shapes every menu is made of: veils, panels, labels, pictures and captioned buttons.</summary>
public static class Ui
{
    public static readonly RectF Canvas = new(0, 0, SceneRuntime.CanvasWidth, SceneRuntime.CanvasHeight);

    /// <summary>A full-canvas dimming veil that takes every tap, so that nothing under an open panel reacts.</summary>
    public static SceneObject Veil(SceneObject parent, string name) =>
        Place(parent, new SceneObject(name, Canvas.Width, Canvas.Height) { Visual = new FlatColor(Palette.Dim), IsTapTarget = true }, Canvas);

    public static SceneObject Panel(SceneObject parent, string name, RectF rect, Rgba? fill = null, bool blocks = true) =>
        Place(parent, new SceneObject(name, rect.Width, rect.Height)
        {
            Visual = new FlatColor(fill ?? Palette.Cream, 28, Palette.Ink, 6),
            IsTapTarget = blocks,
        }, rect);

    public static SceneObject Group(SceneObject parent, string name, RectF rect) =>
        Place(parent, new SceneObject(name, rect.Width, rect.Height), rect);

    public static TextLabel Label(SceneObject parent, string name, RectF rect, string text, float size = 36,
        Rgba? color = null, TextAlign align = TextAlign.Left, bool bold = false) =>
        Place(parent, new TextLabel(name, rect.Width, rect.Height, text, size, color ?? Palette.Ink, align, bold), rect);

    public static SceneObject Picture(SceneObject parent, string name, RectF rect, Visual art, bool blocks = false) =>
        Place(parent, new SceneObject(name, rect.Width, rect.Height) { Visual = art, IsTapTarget = blocks }, rect);

    /// <summary>A button with a caption centred in it; a caption may hold a Japanese and an English line.</summary>
    public static Button Button(SceneObject parent, string name, RectF rect, string caption, float size = 38,
        Rgba? fill = null, Rgba? ink = null)
    {
        var button = Place(parent, new Button(name, rect.Width, rect.Height)
        {
            Visual = new FlatColor(fill ?? Palette.Cherry, 26, Palette.Ink, 6),
        }, rect);
        Caption(button, name + "Caption", caption, size, ink ?? Palette.Cream);
        return button;
    }

    /// <summary>A caption label centred vertically in its button.</summary>
    public static TextLabel Caption(SceneObject button, string name, string text, float size, Rgba ink)
    {
        int lines = text.Count(c => c == '\n') + 1;
        float height = lines * size * 1.4f;
        return Label(button, name, new RectF(12, (button.Height - height) / 2, button.Width - 24, height), text, size, ink,
            TextAlign.Center, bold: true);
    }

    private static T Place<T>(SceneObject parent, T element, RectF rect) where T : SceneObject
    {
        element.SetLocalPosition(rect.X, rect.Y);
        return parent.Add(element);
    }
}
