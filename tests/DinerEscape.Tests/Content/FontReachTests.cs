using System.Text;
using DinerEscape.Content.Scenes.Title;
using DinerEscape.Tests.Content.Scenes;

namespace DinerEscape.Tests.Content;

/// <summary>
/// The bundled font is a subset: fixed Unicode blocks, JIS level-1 kanji, and every character written in the C# sources
/// and the SVG art (the desktop tests check those against the font itself). Texts from other files, the licences, have
/// to stay inside what the subset keeps.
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

    /// <summary>A kanji of JIS X 0208 level 1 (rows 16 to 47), which the subset always keeps.</summary>
    private static bool InJisLevelOne(char c)
    {
        try
        {
            var b = EucJp.GetBytes(c.ToString());
            return b.Length == 2 && b[0] is >= 0xB0 and <= 0xCF;
        }
        catch (EncoderFallbackException)
        {
            return false;
        }
    }

    // A licence keeps its holder's name as written (Wiesław Šoltés); the host draws letters that the bundled font
    // lacks with a system font, so only such letters of names are let through.
    private static bool InLatinExtendedA(char c) => c is >= '\u0100' and <= '\u017F';

    private static string Unreachable(IEnumerable<string> texts, Func<char, bool> reachable) =>
        new(texts.SelectMany(t => t).Where(c => !reachable(c)).Distinct().ToArray());

    [Fact]
    public void The_licence_texts_use_only_characters_the_font_subset_keeps()
    {
        var sources = Directory.GetFiles(Path.Combine(PuzzlePlan.RepositoryRoot(), "src", "DinerEscape.Content"), "*.cs", SearchOption.AllDirectories)
            .Where(p => !p.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .SelectMany(File.ReadAllText).ToHashSet();
        var licences = LicenseCatalog.Shipped.Select(e => File.ReadAllText(Path.Combine(TestAssets.Root, e.File))).ToList();
        Assert.Equal(LicenseCatalog.Shipped.Count, licences.Count(l => l.Length > 500));
        Assert.Equal("", Unreachable(licences, c => InKeptBlocks(c) || InJisLevelOne(c) || sources.Contains(c) || InLatinExtendedA(c)));
    }
}
