/*
 * Feeds the line wrapper a measure that counts characters and compares the lines it returns,
 * joined with bars, with the expected breaks.
 */
using DinerEscape.Desktop.Text;

namespace DinerEscape.Desktop.Tests.Text;

public class TextWrapperTests
{
    // Every character one unit wide, so the widths below are character counts.
    private static float Width(string s) => new System.Globalization.StringInfo(s).LengthInTextElements;

    /// <summary>
    /// A line may fill the width exactly: "one two" is 7 of 7, and the space at the break is
    /// dropped. At width 5 the full stop 。 may not open a line, so は moves down with it. An empty
    /// line survives as two bars in a row.
    /// </summary>
    [Theory]
    [InlineData("Escape the diner", 10, "Escape the|diner")]
    [InlineData("Escape   the", 20, "Escape   the")]
    [InlineData("one two three", 7, "one two|three")]
    [InlineData("  indented", 20, "  indented")]
    [InlineData("ダイナーから脱出しよう", 5, "ダイナーか|ら脱出しよ|う")]
    [InlineData("こんにちは。さようなら", 5, "こんにち|は。さよう|なら")]
    [InlineData("あ「い」う", 3, "あ|「い」|う")]
    [InlineData("Tap ボタン", 6, "Tap ボタ|ン")]
    [InlineData("ab\ncd\n\nef", 10, "ab|cd||ef")]
    [InlineData("abcdefghij", 4, "abcd|efgh|ij")]
    public void Lines_break_at_spaces_between_words_and_between_Japanese_characters(string text, float width, string expected)
    {
        Assert.Equal(expected, string.Join("|", TextWrapper.Wrap(text, width, Width)));
    }
}
