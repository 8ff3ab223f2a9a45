using DinerEscape.Game.Navigation;
using DinerEscape.Tests.Game;
using static DinerEscape.Game.Navigation.MoveManager;

namespace DinerEscape.Tests.Content.Play;

/// <summary>
/// Where a view draws a way in for a newcomer, a tap on that drawing goes in: points in view units (0-1000) on the
/// drawn thing, and the view the tap must lead to.
/// </summary>
public class DrawnWayInTests
{
    public static TheoryData<GameStages, float, float, GameStages> WaysIn => new()
    {
        // The lift-up flap at the counter's end, with its glint: a blind player tapped the swing door instead.
        { GameStages.CounterArea, 672, 445, GameStages.INCounterArea },
        { GameStages.CounterArea, 712, 410, GameStages.INCounterArea },
        // The number plate on the car: a blind player found its close-up only by tapping the bumper beside it.
        { GameStages.LeftAreaCarArea, 600, 606, GameStages.LeftAreaCarAreaPlate },
    };

    [Theory]
    [MemberData(nameof(WaysIn))]
    public void A_tap_on_the_drawn_way_in_goes_in(GameStages from, float x, float y, GameStages to)
    {
        using var main = new MainHost();
        Navigate.To(MoveManager.instance!, from);
        main.Host.Step();
        var view = main.Element(from.ToString()).WorldRect;
        main.Host.TapAt(view.X + x * view.Width / 1000, view.Y + y * view.Height / 1000);
        main.Host.StepSeconds(1);
        Assert.Equal(to, main.Stage);
    }
}
