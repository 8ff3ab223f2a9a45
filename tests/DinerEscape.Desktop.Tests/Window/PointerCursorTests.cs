using System.Numerics;
using DinerEscape.Content.Scenes;
using DinerEscape.Desktop.Window;
using DinerEscape.Game.Scenes;
using DinerEscape.Headless;
using Raylib_cs;

namespace DinerEscape.Desktop.Tests.Window;

/// <summary>The cursor's shape asks what a tap would reach: a hand over a target, the arrow over anything else.</summary>
public class PointerCursorTests
{
    // A landscape window: bars to the left and right of the canvas.
    private static readonly Letterbox Box = Letterbox.Fit(1280, 960);

    private static HeadlessHost InMain()
    {
        var host = new HeadlessHost();
        GameScenes.Register(host.Runtime);
        host.Runtime.Start(SceneNames.Main);
        host.Step();
        return host;
    }

    private static MouseCursor Over(HeadlessHost host, string name)
    {
        var r = host.Element(name).WorldRect;
        return PointerCursor.For(host.Runtime, Box, Box.ToWindow(new Vector2(r.CenterX, r.CenterY)));
    }

    [Fact]
    public void A_hand_over_a_target_and_the_arrow_once_a_panel_covers_it()
    {
        using var host = InMain();
        Assert.Equal(MouseCursor.PointingHand, Over(host, "leftArrow"));
        Assert.Equal(MouseCursor.PointingHand, Over(host, "menuButton"));

        host.Tap("menuButton");
        host.Step();
        Assert.Equal(MouseCursor.Default, Over(host, "leftArrow"));
    }

    [Fact]
    public void The_arrow_over_what_only_stops_a_tap_and_beside_the_canvas()
    {
        using var host = InMain();
        Assert.Equal(MouseCursor.Default, PointerCursor.For(host.Runtime, Box, new Vector2(5, 480)));
        Assert.Equal(MouseCursor.Default, Over(host, "itemBoxFrame"));
        // Hidden things do not count: the back arrow is not shown in the first view.
        Assert.Equal(MouseCursor.Default, Over(host, "backArrow"));
    }
}
