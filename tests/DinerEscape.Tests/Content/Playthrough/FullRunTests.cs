/*
 * Plays the shipped walkthrough from an empty store and follows the scenes it passes through. The
 * title must offer no continue at the start, and offer it together with the clear badge at the
 * end.
 */
using DinerEscape.Content.Scenes;
using DinerEscape.Content.Walkthrough;
using DinerEscape.Game.Scenes;
using DinerEscape.Game.State;

namespace DinerEscape.Tests.Content.Playthrough;

public class FullRunTests
{
    [Fact]
    public void A_new_run_goes_from_the_title_through_the_diner_and_the_ending_back_to_a_title_with_the_clear_badge()
    {
        using var player = new Player();
        var host = player.Host;
        Assert.Equal(SceneNames.Title, host.Runtime.ActiveSceneName);
        Assert.False(host.CanTap("continueButton"));
        var file = WalkthroughFile.Shipped();
        var scenes = new List<string>();
        for (int i = 0; i < file.Steps.Count; i++)
        {
            player.Play(file.Steps[i], i + 1);
            // Only a change of scene is added: Title, Title, Main is kept as Title, Main, so the
            // list shows the route and not the number of steps.
            if (scenes.LastOrDefault() != host.Runtime.ActiveSceneName) scenes.Add(host.Runtime.ActiveSceneName);
        }
        Assert.Equal([SceneNames.Title, SceneNames.Main, SceneNames.Clear, SceneNames.Title], scenes);
        Assert.True(SaveManager.instance!.GetClearFlag(SaveManager.GetClear.Clear));
        Assert.True(host.Element("clearImage").IsShown);
        Assert.True(host.CanTap("continueButton"));
        Assert.Empty(host.Log.Errors);
    }
}
