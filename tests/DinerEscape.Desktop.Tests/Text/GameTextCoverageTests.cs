using System.Globalization;
using System.Reflection;
using System.Reflection.Emit;
using System.Xml.Linq;
using DinerEscape.Desktop.Tests.Support;
using DinerEscape.Desktop.Text;
using SkiaSharp;

namespace DinerEscape.Desktop.Tests.Text;

/// <summary>Every text the game can show is drawn by the bundled font, so no player needs a system font for it.</summary>
public class GameTextCoverageTests
{
    private static readonly string AssetRoot = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>Every string literal of the game's logic and content: the remarks, stories, hints and panel texts.</summary>
    private static IEnumerable<string> Literals(Assembly assembly)
    {
        var ldstr = OpCodes.Ldstr.Value;
        foreach (var type in assembly.GetTypes())
            foreach (var method in type.GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly)
                         .Cast<MethodBase>().Concat(type.GetConstructors(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static)))
            {
                var il = method.GetMethodBody()?.GetILAsByteArray();
                if (il == null) continue;
                // A string load is the one-byte opcode followed by a four-byte token; other bytes that happen to
                // equal it fail to resolve and are skipped.
                for (int i = 0; i + 4 < il.Length; i++)
                {
                    if (il[i] != ldstr) continue;
                    string? s = null;
                    try { s = method.Module.ResolveString(BitConverter.ToInt32(il, i + 1)); }
                    catch (ArgumentException) { }
                    if (s != null) yield return s;
                }
            }
    }

    private static IEnumerable<string> SvgTexts() =>
        Directory.EnumerateFiles(AssetRoot, "*.svg", SearchOption.AllDirectories)
            .SelectMany(f => XDocument.Load(f).Descendants().Where(e => e.Name.LocalName is "text" or "tspan").Select(e => e.Value));

    private static IEnumerable<string> Elements(string text)
    {
        var e = StringInfo.GetTextElementEnumerator(text);
        while (e.MoveNext()) yield return e.GetTextElement();
    }

    [Fact]
    public void Every_character_of_the_game_s_texts_and_art_is_in_the_bundled_font()
    {
        using var fonts = new FontSet(AssetRoot, new ListLog());
        using var font = new SKFont(fonts.Primary(false));
        var texts = Literals(typeof(DinerEscape.Game.State.SaveManager).Assembly)
            .Concat(Literals(typeof(DinerEscape.Content.Scenes.GameScenes).Assembly))
            .Concat(SvgTexts());
        var missing = texts.SelectMany(Elements)
            .Where(ch => !char.IsControl(ch[0]) && !char.IsWhiteSpace(ch[0]) && !font.ContainsGlyph(TextWrapper.FirstCodePoint(ch)))
            .Distinct().ToList();
        Assert.True(missing.Count == 0, "not in the bundled font: " + string.Join(" ", missing.Select(m => $"{m} (U+{char.ConvertToUtf32(m, 0):X4})")));
    }
}
