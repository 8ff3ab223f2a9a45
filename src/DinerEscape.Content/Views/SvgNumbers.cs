using System.Globalization;
using DinerEscape.Runtime.Geometry;

namespace DinerEscape.Content.Views;

/// <summary>Numbers as SVG writes them: invariant culture, lists separated by spaces or commas.</summary>
public static class SvgNumbers
{
    public static bool TryParse(string text, out float value) =>
        float.TryParse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    /// <summary>"x y width height" with a positive width and height.</summary>
    public static bool TryParseRect(string text, out RectF rect)
    {
        rect = default;
        var parts = text.Split([' ', ',', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 4) return false;
        var v = new float[4];
        for (int i = 0; i < 4; i++)
            if (!TryParse(parts[i], out v[i])) return false;
        if (v[2] <= 0 || v[3] <= 0) return false;
        rect = new RectF(v[0], v[1], v[2], v[3]);
        return true;
    }

    public static string Format(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);

    public static string Format(RectF r) => $"{Format(r.X)} {Format(r.Y)} {Format(r.Width)} {Format(r.Height)}";
}
