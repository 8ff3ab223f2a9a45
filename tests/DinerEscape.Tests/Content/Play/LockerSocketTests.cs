/*
 * Checks by geometry and by real taps that each empty socket covers the whole of one locker wheel
 * in a new game, while the other four wheels stay within reach. AtTheLocker opens the view,
 * PointsOver spreads sample points over a wheel, and SelfAndAncestors decides whether the element
 * hit belongs to the socket.
 */
using DinerEscape.Game.Navigation;
using DinerEscape.Runtime.Elements;
using DinerEscape.Tests.Game;
using static DinerEscape.Game.Navigation.MoveManager;

namespace DinerEscape.Tests.Content.Play;

/// <summary>The staff locker's two empty sockets keep two of its wheels out of reach until both buttons are in.</summary>
public class LockerSocketTests
{
    private static MainHost AtTheLocker()
    {
        var main = new MainHost();
        Navigate.To(MoveManager.instance!, GameStages.StaffRoomAreaLockerG);
        main.Host.Step();
        return main;
    }

    /// <summary>A grid of points over the element, its edges included.</summary>
    private static IEnumerable<(float X, float Y)> PointsOver(SceneObject e)
    {
        // The half-unit inset keeps the outermost points inside the rectangle: with X 100 and
        // Width 41, i from 0 to 4 gives 100.5, 110.5, 120.5, 130.5 and 140.5.
        var r = e.WorldRect;
        for (int i = 0; i <= 4; i++)
            for (int j = 0; j <= 4; j++)
                yield return (r.X + 0.5f + (r.Width - 1) * i / 4, r.Y + 0.5f + (r.Height - 1) * j / 4);
    }

    [Theory]
    [InlineData("leftLockerButton", 0)]
    [InlineData("rightLockerButton", 5)]
    public void In_a_new_game_no_tap_reaches_a_wheel_under_an_empty_socket(string socket, int wheel)
    {
        using var main = AtTheLocker();
        Assert.True(main.Shown(socket));
        var covered = main.Element($"Locker-wheel-{wheel}");
        foreach (var (x, y) in PointsOver(covered))
        {
            var hit = main.Host.Runtime.HitTest(x, y);
            // The hit may be a child of the socket, so its ancestors are searched by name too.
            Assert.True(hit != null && SelfAndAncestors(hit).Any(e => e.Name == socket),
                $"a tap at ({x}, {y}) on Locker-wheel-{wheel} reaches '{hit?.Name}', not the socket");
        }

        var face = (ImageSlot)main.Element($"Locker-face-{wheel}");
        var before = face.Sprite;
        // The same points are now really tapped; a wheel that turned would show another sprite
        // than the one remembered.
        foreach (var (x, y) in PointsOver(covered)) main.Host.TapAt(x, y);
        Assert.Same(before, face.Sprite);
    }

    [Fact]
    public void In_a_new_game_the_four_other_wheels_take_their_taps()
    {
        using var main = AtTheLocker();
        foreach (var wheel in new[] { 1, 2, 3, 4 })
            Assert.True(main.Host.CanTap($"Locker-wheel-{wheel}"), $"Locker-wheel-{wheel}");
    }

    private static IEnumerable<SceneObject> SelfAndAncestors(SceneObject e)
    {
        for (var p = e; p != null; p = p.Parent) yield return p;
    }
}
