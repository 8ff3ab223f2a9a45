/*
 * Runs a new game twice, once tapping through every paragraph and once leaving early, and demands
 * that both runs leave identical traces. NewGame drives a fresh rig through the opening in the way
 * its callback says, waits, and returns log, sounds, stored records and scene for comparison.
 * SkipPoints supplies where to leave and by which means.
 */
using DinerEscape.Content.Scenes.Title;
using DinerEscape.Game.Scenes;
using DinerEscape.Runtime.Input;

namespace DinerEscape.Tests.Content.Scenes;

/// <summary>Skip, or Escape, in the opening does exactly what the tap on its last paragraph does.</summary>
public class OpeningSkipTests
{
    /// <summary>What a new game does from New Game to a moment in the diner: log, sounds, records stored, scene.</summary>
    private static (string[] Log, string[] Sounds, string[] Stored, string Scene) NewGame(Action<ContentRig> throughTheOpening)
    {
        using var rig = new ContentRig();
        rig.Host.Tap("NewGameButton");
        throughTheOpening(rig);
        rig.Host.StepSeconds(4.5f);
        // Copied into arrays because the rig is disposed on return, while the comparison comes
        // later.
        return (rig.Host.Log.Infos.ToArray(),
            rig.Host.Audio.Events.Select(e => $"{e.Channel} {e.Action} {e.Clip} {e.Volume}").ToArray(),
            rig.Host.Store.History.ToArray(), rig.SceneName);
    }

    private static void TapThrough(ContentRig rig)
    {
        for (int i = 0; i < OpeningStory.Paragraphs.Count; i++) rig.Host.Tap("OpeningPage");
    }

    /// <summary>
    /// Two ways out times three places gives six cases. Count - 1 taps leave the last paragraph on
    /// screen, the latest point at which there is still something to skip.
    /// </summary>
    public static TheoryData<int, bool> SkipPoints()
    {
        var data = new TheoryData<int, bool>();
        foreach (var escape in new[] { false, true })
            foreach (var turned in new[] { 0, 2, OpeningStory.Paragraphs.Count - 1 })
                data.Add(turned, escape);
        return data;
    }

    [Theory]
    [MemberData(nameof(SkipPoints))]
    public void Skipping_from_any_paragraph_enters_the_game_with_the_same_log_sounds_and_stored_records_as_tapping_through(
        int turned, bool escape)
    {
        var tappedThrough = NewGame(TapThrough);
        var skipped = NewGame(rig =>
        {
            for (int i = 0; i < turned; i++) rig.Host.Tap("OpeningPage");
            Assert.True(rig.Host.CanTap("OpeningSkip"));
            if (escape) rig.Host.Press(Key.Escape);
            else rig.Host.Tap("OpeningSkip");
            // Once the opening has ended, neither does anything more.
            rig.Host.Press(Key.Escape);
            rig.Host.Tap("OpeningSkip");
            rig.Host.Tap("OpeningPage");
        });

        // Checked first, since two runs that both got stuck on the title would also be equal.
        Assert.Equal(SceneNames.Main, tappedThrough.Scene);
        Assert.Equal(tappedThrough.Scene, skipped.Scene);
        Assert.Equal(tappedThrough.Log, skipped.Log);
        Assert.Equal(tappedThrough.Sounds, skipped.Sounds);
        Assert.Equal(tappedThrough.Stored, skipped.Stored);
    }

    [Fact]
    public void Skip_is_out_of_reach_and_escape_does_nothing_on_the_title_screen()
    {
        using var rig = new ContentRig();
        Assert.False(rig.Host.CanTap("OpeningSkip"));
        rig.Host.Press(Key.Escape);
        // Long enough for a fade to have changed the scene, had Escape started the game.
        rig.Host.StepSeconds(2.1f);
        Assert.Equal(SceneNames.Title, rig.SceneName);
        Assert.True(rig.Host.CanTap("NewGameButton"));
        Assert.DoesNotContain("GameStart", rig.Host.Log.Infos);
    }
}
