/*
 * Holds one immutable TextArt as both the text's store and the drawn visual, so a text change
 * swaps in a new one.
 */
using DinerEscape.Runtime.Geometry;
using DinerEscape.Runtime.Visuals;

namespace DinerEscape.Runtime.Elements;

/// <summary>A displayed text whose string can be replaced; style stays as built.</summary>
public class TextLabel : SceneObject
{
    private TextArt _art;

    public TextLabel(string name, float width, float height, string text = "", float size = 32, Rgba? color = null,
        TextAlign align = TextAlign.Left, bool bold = false) : base(name, width, height)
    {
        _art = new TextArt(text, size, color ?? Rgba.Black, align, bold);
        Visual = _art;
    }

    public string Text
    {
        get => _art.Text;
        set
        {
            // Size, colour, alignment and weight carry over to the copy; Visual must then point at
            // it, or the old text stays drawn.
            _art = _art with { Text = value ?? "" };
            Visual = _art;
        }
    }

    public TextArt Style => _art;
}
