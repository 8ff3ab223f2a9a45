/*
 * Checks the plans behind the paced bench runs, mostly as plain data: the tour's moves are
 * followed against the game's own move table, and pauses and window sizes are compared with worked
 * examples. Only the walkthrough with hint visits is really played, step by step in a headless
 * host, because its added steps must not stop the game from reaching its end.
 */
using DinerEscape.Content.Scenes;
using DinerEscape.Content.Walkthrough;
using DinerEscape.Desktop.Bench;
using DinerEscape.Game.Navigation;
using DinerEscape.Game.Scenes;
using DinerEscape.Headless;
using DinerEscape.Runtime.Steps;
using static DinerEscape.Game.Navigation.MoveManager;

namespace DinerEscape.Desktop.Tests.Bench;

/// <summary>The plans the paced bench runs play: the tour's route, the paced walkthrough, the resize.</summary>
public class BenchRouteTests
{
    [Fact]
    public void The_tour_reaches_every_view_from_the_first_by_legal_moves_each_starting_where_the_last_ended()
    {
        var route = BenchRoute.Plan(GameStages.JukeBoxArea);

        Assert.Equal(GameStages.JukeBoxArea, route[0].From);
        for (int i = 0; i < route.Count; i++)
        {
            // Target gives no value where a move is not allowed, so an illegal move fails here
            // too.
            Assert.Equal(route[i].To, Moves.Target(route[i].From, route[i].Move));
            if (i > 0) Assert.Equal(route[i - 1].To, route[i].From);
        }
        // The first view is added by hand, since the route lists only where moves end and need not
        // come back to it.
        var seen = route.Select(m => m.To).Append(GameStages.JukeBoxArea).ToHashSet();
        Assert.Equal(Enum.GetValues<GameStages>().ToHashSet(), seen);
        Assert.Equal(67, seen.Count);
    }

    [Theory]
    [InlineData(GameStages.JukeBoxArea, Move.Right, "rightArrow")]
    [InlineData(GameStages.JukeBoxArea, Move.Left, "leftArrow")]
    [InlineData(GameStages.ZoomJukeBox, Move.Back, "backArrow")]
    [InlineData(GameStages.JukeBoxArea, Move.A, "zoomA@JukeBoxArea")]
    [InlineData(GameStages.LeftAreaCarArea, Move.E, "zoomE@LeftAreaCarArea")]
    public void A_tour_move_is_a_tap_on_the_arrow_or_the_hotspot_of_the_view_it_starts_from(GameStages from, Move move, string element)
    {
        var to = Moves.Target(from, move)!.Value;
        // Arrow moves map to a fixed name, while lettered moves join letter and view, as Move.E in
        // LeftAreaCarArea gives "zoomE@LeftAreaCarArea".
        Assert.Equal(element, TourDriver.TapTarget(new RouteMove(from, move, to)));
    }

    [Fact]
    public void The_paced_walkthrough_pauses_after_each_step_unless_a_wait_of_its_own_follows()
    {
        Step tap = new(StepKind.Tap, "NewGameButton"), wait = new(StepKind.Wait, Seconds: 4), key = new(StepKind.Key);

        // Four steps become seven: a pause leads, the first tap keeps its own 4 second wait, and
        // the second tap and the key each gain a pause.
        var paced = WalkthroughDriver.Paced([tap, wait, tap, key]);

        Assert.Equal(
            [StepKind.Wait, StepKind.Tap, StepKind.Wait, StepKind.Tap, StepKind.Wait, StepKind.Key, StepKind.Wait],
            paced.Select(s => s.Kind));
        Assert.Equal(4, paced[2].Seconds);
        Assert.All(new[] { paced[0], paced[4], paced[6] }, p => Assert.Equal(WalkthroughDriver.StepSeconds, p.Seconds));
    }

    [Fact]
    public void The_walkthrough_with_its_looks_into_the_hint_window_still_plays_through_the_clear_screen_to_the_title()
    {
        var steps = WalkthroughDriver.WithHintVisits(WalkthroughFile.Shipped().Steps);
        using var host = new HeadlessHost(assetRoot: Path.Combine(AppContext.BaseDirectory, "assets"));
        GameScenes.Register(host.Runtime);
        host.Runtime.Start(GameScenes.First);

        int opened = 0;
        bool cleared = false;
        foreach (var step in steps)
        {
            host.Play(step);
            // Counted only if the window shows once the step is done, so a tap that opens nothing
            // does not count.
            if (step.Text == "hintButton" && host.Element("rewardHint").IsShownInHierarchy) opened++;
            // Latched, because the clear screen has given way to the title by the last step.
            cleared |= host.Runtime.ActiveSceneName == SceneNames.Clear;
        }

        Assert.Equal(2, opened);
        Assert.True(cleared);
        Assert.Equal(SceneNames.Title, host.Runtime.ActiveSceneName);
    }

    /// <summary>
    /// 540x960 grows to 720x1280, which fits. 1080x1920 would become 1440x2560, taller than 2000,
    /// so it shrinks to 810x1440. A monitor size of 0 by 0 still lets the window grow.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 2200, 2000, 720, 1280)]
    [InlineData(1080, 1920, 2200, 2000, 810, 1440)]
    [InlineData(540, 960, 0, 0, 720, 1280)]
    public void The_resize_grows_the_window_by_a_third_where_that_fits_the_monitor_and_shrinks_it_by_a_quarter_otherwise(
        int width, int height, int monitorWidth, int monitorHeight, int expectedWidth, int expectedHeight) =>
        Assert.Equal((expectedWidth, expectedHeight), ResizeDriver.Resized(width, height, monitorWidth, monitorHeight));
}
