/*
 * Covers the three outcomes of RegularFileReader.TryRead: the bytes of a plain file, false with no
 * refusal when there is no file, and false with a reason when something unsuitable is there.
 * Callers can thus tell a first start from a file that was ignored.
 */
using DinerEscape.Desktop.Storage;
using DinerEscape.Desktop.Tests.Support;

namespace DinerEscape.Desktop.Tests.Storage;

public class RegularFileReaderTests
{
    [Fact]
    public void A_plain_file_within_the_limit_is_read_whole_and_a_missing_one_is_no_file_without_a_reason()
    {
        using var dir = new TempFolder();
        File.WriteAllBytes(dir.File("a"), [1, 2, 3]);

        // The file is exactly 3 bytes long, so the limit is inclusive.
        Assert.True(RegularFileReader.TryRead(dir.File("a"), 3, out var bytes, out var refusal));
        Assert.Equal([1, 2, 3], bytes);
        Assert.Null(refusal);
        Assert.False(RegularFileReader.TryRead(dir.File("missing"), 3, out _, out refusal));
        Assert.Null(refusal);
        // A path that runs through a plain file counts as missing too, not as refused.
        Assert.False(RegularFileReader.TryRead(Path.Combine(dir.File("a"), "below-a-file"), 3, out _, out refusal));
        Assert.Null(refusal);
    }

    public static TheoryData<string> NotPlainFiles() => ["a link to /dev/zero", "a named pipe", "a folder", "a file over the limit"];

    [SkippableTheory]
    [MemberData(nameof(NotPlainFiles))]
    public void Anything_but_a_plain_file_within_the_limit_is_refused_with_its_reason_at_once(string kind)
    {
        Skip.If(OperatingSystem.IsWindows() && kind != "a file over the limit", "links to devices and named pipes are made the Unix way here");
        using var dir = new TempFolder();
        var path = dir.File("store.json");
        NotAFile.Make(path, kind);

        // /dev/zero has no end and opening a pipe can wait for a writer, so a reader that did not
        // refuse them would hang here rather than fail.
        Assert.False(RegularFileReader.TryRead(path, 16, out var bytes, out var refusal));
        Assert.Empty(bytes);
        Assert.False(string.IsNullOrEmpty(refusal));
    }

    [SkippableFact]
    public void A_link_to_a_plain_file_is_read_through()
    {
        Skip.If(OperatingSystem.IsWindows(), "making links needs rights on Windows");
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("real"), "{}");
        File.CreateSymbolicLink(dir.File("link"), dir.File("real"));

        Assert.True(RegularFileReader.TryRead(dir.File("link"), 16, out var bytes, out _));
        Assert.Equal("{}"u8.ToArray(), bytes);
    }
}
