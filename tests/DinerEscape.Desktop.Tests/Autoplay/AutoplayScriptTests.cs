/*
 * Checks that a shot's name is its number padded to three digits plus its label, dots and slashes
 * becoming underscores and an empty label becoming "step".
 */
using DinerEscape.Desktop.Autoplay;

namespace DinerEscape.Desktop.Tests.Autoplay;

public class AutoplayScriptTests
{
    [Theory]
    [InlineData(1, "start", "001-start.png")]
    [InlineData(12, "tap-NewGameButton", "012-tap-NewGameButton.png")]
    [InlineData(3, "../../etc/passwd", "003-______etc_passwd.png")]
    [InlineData(4, "", "004-step.png")]
    public void Screenshot_names_are_numbered_and_stay_inside_their_folder(int number, string label, string expected)
    {
        Assert.Equal(expected, AutoplayScript.ShotFileName(number, label));
    }
}
