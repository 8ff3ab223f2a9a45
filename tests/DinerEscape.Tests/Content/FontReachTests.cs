using System.Text;
using DinerEscape.Content.Ads;
using DinerEscape.Content.Scenes.MainMenu;
using DinerEscape.Content.Scenes.Title;
using DinerEscape.Game.Messages;
using DinerEscape.Tests.Content.Scenes;

namespace DinerEscape.Tests.Content;

/// <summary>
/// The bundled font is a subset: fixed Unicode blocks, JIS X 0208 kanji, and every character written in the C# sources
/// and the SVG art. Texts from other files (the licences) therefore have to stay inside what the subset keeps.
/// </summary>
public class FontReachTests
{
    private static readonly Encoding EucJp;

    static FontReachTests()
    {
        Encoding.RegisterProvider(CodePagesEncodingProvider.Instance);
        EucJp = Encoding.GetEncoding("euc-jp", EncoderFallback.ExceptionFallback, DecoderFallback.ExceptionFallback);
    }

    private static bool InKeptBlocks(char c) =>
        c is '\n' or '\r' or '\t' || c is >= ' ' and <= '~' || c is >= '\u00A0' and <= '\u00FF' || c is >= '\u2000' and <= '\u206F'
        || c is >= '\u2190' and <= '\u21FF' || c is >= '\u3000' and <= '\u30FF' || c is >= '\uFF00' and <= '\uFFEF';

    /// <summary>A character of JIS X 0208 (symbols and both kanji levels), not of a vendor extension row.</summary>
    private static bool InJisX0208(char c, bool levelOneOnly = false)
    {
        try
        {
            var b = EucJp.GetBytes(c.ToString());
            if (b.Length != 2 || b[0] == 0xAD) return false;
            return levelOneOnly ? b[0] is >= 0xB0 and <= 0xCF : b[0] is >= 0xA1 and <= 0xF4;
        }
        catch (EncoderFallbackException)
        {
            return false;
        }
    }

    // The font's Latin comes from a full Latin set; names in the credits use a few letters beyond Latin-1.
    private static bool InLatinExtendedA(char c) => c is >= '\u0100' and <= '\u017F';

    private static string Unreachable(IEnumerable<string> texts, Func<char, bool> reachable) =>
        new(texts.SelectMany(t => t).Where(c => !reachable(c)).Distinct().ToArray());

    [Fact]
    public void Every_text_the_game_shows_is_within_the_fonts_reach()
    {
        var texts = BuiltScenes.Texts(BuiltScenes.All())
            .Concat(TextManager.StoryTexts)
            .Concat(HintTexts.All.SelectMany(t => new[] { t.Title.Both, t.Hint.Both, t.Answer.Both }))
            .Concat(new[] { HouseAdTexts.ClosesIn(3), HouseAdTexts.RewardIn(5), HouseAdTexts.Earned, HouseAdTexts.Unavailable })
            .ToList();
        Assert.Contains(texts, t => t.Contains("ヒント"));
        Assert.Equal("", Unreachable(texts, c => InKeptBlocks(c) || InJisX0208(c) || InLatinExtendedA(c)));
    }

    [Fact]
    public void The_licence_texts_use_only_characters_the_font_subset_keeps()
    {
        var sources = Directory.GetFiles(Path.Combine(PuzzlePlan.RepositoryRoot(), "src", "DinerEscape.Content"), "*.cs", SearchOption.AllDirectories)
            .Where(p => !p.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .SelectMany(File.ReadAllText).ToHashSet();
        var licences = LicenseCatalog.Shipped.Select(e => File.ReadAllText(Path.Combine(ContentAssets.Root, e.File))).ToList();
        Assert.Equal(LicenseCatalog.Shipped.Count, licences.Count(l => l.Length > 500));
        Assert.Equal("", Unreachable(licences, c => InKeptBlocks(c) || InJisX0208(c, levelOneOnly: true) || sources.Contains(c)));
    }
}
