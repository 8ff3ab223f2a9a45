/*
 * Checks that a failing store is reported to the player through the message frame and the error
 * log, once for each spell of failure within a run. FailWritesWith switches the failure on and
 * off: a reason makes writes fail, null lets them land. The tests cover play going on after the
 * notice, recovery followed by a new failure, and a second run on the same store.
 */
using DinerEscape.Content.Scenes;
using DinerEscape.Content.Walkthrough;
using DinerEscape.Game.Messages;
using DinerEscape.Game.Scenes;
using DinerEscape.Game.State;
using DinerEscape.Headless;
using DinerEscape.Runtime.Elements;
using DinerEscape.Tests.Content.Playthrough;

namespace DinerEscape.Tests.Survival;

public class SaveWarningTests
{
    private const string Reason = "No space left on device";

    /// <summary>
    /// Other remarks use the same frame, so the text is compared as well as the visibility.
    /// </summary>
    private static bool Told(HeadlessHost host) =>
        host.Element("messageFrame").IsShownInHierarchy && ((TextLabel)host.Element("messageJP")).Text == SaveWarning.MessageJP;

    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    public void When_writes_fail_the_player_is_told_once_per_run_and_play_goes_on(int failingFromStep)
    {
        var steps = WalkthroughFile.Shipped().Steps;
        // With 0 the store fails from the very start; with 40 it works for the first 40 steps and
        // is switched to failing afterwards.
        var store = new MemoryStore { FailWritesWith = failingFromStep == 0 ? Reason : null };
        using var player = new Player(store);
        var host = player.Host;
        host.Step();
        int i = 0;
        if (failingFromStep > 0)
        {
            for (; i < failingFromStep; i++) player.Play(steps[i], i + 1);
            Assert.False(Told(host));
            store.FailWritesWith = Reason;
        }
        // Plays on until a write has failed and the main scene is active, where the message
        // elements are looked up. i carries over from the loop above, so no step is skipped or
        // repeated.
        for (; !(store.WriteFailed && host.Runtime.ActiveSceneName == SceneNames.Main); i++) player.Play(steps[i], i + 1);
        host.Step();

        Assert.True(Told(host), "the player was not told");
        Assert.Equal(SaveWarning.MessageEN, ((TextLabel)host.Element("messageEN")).Text);
        Assert.Contains(Reason, Assert.Single(host.Log.Errors));

        // Closed like any remark, it does not come back while the game plays on, nor when the scene is loaded again.
        host.Tap("messageFrame");
        // i still points at the next unplayed step, so these are the 40 steps that follow the
        // notice.
        for (int end = i + 40; i < end; i++)
        {
            player.Play(steps[i], i + 1);
            Assert.False(Told(host), $"told again at step {i + 1}");
        }
        host.Runtime.LoadScene(SceneNames.Main);
        host.Step(5);
        Assert.False(Told(host), "told again after the scene was loaded again");
        Assert.Single(host.Log.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Once_a_write_lands_again_the_notice_is_taken_down_and_a_later_failure_tells_again(bool remarkShownOverIt)
    {
        var store = new MemoryStore { FailWritesWith = Reason };
        using var player = new Player(store, SceneNames.Main);
        var host = player.Host;
        host.Step();
        Assert.True(Told(host));
        // This replaces the notice's text in the shared frame. Recovery must then leave the frame
        // open, whereas a notice still standing is closed with it.
        if (remarkShownOverIt) MessageManager.instance!.ShowMessage("別の話", "Something else.");

        store.FailWritesWith = null;
        SaveManager.instance!.Save();
        host.Step();

        Assert.False(Told(host));
        Assert.Equal(remarkShownOverIt, host.Element("messageFrame").IsShownInHierarchy);
        Assert.Contains(host.Log.Infos, i => i.Contains("progress is saved again"));

        store.FailWritesWith = Reason;
        SaveManager.instance!.Save();
        host.Step();

        Assert.True(Told(host), "a new failure was not told");
        // One error from the failure at the start and one from the failure after recovery.
        Assert.Equal(2, host.Log.Errors.Count());
    }

    [Fact]
    public void A_new_run_on_a_store_that_still_fails_tells_again()
    {
        var store = new MemoryStore { FailWritesWith = Reason };
        // The first run is told and disposed before the second begins; only the store, still
        // failing, is carried over.
        using (var first = new Player(store, SceneNames.Main)) first.Host.Step();

        using var second = new Player(store, SceneNames.Main);
        second.Host.Step();

        Assert.True(Told(second.Host));
    }
}
