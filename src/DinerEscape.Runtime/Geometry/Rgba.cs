/*
 * Carries a colour as four floats and converts it to and from hex text.
 */
namespace DinerEscape.Runtime.Geometry;

/// <summary>A colour with straight (not premultiplied) components from 0 to 1.</summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1f)
{
    public static Rgba Black => new(0, 0, 0, 1);
    public static Rgba White => new(1, 1, 1, 1);
    public static Rgba Transparent => new(0, 0, 0, 0);

    public Rgba WithAlpha(float a) => this with { A = a };

    /// <summary>Parses "#rrggbb" or "#rrggbbaa".</summary>
    public static Rgba Hex(string hex)
    {
        var s = hex.TrimStart('#');
        // Reads two hex digits at i: in "#ff8000", C(2) reads "80", 128 / 255, about 0.502.
        float C(int i) => Convert.ToInt32(s.Substring(i, 2), 16) / 255f;
        return new Rgba(C(0), C(2), C(4), s.Length >= 8 ? C(6) : 1f);
    }

    /// <summary>
    /// Alpha is not written, so Hex reads the result back as opaque.
    /// </summary>
    public string ToHex() =>
        $"#{(int)MathF.Round(R * 255):x2}{(int)MathF.Round(G * 255):x2}{(int)MathF.Round(B * 255):x2}";
}
