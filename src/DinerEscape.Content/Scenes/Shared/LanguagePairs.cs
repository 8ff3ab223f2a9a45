using DinerEscape.Content.Art;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Geometry;
using DinerEscape.Runtime.Visuals;

namespace DinerEscape.Content.Scenes.Shared;

/// <summary>A text in Japanese and in English.</summary>
public readonly record struct Bilingual(string Jp, string En)
{
    /// <summary>Both lines at once, for screens without a language switch.</summary>
    public string Both => Jp + "\n" + En;
}

/// <summary>
/// Collects texts that exist in a Japanese and an English version, paired by index, for a screen whose language
/// buttons switch between them (the <c>languageJP</c> and <c>languageEN</c> arrays).
/// </summary>
public sealed class LanguagePairs
{
    private readonly List<SceneObject> _jp = new();
    private readonly List<SceneObject> _en = new();

    public SceneObject[] Japanese => _jp.ToArray();
    public SceneObject[] English => _en.ToArray();

    public void Label(SceneObject parent, string name, RectF rect, Bilingual text, float size = 36, Rgba? color = null,
        TextAlign align = TextAlign.Center, bool bold = false)
    {
        _jp.Add(Ui.Label(parent, name + "JP", rect, text.Jp, size, color, align, bold));
        _en.Add(Ui.Label(parent, name + "EN", rect, text.En, size, color, align, bold));
    }

    /// <summary>A button whose caption switches language with the screen.</summary>
    public Button Button(SceneObject parent, string name, RectF rect, Bilingual caption, float size = 38, Rgba? fill = null,
        Rgba? ink = null)
    {
        var button = Ui.Button(parent, name, rect, "", size, fill, ink);
        _jp.Add(Ui.Caption(button, name + "JP", caption.Jp, size, ink ?? Palette.Cream));
        _en.Add(Ui.Caption(button, name + "EN", caption.En, size, ink ?? Palette.Cream));
        return button;
    }
}
