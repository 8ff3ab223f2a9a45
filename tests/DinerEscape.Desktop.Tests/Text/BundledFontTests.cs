/*
 * Checks both sides of font selection: the bundled font, regular and bold, has a glyph for the
 * title scene's text, and a character outside it is served by a system font. The first test takes
 * its text from a headless run of the scene, so it needs no window.
 */
using System.Globalization;
using DinerEscape.Content.Scenes;
using DinerEscape.Desktop.Tests.Support;
using DinerEscape.Desktop.Text;
using DinerEscape.Game.Scenes;
using DinerEscape.Headless;
using DinerEscape.Runtime.Visuals;
using SkiaSharp;

namespace DinerEscape.Desktop.Tests.Text;

public class BundledFontTests
{
    private static readonly string AssetRoot = Path.Combine(AppContext.BaseDirectory, "assets");

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_bundled_font_draws_every_character_the_title_scene_shows(bool bold)
    {
        var log = new ListLog();
        using var fonts = new FontSet(AssetRoot, log);
        Assert.Empty(log.Errors);
        using var font = new SKFont(fonts.Primary(bold));
        using var host = new HeadlessHost(assetRoot: AssetRoot);
        GameScenes.Register(host.Runtime);
        host.Runtime.Start(SceneNames.Title);
        var texts = host.Runtime.Roots.SelectMany(r => r.DescendantsAndSelf()).Select(e => e.Visual).OfType<TextArt>().Select(t => t.Text).ToList();
        // Guards against an empty pass: at least one text must reach U+3040, where the hiragana
        // block begins, or the glyph check would prove little.
        Assert.Contains(texts, t => t.Any(ch => ch >= '\u3040'));
        // A line feed is left out because it breaks a line and is not drawn.
        var missing = texts.SelectMany(Elements).Where(ch => ch != "\n" && !font.ContainsGlyph(TextWrapper.FirstCodePoint(ch))).Distinct();
        Assert.Empty(missing);
    }

    [SkippableFact]
    public void A_character_the_bundled_font_lacks_comes_from_a_system_font()
    {
        const int hangul = 0xD55C; // outside the Japanese subset
        using var system = SKFontManager.Default.MatchCharacter(null, SKFontStyle.Normal, new[] { "ja-JP" }, hangul);
        Skip.If(system == null, "no system font on this machine draws Hangul");
        using var fonts = new FontSet(AssetRoot, new ListLog());
        using var bundled = new SKFont(fonts.Regular);
        // If the bundled font had this glyph, the lookup below would succeed without any fallback.
        Assert.False(bundled.ContainsGlyph(hangul));

        using var font = new SKFont(fonts.For(hangul, bold: false));
        Assert.True(font.ContainsGlyph(hangul));
    }

    /// <summary>
    /// Splits by text element, not by char, so a surrogate pair stays whole: a kanji beyond U+FFFF
    /// is two chars but one element.
    /// </summary>
    private static IEnumerable<string> Elements(string text)
    {
        var e = StringInfo.GetTextElementEnumerator(text);
        while (e.MoveNext()) yield return e.GetTextElement();
    }
}
