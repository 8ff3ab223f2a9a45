using System.Globalization;
using DinerEscape.Runtime.Geometry;
using DinerEscape.Runtime.Visuals;

namespace DinerEscape.Runtime.Elements;

/// <summary>A text input field: tapping focuses it, the host's typed text and pastes go into the focused one.</summary>
public class InputField : SceneObject
{
    private string _text = "";

    public InputField(string name, float width, float height, float size = 30, string placeholder = "")
        : base(name, width, height)
    {
        IsTapTarget = true;
        TextSize = size;
        Placeholder = placeholder;
        Refresh();
    }

    public float TextSize { get; }
    public string Placeholder { get; set; }
    public int MaxLength { get; set; } = 2000;
    public bool Multiline { get; set; } = true;
    public bool IsFocused { get; private set; }

    public string Text
    {
        get => _text;
        set
        {
            _text = Fit(value ?? "");
            Refresh();
        }
    }

    internal void SetFocused(bool focused)
    {
        IsFocused = focused;
        Refresh();
    }

    /// <summary>Inserts typed or pasted text at the end; line breaks are dropped unless the field is multi-line.</summary>
    public void Type(string text)
    {
        var clean = new string(text.Where(ch => ch == '\n' ? Multiline : !char.IsControl(ch)).ToArray());
        Text = _text + clean;
    }

    /// <summary>Enter in a one-line field: the text is done (a console runs it).</summary>
    public event Action<InputField>? Submitted;

    /// <summary>Enter: a line break in a multi-line field, the end of the text in a one-line one.</summary>
    public void Enter()
    {
        if (Multiline) Type("\n");
        else Submitted?.Invoke(this);
    }

    public void Backspace()
    {
        if (_text.Length == 0) return;
        // Do not split a surrogate pair.
        int cut = _text.Length >= 2 && char.IsLowSurrogate(_text[^1]) ? 2 : 1;
        Text = _text[..^cut];
    }

    /// <summary>
    /// At most <see cref="MaxLength"/> UTF-16 units, cut between whole characters: a surrogate pair, a letter with
    /// its accents or an emoji sequence is kept or dropped whole (a half would be sent as U+FFFD).
    /// </summary>
    private string Fit(string text)
    {
        if (text.Length <= MaxLength) return text;
        var starts = StringInfo.ParseCombiningCharacters(text);
        return text[..starts.Last(start => start <= MaxLength)];
    }

    private void Refresh()
    {
        var shown = _text.Length == 0 && !IsFocused ? Placeholder : _text + (IsFocused ? "|" : "");
        var color = _text.Length == 0 && !IsFocused ? new Rgba(0.45f, 0.45f, 0.45f) : Rgba.Black;
        Visual = new TextArt(shown, TextSize, color);
    }
}
