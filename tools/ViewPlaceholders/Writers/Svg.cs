/*
 * Builds SVG as LINQ to XML nodes, which leaves the escaping of text to the XML classes. Root
 * makes the sized outer element, Rect and Text build on El and A, and Label stacks Text elements
 * inside a rectangle. Write turns the finished tree into a string.
 */
using System.Xml.Linq;
using DinerEscape.Content.Views;
using DinerEscape.Runtime.Geometry;

namespace DinerEscape.Tools.ViewPlaceholders.Writers;

/// <summary>Small helpers for writing SVG with escaped text.</summary>
internal static class Svg
{
    public static readonly XNamespace Ns = "http://www.w3.org/2000/svg";
    public const string Ink = "#2b1d14";
    public const string Font = "Diner Sans";

    public static XElement Root(float width, float height) =>
        new(Ns + "svg", new XAttribute("viewBox", $"0 0 {N(width)} {N(height)}"),
            new XAttribute("width", N(width)), new XAttribute("height", N(height)));

    public static XElement El(string name, params object[] content) => new(Ns + name, content);

    /// <summary>
    /// Floats are formatted by N; other types, double included, use plain ToString, which follows
    /// the current culture.
    /// </summary>
    public static XAttribute A(string name, object value) => new(name, value is float f ? N(f) : value.ToString() ?? "");

    public static XElement Rect(RectF r, params object[] attributes) =>
        El("rect", A("x", r.X), A("y", r.Y), A("width", r.Width), A("height", r.Height), attributes);

    /// <summary>
    /// XElement ignores null content, so text that is not bold gets no font-weight attribute.
    /// </summary>
    public static XElement Text(float x, float y, float size, string text, string fill = Ink, string anchor = "start", bool bold = false) =>
        El("text", A("x", x), A("y", y), A("font-family", Font), A("font-size", size), A("fill", fill),
            A("text-anchor", anchor), bold ? A("font-weight", "bold") : null!, text);

    /// <summary>
    /// Lines of text fitted into a rectangle: each line as large as its width allows (the first one bold and up
    /// to <paramref name="firstSize"/>, the others up to 26 unless told), centred across, at the top or in the middle.
    /// </summary>
    public static IEnumerable<XElement> Label(RectF r, string fill, bool top, float firstSize, params string[] lines) =>
        Label(r, fill, top, firstSize, 26, lines);

    public static IEnumerable<XElement> Label(RectF r, string fill, bool top, float firstSize, float otherSize, string[] lines)
    {
        // Counts a character as 0.58 of the font size wide: 10 characters in a width of 116 give
        // size 20. An empty line counts as one character. Math.Clamp throws if a maximum is below
        // 12.
        var sizes = lines.Select((l, i) => Math.Clamp(r.Width / (0.58f * Math.Max(1, l.Length)), 12, i == 0 ? firstSize : otherSize)).ToArray();
        float total = sizes.Sum() * 1.25f;
        // Two lines at 26 need 65, so a height of 40 shrinks each to 16. The floor of 10 means
        // many lines can still overflow.
        if (total > r.Height)
            for (int i = 0; i < sizes.Length; i++) sizes[i] = Math.Max(10, sizes[i] * r.Height / total);
        float y = top ? r.Y : r.CenterY - sizes.Sum() * 1.25f / 2;
        for (int i = 0; i < lines.Length; i++)
        {
            y += sizes[i] * 1.05f;
            yield return Text(r.CenterX, y, sizes[i], lines[i], fill, "middle", bold: i == 0);
            y += sizes[i] * 0.2f;
        }
    }

    public static string N(float v) => SvgNumbers.Format(v);

    public static string Write(XElement root) =>
        new XDocument(root).ToString() + Environment.NewLine;
}
