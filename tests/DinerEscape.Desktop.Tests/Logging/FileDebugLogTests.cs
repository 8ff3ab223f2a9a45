using DinerEscape.Desktop.Logging;
using DinerEscape.Desktop.Tests.Support;

namespace DinerEscape.Desktop.Tests.Logging;

public class FileDebugLogTests
{
    /// <summary>Outside text as a log line quotes it (a store key, an address, a server's reason), and how it is written.</summary>
    public static TheoryData<string, string> Quoted() => new()
    {
        { "key \"a\nINFO forged\" unreadable", "key \"a\\nINFO forged\" unreadable" },
        { "key \"a\r\n2026-01-01 00:00:00.000 ERROR forged\"", "key \"a\\r\\n2026-01-01 00:00:00.000 ERROR forged\"" },
        { "nul\0inside", "nul\\0inside" },
        { "tab\tand bell\a", "tab\\tand bell\\u0007" },
        { "\u001b[2K\u001b[1Aterminal", "\\u001B[2K\\u001B[1Aterminal" },
        { "next line\u0085 and\u2028separators\u2029", "next line\\u0085 and\\u2028separators\\u2029" },
        { "\u202Ereversed", "\\u202Ereversed" },
        { "lone \uD800 surrogate", "lone \\uD800 surrogate" },
        { "ドアが開かない 👩‍🍳 C:\\Users\\x", "ドアが開かない 👩‍🍳 C:\\Users\\x" },
    };

    [Theory]
    // Not enumerated at discovery: a lone surrogate would not survive being passed on as test data.
    [MemberData(nameof(Quoted), DisableDiscoveryEnumeration = true)]
    public void Control_characters_in_a_line_are_written_escaped_so_a_line_stays_one_line(string line, string written)
    {
        using var folder = new TempFolder();
        var stderr = new StringWriter();
        using (var log = new FileDebugLog(folder.File("game.log"), stderr))
        {
            log.Info(line);
            log.Error(line);
        }

        foreach (var text in new[] { File.ReadAllText(folder.File("game.log")), stderr.ToString() })
        {
            var lines = text.Split(Environment.NewLine);
            Assert.Equal(3, lines.Length);
            Assert.Equal("", lines[2]);
            Assert.EndsWith(" INFO " + written, lines[0]);
            Assert.EndsWith(" ERROR " + written, lines[1]);
        }
    }

    [Fact]
    public void A_line_another_copy_appends_to_the_log_is_kept_when_this_one_writes_after_it()
    {
        using var folder = new TempFolder();
        var path = folder.File("game.log");
        using var log = new FileDebugLog(path, new StringWriter());
        log.Info("first");

        // What a second copy of the game does on finding the data folder in use.
        File.AppendAllText(path, "from the second copy" + Environment.NewLine);
        log.Info("third");

        var lines = File.ReadAllLines(path);
        Assert.Equal(3, lines.Length);
        Assert.EndsWith("INFO first", lines[0]);
        Assert.Equal("from the second copy", lines[1]);
        Assert.EndsWith("INFO third", lines[2]);
    }
}
