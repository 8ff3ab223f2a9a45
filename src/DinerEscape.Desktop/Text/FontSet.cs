using System.Collections.Concurrent;
using DinerEscape.Runtime.Ports;
using SkiaSharp;

namespace DinerEscape.Desktop.Text;

/// <summary>
/// The bundled typefaces, and for characters they lack, the system font that the font manager picks for Japanese.
/// Safe to use from a worker thread.
/// </summary>
public sealed class FontSet : IDisposable
{
    public const string FamilyName = "Diner Sans";
    public const string RegularFile = "fonts/DinerSans-Regular.otf";
    public const string BoldFile = "fonts/DinerSans-Bold.otf";

    private static readonly string[] Japanese = { "ja-JP" };
    private readonly ConcurrentDictionary<(int CodePoint, bool Bold), SKTypeface> _faces = new();

    public FontSet(string assetRoot, IDebugLog log)
    {
        Regular = Load(Path.Combine(assetRoot, RegularFile), log) ?? SKTypeface.Default;
        Bold = Load(Path.Combine(assetRoot, BoldFile), log) ?? Regular;
    }

    public SKTypeface Regular { get; }
    public SKTypeface Bold { get; }

    public SKTypeface Primary(bool bold) => bold ? Bold : Regular;

    /// <summary>The typeface that draws the code point: the bundled one when it has the glyph.</summary>
    public SKTypeface For(int codePoint, bool bold)
    {
        var primary = Primary(bold);
        if (codePoint < 0x80) return primary;
        return _faces.GetOrAdd((codePoint, bold), key =>
        {
            using (var font = new SKFont(primary))
                if (font.ContainsGlyph(key.CodePoint)) return primary;
            var style = key.Bold ? SKFontStyle.Bold : SKFontStyle.Normal;
            return SKFontManager.Default.MatchCharacter(null, style, Japanese, key.CodePoint) ?? primary;
        });
    }

    private static SKTypeface? Load(string path, IDebugLog log)
    {
        var face = File.Exists(path) ? SKTypeface.FromFile(path) : null;
        if (face == null) log.Error($"font {path} could not be loaded; text falls back to the system font");
        return face;
    }

    public void Dispose()
    {
        if (!ReferenceEquals(Bold, Regular)) Bold.Dispose();
        if (!ReferenceEquals(Regular, SKTypeface.Default)) Regular.Dispose();
    }
}
