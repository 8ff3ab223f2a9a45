using SkiaSharp;

namespace DinerEscape.Desktop.Tests.Content;

/// <summary>The common colour-vision deficiencies, and typical vision to compare with.</summary>
public enum Vision { Typical, Protanopia, Deuteranopia, Tritanopia, Achromatopsia }

/// <summary>A colour in CIELAB (D65).</summary>
public readonly record struct Lab(float L, float A, float B)
{
    /// <summary>The CIE76 colour difference: about 2 is just noticeable side by side, 20 is plain at a glance.</summary>
    public float DeltaE(Lab other) =>
        MathF.Sqrt((L - other.L) * (L - other.L) + (A - other.A) * (A - other.A) + (B - other.B) * (B - other.B));
}

/// <summary>How a colour looks to a player with a given vision.</summary>
public static class ColourVision
{
    // Dichromats: the matrices of Machado, Oliveira and Fernandes (2009) at severity 1, on linear sRGB.
    private static readonly float[] Protanopia =
        [0.152286f, 1.052583f, -0.204868f, 0.114503f, 0.786281f, 0.099216f, -0.003882f, -0.048116f, 1.051998f];

    private static readonly float[] Deuteranopia =
        [0.367322f, 0.860646f, -0.227968f, 0.280085f, 0.672501f, 0.047413f, -0.011820f, 0.042940f, 0.968881f];

    private static readonly float[] Tritanopia =
        [1.255528f, -0.076749f, -0.178779f, -0.078411f, 0.930809f, 0.147602f, 0.004733f, 0.691367f, 0.303900f];

    /// <summary>The colour as the vision sees it, in linear sRGB. Achromatopsia keeps only the luminance.</summary>
    public static (float R, float G, float B) Linear(SKColor colour, Vision vision)
    {
        float r = ToLinear(colour.Red), g = ToLinear(colour.Green), b = ToLinear(colour.Blue);
        float[]? m = vision switch
        {
            Vision.Protanopia => Protanopia,
            Vision.Deuteranopia => Deuteranopia,
            Vision.Tritanopia => Tritanopia,
            _ => null,
        };
        if (vision == Vision.Achromatopsia)
        {
            float y = Luminance(r, g, b);
            return (y, y, y);
        }
        if (m == null) return (r, g, b);
        return (Clamp(m[0] * r + m[1] * g + m[2] * b), Clamp(m[3] * r + m[4] * g + m[5] * b), Clamp(m[6] * r + m[7] * g + m[8] * b));
    }

    public static Lab Lab(SKColor colour, Vision vision)
    {
        var (r, g, b) = Linear(colour, vision);
        float x = (0.4124f * r + 0.3576f * g + 0.1805f * b) / 0.95047f;
        float y = Luminance(r, g, b);
        float z = (0.0193f * r + 0.1192f * g + 0.9505f * b) / 1.08883f;
        float fx = F(x), fy = F(y), fz = F(z);
        return new Lab(116 * fy - 16, 500 * (fx - fy), 200 * (fy - fz));
    }

    /// <summary>A copy of the picture as the vision sees it, to look at.</summary>
    public static SKBitmap Seen(SKBitmap picture, Vision vision)
    {
        var seen = new SKBitmap(picture.Width, picture.Height);
        for (int y = 0; y < picture.Height; y++)
            for (int x = 0; x < picture.Width; x++)
            {
                var c = picture.GetPixel(x, y);
                var (r, g, b) = Linear(c, vision);
                seen.SetPixel(x, y, new SKColor(ToSrgb(r), ToSrgb(g), ToSrgb(b), c.Alpha));
            }
        return seen;
    }

    private static float Luminance(float r, float g, float b) => 0.2126f * r + 0.7152f * g + 0.0722f * b;

    private static float F(float t) => t > 0.008856f ? MathF.Cbrt(t) : 7.787f * t + 16f / 116f;

    private static float Clamp(float v) => Math.Clamp(v, 0f, 1f);

    private static float ToLinear(byte channel)
    {
        float c = channel / 255f;
        return c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
    }

    private static byte ToSrgb(float linear)
    {
        float c = linear <= 0.0031308f ? linear * 12.92f : 1.055f * MathF.Pow(linear, 1 / 2.4f) - 0.055f;
        return (byte)Math.Clamp(MathF.Round(c * 255), 0, 255);
    }
}
