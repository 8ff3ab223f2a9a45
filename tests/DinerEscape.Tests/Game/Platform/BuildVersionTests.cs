/*
 * Checks how the version text is shortened for display and that it starts with the version of the
 * build.
 */
using DinerEscape.Game.Platform;

namespace DinerEscape.Tests.Game.Platform;

public class BuildVersionTests
{
    [Theory]
    [InlineData("0.1.0+e4d9f5df44c9fafa1e3af4a30f83c1ab02b56df3", "0.1.0+e4d9f5d")]
    [InlineData("0.1.0+e4d9f5d", "0.1.0+e4d9f5d")]
    [InlineData("0.1.0", "0.1.0")]
    [InlineData("1.2.0-beta.1+0123456789", "1.2.0-beta.1+0123456")]
    [InlineData("", "")]
    public void The_commit_is_cut_to_seven_characters_and_the_version_is_kept_whole(string informational, string shown) =>
        Assert.Equal(shown, BuildVersion.Shorten(informational));

    [Fact]
    public void The_version_is_the_one_the_build_was_given()
    {
        // Only the first three numbers are compared, as a prefix, so a suffix such as a commit may
        // follow.
        var version = typeof(BuildVersionTests).Assembly.GetName().Version!;
        Assert.StartsWith($"{version.Major}.{version.Minor}.{version.Build}", BuildVersion.Text);
    }
}
