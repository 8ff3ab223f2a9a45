using DinerEscape.Content.Scenes;
using DinerEscape.Content.Scenes.Clear;
using DinerEscape.Content.Walkthrough;
using DinerEscape.Game.Messages;
using DinerEscape.Game.State;

namespace DinerEscape.Tests.Content.Playthrough;

public class FullRunTests
{
    [Fact]
    public void A_new_run_goes_from_the_title_through_the_opening_and_the_diner_out_into_the_ending_and_back()
    {
        using var player = new Player(firstScene: GameScenes.Title);
        var host = player.Host;
        Assert.False(host.CanTap("continueButton"));
        host.Tap("NewGameButton");
        for (int i = 0; i < TextManager.StoryTexts.Count; i++) host.Tap("OpeningPage");
        host.StepSeconds(2.1f);
        Assert.Equal(GameScenes.Main, host.Runtime.ActiveSceneName);

        var file = WalkthroughFile.Shipped();
        for (int i = 0; i < file.Steps.Count; i++) player.Play(file.Steps[i], i + 1);
        host.Tap("goOutside");
        Assert.True(SaveManager.instance!.GetClearFlag(SaveManager.GetClear.Clear));
        host.StepSeconds(2.1f);
        Assert.Equal(GameScenes.Clear, host.Runtime.ActiveSceneName);

        Assert.False(host.CanTap("ToTitleButton"));
        host.StepSeconds(EndingClip.Duration + 0.1f);
        host.Tap("ToTitleButton");
        host.StepSeconds(2.1f);
        Assert.Equal(GameScenes.Title, host.Runtime.ActiveSceneName);
        Assert.True(host.Element("clearImage").IsShown);
        Assert.True(host.CanTap("continueButton"));
        Assert.Empty(host.Log.Errors);
    }
}
