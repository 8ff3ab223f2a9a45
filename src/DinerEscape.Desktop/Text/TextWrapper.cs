using System.Globalization;
using System.Text;

namespace DinerEscape.Desktop.Text;

/// <summary>
/// Greedy line breaking for mixed Japanese and Latin text: Latin words break at spaces, Japanese may break between
/// any two characters, closing punctuation and small kana stay with the character before them, opening brackets
/// with the one after, and "\n" always breaks. A word wider than the line is cut where it has to be.
/// </summary>
public static class TextWrapper
{
    private const string Closing = "、。，．,.!?！？:;：；)]}）］｝」』】〕〉》〙〗〟’”・ー～…‥ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿ々〻ゝゞヽヾ%％";
    private const string Opening = "([{（［｛「『【〔〈《〘〖〝‘“";

    public static IReadOnlyList<string> Wrap(string text, float maxWidth, Func<string, float> measure)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
            WrapParagraph(paragraph, maxWidth, measure, lines);
        return lines;
    }

    private static void WrapParagraph(string paragraph, float maxWidth, Func<string, float> measure, List<string> lines)
    {
        var line = new StringBuilder();
        var spaces = new StringBuilder();
        foreach (var unit in Units(paragraph))
        {
            if (unit == " ")
            {
                spaces.Append(' ');
                continue;
            }
            // Spaces are kept as typed, except where the line breaks: there they vanish.
            var candidate = line.ToString() + spaces + unit;
            spaces.Clear();
            if (measure(candidate) <= maxWidth)
            {
                line.Clear().Append(candidate);
                continue;
            }
            if (line.Length > 0) lines.Add(line.ToString());
            line.Clear();
            // Too wide on a line of its own: cut it character by character.
            line.Append(measure(unit) <= maxWidth ? unit : CutToWidth(unit, maxWidth, measure, lines));
        }
        if (spaces.Length > 0 && measure(line.ToString() + spaces) <= maxWidth) line.Append(spaces);
        lines.Add(line.ToString());
    }

    /// <summary>Adds the full lines of an over-long unit to the list and returns the rest, which starts the next line.</summary>
    private static string CutToWidth(string unit, float maxWidth, Func<string, float> measure, List<string> lines)
    {
        var rest = new StringBuilder();
        var elements = StringInfo.GetTextElementEnumerator(unit);
        while (elements.MoveNext())
        {
            var ch = elements.GetTextElement();
            if (rest.Length > 0 && measure(rest + ch) > maxWidth)
            {
                lines.Add(rest.ToString());
                rest.Clear();
            }
            rest.Append(ch);
        }
        return rest.ToString();
    }

    /// <summary>The pieces that are never split across lines: words, single CJK characters with what clings to them, and spaces.</summary>
    private static IEnumerable<string> Units(string paragraph)
    {
        var unit = new StringBuilder();
        bool unitIsWord = false, glueNext = false;
        var elements = StringInfo.GetTextElementEnumerator(paragraph);
        while (elements.MoveNext())
        {
            var ch = elements.GetTextElement();
            if (ch == " " || ch == "\t")
            {
                if (unit.Length > 0) yield return unit.ToString();
                unit.Clear();
                unitIsWord = glueNext = false;
                yield return " ";
                continue;
            }
            bool cjk = IsCjk(ch);
            bool clings = unit.Length > 0 && (glueNext || Closing.Contains(ch, StringComparison.Ordinal) || (!cjk && unitIsWord));
            if (!clings && unit.Length > 0)
            {
                yield return unit.ToString();
                unit.Clear();
            }
            unit.Append(ch);
            if (!clings) unitIsWord = !cjk;
            glueNext = Opening.Contains(ch, StringComparison.Ordinal);
        }
        if (unit.Length > 0) yield return unit.ToString();
    }

    /// <summary>The first code point of a text element; a lone surrogate counts as itself.</summary>
    public static int FirstCodePoint(string textElement) =>
        textElement.Length >= 2 && char.IsSurrogatePair(textElement, 0) ? char.ConvertToUtf32(textElement, 0) : textElement[0];

    public static bool IsCjk(string textElement)
    {
        int cp = FirstCodePoint(textElement);
        return cp is >= 0x2E80 and <= 0x9FFF   // radicals, CJK symbols, kana, CJK unified ideographs
            or >= 0xF900 and <= 0xFAFF         // compatibility ideographs
            or >= 0xFF00 and <= 0xFFEF         // half- and full-width forms
            or >= 0x20000 and <= 0x3FFFF;      // supplementary ideographs
    }
}
