using DinerEscape.Desktop.Rendering;
using DinerEscape.Runtime.Visuals;

namespace DinerEscape.Desktop.Tests.Rendering;

/// <summary>Which textures an over-full cache lets go first.</summary>
public class LetGoOrderTests
{
    private static RasterKey Key(string name) => new(new SvgArt(name, "<svg/>"), 10, 10, 0.5f);

    private static readonly RasterKey LeftLongAgo = Key("left long ago"), LeftJustNow = Key("left just now");
    private static readonly RasterKey ComingScene = Key("the scene a fade shows next"), Neighbour = Key("a view one move away");
    private static readonly RasterKey OnScreen = Key("on screen");

    [Fact]
    public void What_the_plan_ahead_asked_for_goes_after_all_else_however_long_ago_it_was_planned_the_last_in_it_first()
    {
        // The coming scene was planned at frame 80 and the neighbour at 90, while the frame drawn at 99 showed what
        // was left just now; the plan puts the coming scene before the neighbour.
        (RasterKey, long)[] held = [(ComingScene, 80), (LeftJustNow, 99), (Neighbour, 90), (LeftLongAgo, 10), (OnScreen, 100)];
        var planned = new Dictionary<RasterKey, int> { [OnScreen] = 0, [ComingScene] = 1, [Neighbour] = 2 };

        var order = LetGoOrder.Of(held, frame: 100, planned).ToList();

        Assert.Equal([LeftLongAgo, LeftJustNow, Neighbour, ComingScene], order);
    }
}
