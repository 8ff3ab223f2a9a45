using DinerEscape.Content.Walkthrough;
using DinerEscape.Game.Scenes;
using DinerEscape.Game.State;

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
            cleared |= player.Host.Runtime.ActiveSceneName == SceneNames.Clear;
        }
        Assert.True(cleared, "the clear screen was never reached");
        var save = SaveManager.instance!;
        Assert.All(Enum.GetValues<SaveManager.Flag>().Where(f => f != SaveManager.Flag.Max), f => Assert.True(save.GetGimmickFlag(f), $"{f} done"));
        Assert.Empty(player.Host.Log.Errors);
    }
}
