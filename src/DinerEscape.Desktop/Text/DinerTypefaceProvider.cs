using SkiaSharp;
using Svg.Skia.TypefaceProviders;

namespace DinerEscape.Desktop.Text;

/// <summary>
/// Gives SVG text the bundled font: for "Diner Sans" and for any family the system does not have. A family the
/// system has by that very name keeps its own typeface.
/// </summary>
public sealed class DinerTypefaceProvider(FontSet fonts) : ITypefaceProvider
{
    public SKTypeface FromFamilyName(string fontFamily, SKFontStyleWeight fontWeight, SKFontStyleWidth fontWidth,
        SKFontStyleSlant fontStyle)
    {
        bool bold = fontWeight >= SKFontStyleWeight.SemiBold;
        foreach (var raw in (fontFamily ?? "").Split(','))
        {
            var family = raw.Trim().Trim('\'', '"');
            if (family.Length == 0) continue;
            if (family.Equals(FontSet.FamilyName, StringComparison.OrdinalIgnoreCase)) return fonts.Primary(bold);
            if (IsGeneric(family)) continue;
            var system = SKFontManager.Default.MatchFamily(family, new SKFontStyle(fontWeight, fontWidth, fontStyle));
            if (system != null && system.FamilyName.Equals(family, StringComparison.OrdinalIgnoreCase)) return system;
            system?.Dispose();
        }
        return fonts.Primary(bold);
    }

    private static bool IsGeneric(string family) =>
        family is "serif" or "sans-serif" or "monospace" or "cursive" or "fantasy" or "system-ui";
}
