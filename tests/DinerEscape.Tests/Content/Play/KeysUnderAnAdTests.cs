/*
 * Checks that Escape and the arrow keys do nothing to the game while a rewarded advertisement is
 * showing. The tests drive the fake advertisement by hand: it is loaded, shown by the game or
 * directly, and then rewarded and closed by firing its events. One test follows the hint window
 * through the whole advertisement; the other tries single arrow keys on two views.
 */
using DinerEscape.Content.Scenes;
using DinerEscape.Content.Scenes.Main;
using DinerEscape.Game.Navigation;
using DinerEscape.Game.Scenes;
using DinerEscape.Runtime.Input;
using DinerEscape.Tests.Content.Scenes;
using DinerEscape.Tests.Game;
using static DinerEscape.Game.Navigation.MoveManager;
using static DinerEscape.Game.State.SaveManager;

namespace DinerEscape.Tests.Content.Play;

/// <summary>While an advertisement covers the game, the keyboard does not reach the game under it.</summary>
public class KeysUnderAnAdTests
{
    private static ContentRig InTheHintWindowWatchingTheAnswersAd()
    {
        var rig = new ContentRig();
        rig.Load(SceneNames.Main);
        // The advertisement has to be loaded before the answer button is tapped, so that the tap
        // has one to show.
        rig.Host.Ads.Rewarded!.FireLoaded();
        rig.Host.Tap("hintButton");
        rig.Host.Tap("ShowAnswerButton");
        rig.Host.Step();
        return rig;
    }

    [Fact]
    public void Escape_during_the_answers_advertisement_leaves_the_hint_window_open_and_the_answer_follows()
    {
        using var rig = InTheHintWindowWatchingTheAnswersAd();
        // The answer of the page the window opened on, which is the one asked for.
        var answer = rig.El($"answer-{(HintList)rig.Find<HintPager>().Selected}");

        rig.Host.Press(Key.Escape);
        Assert.True(rig.El("rewardHint").IsShown, "Escape closed the hint window under the advertisement");

        var ad = rig.Host.Ads.Rewarded!;
        // The reward is fired before the close, and the answer is looked for only after both.
        ad.FireEarnedReward();
        ad.FireClosed();
        rig.Host.Step(2);
        Assert.True(rig.El("rewardHint").IsShown);
        Assert.True(answer.IsShownInHierarchy);

        // Closed, the advertisement gives the keys back.
        rig.Host.Press(Key.Escape);
        Assert.False(rig.El("rewardHint").IsShown);
    }

    [Theory]
    [InlineData(GameStages.JukeBoxArea, Key.Left)]
    [InlineData(GameStages.JukeBoxArea, Key.Right)]
    [InlineData(GameStages.ZoomJukeBox, Key.Down)]
    public void An_arrow_key_under_an_advertisement_makes_no_move(GameStages stage, Key key)
    {
        using var rig = new ContentRig();
        rig.Load(SceneNames.Main);
        // The view is reached before the advertisement opens, so the key press is the only thing
        // left that could change the stage.
        Navigate.To(MoveManager.instance!, stage);
        rig.Host.Ads.Rewarded!.FireLoaded();
        rig.Host.Ads.Rewarded!.Show();
        rig.Host.Step();

        rig.Host.Press(key);

        Assert.Equal(stage, MoveManager.instance!.CurrentStage);
    }
}
