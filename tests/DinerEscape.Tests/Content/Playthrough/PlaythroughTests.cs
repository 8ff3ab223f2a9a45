/*
 * Guards the shipped walkthrough in two ways: it must equal, character for character, what the
 * recorder produces now, and playing it must finish the game. A change to the game that alters the
 * recording therefore fails the first test until the file is recorded again.
 */
using DinerEscape.Content.Walkthrough;
using DinerEscape.Game.State;
using DinerEscape.Tools.Walkthrough;

namespace DinerEscape.Tests.Content.Playthrough;

public class PlaythroughTests
{
    [Fact]
    public void The_shipped_walkthrough_is_the_one_the_recorder_plays_today()
    {
        var shipped = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, WalkthroughFile.FileName));
        Assert.Equal(WalkthroughWriter.Record().ToJson(), shipped);
    }

    [Fact]
    public void The_walkthrough_finishes_the_game_by_taps_alone()
    {
        var file = WalkthroughFile.Shipped();
        using var player = new Player();
        for (int i = 0; i < file.Steps.Count; i++) player.Play(file.Steps[i], i + 1);
        var save = SaveManager.instance!;
        // Max is no flag to be set, so it is left out here and among the hints below.
        Assert.All(Enum.GetValues<SaveManager.Flag>().Where(f => f != SaveManager.Flag.Max), f => Assert.True(save.GetGimmickFlag(f), $"{f} done"));
        Assert.All(Enum.GetValues<SaveManager.HintList>().Where(h => h != SaveManager.HintList.Max), h => Assert.True(save.GetHintFlag(h), $"{h} retired"));
        Assert.Empty(player.Host.Log.Errors);
    }
}
