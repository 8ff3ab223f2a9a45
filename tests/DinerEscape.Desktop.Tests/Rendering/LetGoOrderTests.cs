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
    public void What_the_plan_ahead_asked_for_goes_after_all_else_however_long_ago_it_was_planned()
    {
        // Planned at frame 80, while the frame drawn at 99 showed what was left just now.
        (RasterKey, long)[] held = [(ComingScene, 80), (LeftJustNow, 99), (Neighbour, 60), (LeftLongAgo, 10), (OnScreen, 100)];

        var order = LetGoOrder.Of(held, frame: 100, planned: new HashSet<RasterKey> { ComingScene, Neighbour, OnScreen }).ToList();

        Assert.Equal([LeftLongAgo, LeftJustNow, Neighbour, ComingScene], order);
    }
}
