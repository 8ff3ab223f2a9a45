/*
 * Checks how a stored window rectangle is fitted to the monitors present, using two of unequal
 * height side by side.
 */
using DinerEscape.Desktop.Window;

namespace DinerEscape.Desktop.Tests.Window;

public class WindowPlacementTests
{
    private static readonly WindowPlacement Left = new(0, 0, 1920, 1080);
    private static readonly WindowPlacement Right = new(1920, 0, 1280, 1024);

    /// <summary>
    /// The right-hand desktop edge is 1920 + 1280 = 3200, so a window 540 wide is pulled in to
    /// 2660. The one at 1600 has 320 pixels on the first monitor and 220 on the second, so it goes
    /// to 1920 - 540 = 1380. Centring gives (1920 - 540) / 2 = 690 and (1080 - 960) / 2 = 60.
    /// </summary>
    public static TheoryData<string, WindowPlacement, WindowPlacement> Cases() => new()
    {
        { "wholly on a monitor: kept", new(100, 50, 540, 960), new(100, 50, 540, 960) },
        { "on the second monitor: kept there", new(2000, 20, 540, 960), new(2000, 20, 540, 960) },
        { "hanging off the right edge: pulled in", new(3000, 10, 540, 960), new(2660, 10, 540, 960) },
        { "over both, mostly the first: onto the first", new(1600, 0, 540, 960), new(1380, 0, 540, 960) },
        { "above the desktop: pulled down", new(100, -500, 540, 960), new(100, 0, 540, 960) },
        { "on a monitor unplugged since: centred on the first", new(9000, 9000, 540, 960), new(690, 60, 540, 960) },
        { "larger than its monitor: shrunk to it", new(1950, 0, 2000, 3000), new(1920, 0, 1280, 1024) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_restored_window_lies_whole_on_a_monitor(string why, WindowPlacement stored, WindowPlacement expected)
    {
        Assert.True(expected == stored.OnMonitors([Left, Right], 180, 320), why);
    }

    [Fact]
    public void Without_monitors_to_go_by_the_place_is_kept()
    {
        var stored = new WindowPlacement(-4000, 10, 540, 960);
        Assert.Equal(stored, stored.OnMonitors([], 180, 320));
    }
}
