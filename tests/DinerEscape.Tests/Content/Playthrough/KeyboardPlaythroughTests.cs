/*
 * Plays the game with the keyboard alone, through a Player whose ByKeys turns each tap step into
 * Tab and Enter. The first test runs the whole walkthrough, and the second checks the separate
 * path for a tap on a point, which first has to find the target lying there.
 */
using DinerEscape.Content.Walkthrough;
using DinerEscape.Game.Scenes;
using DinerEscape.Game.State;
using DinerEscape.Runtime.Steps;

namespace DinerEscape.Tests.Content.Playthrough;

public class KeyboardPlaythroughTests
{
    [Fact]
    public void The_walkthrough_finishes_the_game_with_Tab_and_Enter_alone()
    {
        var file = WalkthroughFile.Shipped();
        using var player = new Player { ByKeys = true };
        bool cleared = false;
        for (int i = 0; i < file.Steps.Count; i++)
        {
            player.Play(file.Steps[i], i + 1);
            // Checked after each step, because the walkthrough may leave the clear scene again
            // before it ends.
            cleared |= player.Host.Runtime.ActiveSceneName == SceneNames.Clear;
        }
        Assert.True(cleared, "the clear screen was never reached");
        var save = SaveManager.instance!;
        Assert.All(Enum.GetValues<SaveManager.Flag>().Where(f => f != SaveManager.Flag.Max), f => Assert.True(save.GetGimmickFlag(f), $"{f} done"));
        Assert.Empty(player.Host.Log.Errors);
    }

    [Fact]
    public void A_tap_on_a_point_is_made_with_Tab_and_Enter_on_the_target_lying_there()
    {
        using var player = new Player { ByKeys = true };
        var button = player.Host.Element("NewGameButton");
        var at = new Step(StepKind.TapAt, X: button.WorldRect.CenterX, Y: button.WorldRect.CenterY);

        player.Play(at, 1);

        Assert.True(player.Host.CanTap("OpeningPage"), "New Game was not pressed");
        // By keys, not by the pointer: a pointer tap hides the ring.
        Assert.True(player.Host.Runtime.FocusRing.IsShown);
    }
}
