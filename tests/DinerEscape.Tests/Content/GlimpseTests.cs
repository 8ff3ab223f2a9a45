/*
 * Checks that a glimpse, the picture of a thing drawn into another view, is shown or hidden
 * together with that thing. The theory takes its cases from the view plan and flips the followed
 * element directly, while the fact plays through taking the screwdriver and reloading the scene.
 */
using DinerEscape.Content.Scenes;
using DinerEscape.Content.Views;
using DinerEscape.Game.Scenes;
using DinerEscape.Tools.ViewPlaceholders;
using DinerEscape.Tools.ViewPlaceholders.Plan;

namespace DinerEscape.Tests.Content;

/// <summary>What a far view shows of another view's thing agrees with that thing, whatever changed it.</summary>
public class GlimpseTests
{
    /// <summary>
    /// The ids come from the plan, so a glimpse added there is tested without a change here.
    /// </summary>
    public static TheoryData<string> Glimpses()
    {
        var data = new TheoryData<string>();
        foreach (var n in ViewPlan.Views.SelectMany(v => v.AllNodes()).Where(n => n.Kind == NodeKind.Glimpse)) data.Add(n.Id);
        return data;
    }

    [Theory]
    [MemberData(nameof(Glimpses))]
    public void A_glimpse_is_shown_exactly_while_what_it_shows_is_and_takes_no_tap(string id)
    {
        using var main = new MainHost();
        Assert.True(ViewIds.TryGlimpseOf(id, out var followedName));
        var glimpse = main.Element(id);
        var followed = main.Element(followedName);
        Assert.False(glimpse.IsTapTarget);
        main.Host.Step();
        Assert.Equal(followed.IsShown, glimpse.IsShown);
        // Flipping whatever state the element starts in covers both shown and hidden; the step
        // gives the scene a turn before the comparison.
        followed.SetShown(!followed.IsShown);
        main.Host.Step();
        Assert.Equal(followed.IsShown, glimpse.IsShown);
    }

    [Fact]
    public void The_screwdriver_seen_over_the_jukebox_goes_when_it_is_taken_and_stays_gone_after_a_restart()
    {
        using var main = new MainHost();
        Assert.True(main.Shown("pickup-ScrewDriver~JukeBoxArea"));
        main.Tap("zoomA@JukeBoxArea");
        Assert.True(main.Shown("pickup-ScrewDriver~ZoomJukeBox"));
        // The back arrow returns to the view that holds the glimpse, so the check is made where
        // the player would see it.
        main.Tap("zoomA@ZoomJukeBox", "pickup-ScrewDriver", "backArrow");
        main.Host.Step();
        Assert.False(main.Shown("pickup-ScrewDriver~ZoomJukeBox"));
        main.Host.Runtime.LoadScene(SceneNames.Main);
        main.Host.Step(2);
        // IsShown reads the glimpse's own state, so the result does not depend on whether the
        // views around it are shown after the reload.
        Assert.False(main.Element("pickup-ScrewDriver~JukeBoxArea").IsShown);
        Assert.False(main.Element("pickup-ScrewDriver~ZoomJukeBox").IsShown);
    }
}
