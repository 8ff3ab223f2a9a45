/*
 * Lays out and paints one text visual: TextWrapper breaks the text with Measure as its ruler, then
 * each line is aligned and drawn piece by piece. Runs makes those pieces by asking FontSet for a
 * typeface per text element. Measuring and drawing both go through it, so the widths behind
 * wrapping and alignment match what is painted. They also share one SKFont whose Typeface is
 * switched for each run, so a font must not be used by two threads at once.
 */
using System.Globalization;
using System.Text;
using DinerEscape.Runtime.Visuals;
using SkiaSharp;

namespace DinerEscape.Desktop.Text;

/// <summary>Draws a text visual, wrapped to the element's width, into a premultiplied RGBA bitmap of the element's size.</summary>
public sealed class TextRasterizer(FontSet fonts)
{
    /// <summary>Line advance as a multiple of the text size.</summary>
    public const float LineSpacing = 1.4f;

    public SKBitmap Rasterize(TextArt art, int pixelWidth, int pixelHeight, float scale)
    {
        var bitmap = new SKBitmap(new SKImageInfo(pixelWidth, pixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        float size = art.Size * scale;
        // With nothing to draw the caller still gets a transparent bitmap of the full size.
        if (size <= 0 || art.Text.Length == 0) return bitmap;

        using var font = NewFont(fonts.Primary(art.Bold), size);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = new SKColor(Byte(art.Color.R), Byte(art.Color.G), Byte(art.Color.B), Byte(art.Color.A)),
        };
        // At size 20 a line is 28 high, so the first baseline lands at 0 + 14 + 7.6 = 21.6.
        float lineHeight = size * LineSpacing;
        var lines = TextWrapper.Wrap(art.Text, pixelWidth, s => Measure(s, art.Bold, font));
        float top = 0;
        foreach (var line in lines)
        {
            // A line that starts inside the bitmap is drawn even if its lower part is cut off.
            if (top >= pixelHeight) break;
            float width = Measure(line, art.Bold, font);
            float x = art.Align switch
            {
                TextAlign.Center => (pixelWidth - width) / 2,
                TextAlign.Right => pixelWidth - width,
                _ => 0,
            };
            // Centre the ideographic em box (about 0.38 em above the baseline) in the line.
            float baseline = top + lineHeight / 2 + 0.38f * size;
            foreach (var (run, face) in Runs(line, art.Bold))
            {
                font.Typeface = face;
                canvas.DrawText(run, x, baseline, SKTextAlign.Left, font, paint);
                x += font.MeasureText(run);
            }
            top += lineHeight;
        }
        return bitmap;
    }

    /// <summary>Width in pixels of one line at the font's size, fallback typefaces included.</summary>
    public float Measure(string line, bool bold, SKFont font)
    {
        float width = 0;
        var saved = font.Typeface;
        foreach (var (run, face) in Runs(line, bold))
        {
            font.Typeface = face;
            width += font.MeasureText(run);
        }
        font.Typeface = saved;
        return width;
    }

    /// <summary>The line cut into pieces that one typeface draws.</summary>
    private IEnumerable<(string Run, SKTypeface Face)> Runs(string line, bool bold)
    {
        var run = new StringBuilder();
        SKTypeface? current = null;
        var elements = StringInfo.GetTextElementEnumerator(line);
        while (elements.MoveNext())
        {
            var element = elements.GetTextElement();
            // The first code point decides for the whole element, so a combining mark stays with
            // its base letter.
            var face = fonts.For(TextWrapper.FirstCodePoint(element), bold);
            if (current != null && !ReferenceEquals(face, current))
            {
                yield return (run.ToString(), current);
                run.Clear();
            }
            current = face;
            run.Append(element);
        }
        // An empty line yields no run: it measures 0 and draws nothing, yet Rasterize still
        // advances past it.
        if (current != null && run.Length > 0) yield return (run.ToString(), current);
    }

    private static SKFont NewFont(SKTypeface face, float size) => new(face, size)
    {
        Edging = SKFontEdging.Antialias,
        Subpixel = true,
        Hinting = SKFontHinting.Slight,
    };

    /// <summary>
    /// Out-of-range components saturate: 0.5 gives 128, while 1.2 gives 306 and is clamped to 255.
    /// </summary>
    private static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0, 255);
}
