/*
 * Estimates where the text of an SVG lies without rendering it. Of goes through the text elements,
 * builds an upright box in the element's own coordinates, and maps it through the transforms
 * gathered from the element up to the root. The result is lazy, so the document is parsed only
 * once a caller starts to enumerate.
 */
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using DinerEscape.Runtime.Geometry;

namespace DinerEscape.Tests.Content;

/// <summary>
/// Where the text of an SVG file lies, near enough to keep it clear of the controls: each &lt;text&gt; element's box
/// from its position, size, anchor and length, through the translate, scale and rotate of its ancestors.
/// </summary>
public static partial class SvgTextBoxes
{
    /// <summary>
    /// Elements in an SVG file carry this namespace, and a search for plain "text" would not match
    /// them.
    /// </summary>
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    /// <summary>Glyph advance and cap height as parts of the font size, generous for the bundled font's bold.</summary>
    private const float Advance = 0.6f, Ascent = 0.75f, Descent = 0.2f;

    public static IEnumerable<(string Text, RectF Box)> Of(string svgText)
    {
        foreach (var text in XDocument.Parse(svgText).Descendants(Svg + "text"))
        {
            var content = text.Value.Trim();
            if (content.Length == 0) continue;
            float size = Number(Inherited(text, "font-size"), 16);
            float x = Number((string?)text.Attribute("x"), 0), y = Number((string?)text.Attribute("y"), 0);
            float width = content.Length * size * Advance;
            // "OPEN" at size 20 is 4 * 20 * 0.6 = 48 wide, so with a middle anchor at x 100 it
            // starts at 76.
            float left = Inherited(text, "text-anchor") switch { "middle" => x - width / 2, "end" => x - width, _ => x };
            // The y of a text is its baseline, so the box begins above it: at size 20, 15 above
            // and 4 below.
            var box = new RectF(left, y - size * Ascent, width, size * (Ascent + Descent));
            yield return (content, Transformed(box, TransformOf(text)));
        }
    }

    /// <summary>
    /// The nearest value wins, starting with the element itself. Only attributes are read.
    /// </summary>
    private static string? Inherited(XElement e, string attribute)
    {
        for (var p = e; p != null; p = p.Parent)
            if ((string?)p.Attribute(attribute) is { } v) return v;
        return null;
    }

    private static Matrix3x2 TransformOf(XElement e)
    {
        var m = Matrix3x2.Identity;
        // Vectors are multiplied from the left here, so the element's own transform comes first
        // and each ancestor's is appended after it.
        for (var p = e; p != null; p = p.Parent)
            if ((string?)p.Attribute("transform") is { } t) m *= Parse(t);
        return m;
    }

    private static Matrix3x2 Parse(string transform)
    {
        var m = Matrix3x2.Identity;
        foreach (Match op in Operation().Matches(transform))
        {
            var n = op.Groups[2].Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries).Select(v => Number(v, 0)).ToArray();
            var step = op.Groups[1].Value switch
            {
                "translate" => Matrix3x2.CreateTranslation(n[0], n.Length > 1 ? n[1] : 0),
                "scale" => Matrix3x2.CreateScale(n[0], n.Length > 1 ? n[1] : n[0]),
                "rotate" => Matrix3x2.CreateRotation(n[0] * MathF.PI / 180, n.Length > 2 ? new Vector2(n[1], n[2]) : Vector2.Zero),
                _ => Matrix3x2.Identity,
            };
            // Within one attribute the rightmost operation acts first, so each later one is put in
            // front. With "translate(10) scale(2)", x 1 becomes 2 and then 12.
            m = step * m;
        }
        return m;
    }

    private static RectF Transformed(RectF r, Matrix3x2 m)
    {
        // A rotation can make any corner the outermost, so all four are mapped and the upright box
        // around them is returned.
        var corners = new[] { new Vector2(r.X, r.Y), new Vector2(r.Right, r.Y), new Vector2(r.X, r.Bottom), new Vector2(r.Right, r.Bottom) }
            .Select(c => Vector2.Transform(c, m)).ToList();
        float x0 = corners.Min(c => c.X), y0 = corners.Min(c => c.Y);
        return new RectF(x0, y0, corners.Max(c => c.X) - x0, corners.Max(c => c.Y) - y0);
    }

    /// <summary>
    /// "12px" gives 12. An absent or unreadable value gives the fallback, and the invariant culture
    /// keeps the point as the decimal sign on every machine.
    /// </summary>
    private static float Number(string? text, float missing) =>
        text != null && float.TryParse(text.Replace("px", ""), NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : missing;

    [GeneratedRegex(@"(translate|scale|rotate|matrix|skewX|skewY)\s*\(([^)]*)\)")]
    private static partial Regex Operation();
}
