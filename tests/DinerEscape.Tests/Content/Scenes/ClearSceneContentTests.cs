/*
 * Covers the ending and the clear screen it uncovers: played through, cut short, and left for the
 * title. AtClear brings each test to the start of the clear scene with an emptied audio log, so
 * rig.Music holds only what was played from the change of scene on. The tests then step to moments
 * taken from EndingClip, whose two music hooks lie at the last line and at the clear screen.
 */
using DinerEscape.Content.Scenes;
using DinerEscape.Content.Scenes.Clear;
using DinerEscape.Content.Scenes.Title;
using DinerEscape.Game.Scenes;
using DinerEscape.Game.State;

namespace DinerEscape.Tests.Content.Scenes;

public class ClearSceneContentTests
{
    private static ContentRig AtClear(bool musicOn)
    {
        var rig = new ContentRig();
        rig.Load(SceneNames.Main);
        // Music is switched off through the menu, as a player would do it, and before the log is
        // cleared, so that this leaves no entry.
        if (!musicOn) rig.Host.Tap("menuButton");
        if (!musicOn) rig.Host.Tap("onSelectedButton");
        rig.Host.Audio.Clear();
        rig.Find<MainManager>().ToGameClearScene();
        rig.Host.StepUntil(() => rig.SceneName == SceneNames.Clear, 200, "the clear scene");
        return rig;
    }

    [Theory]
    [InlineData(true, "Play ClearBgm")]
    [InlineData(false, "Stop")]
    public void The_ending_plays_by_itself_switches_the_music_at_the_last_line_and_uncovers_the_clear_screen(bool musicOn, string music)
    {
        using var rig = AtClear(musicOn);
        Assert.Equal(musicOn ? "Play OpeningAndEnding" : "Stop", rig.Music.Last());
        Assert.False(rig.Host.CanTap("ToTitleButton"));
        Assert.False(rig.El(EndingClip.Line).IsShown);

        // A little past the hook, so that it has surely been called.
        rig.Host.StepSeconds(EndingClip.LastLineAt + 0.05f);
        Assert.True(rig.El(EndingClip.Line).IsShownInHierarchy);
        Assert.True(rig.El(EndingClip.Friends).Opacity > 0.99f);
        Assert.Equal(music, rig.Music.Last());
        Assert.False(rig.Host.CanTap("ToTitleButton"));

        // Adds up to 0.05 seconds after ClearScreenAt, because the earlier step had already gone
        // that far past the last line.
        rig.Host.StepSeconds(EndingClip.ClearScreenAt - EndingClip.LastLineAt);
        Assert.False(rig.El("endingAnimObj").IsShown);
        Assert.True(rig.Host.CanTap("ToTitleButton"));
        // Both hooks ask for the same music, so the log ends with two equal entries.
        Assert.Equal(new[] { music, music }, rig.Music.TakeLast(2));
        Assert.Empty(rig.Host.Log.Errors);
    }

    /// <summary>Cut short before the clear music, between it and the end, and after both hooks: by a tap and by Escape.</summary>
    public static TheoryData<float, bool, int> SkipMoments()
    {
        // The last value counts the hooks still to come: 2 before the last line, 1 between it and
        // the clear screen, 0 after both.
        var data = new TheoryData<float, bool, int>();
        foreach (var escape in new[] { false, true })
        {
            data.Add(0.5f, escape, 2);
            data.Add(EndingClip.LastLineAt + 0.5f, escape, 1);
            data.Add(EndingClip.ClearScreenAt + 0.05f, escape, 0);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(SkipMoments))]
    public void A_tap_or_escape_cuts_the_ending_short_to_its_end_and_its_hooks_not_yet_called_still_play_the_clear_music_once_each(
        float playedSeconds, bool escape, int hooksLeft)
    {
        using var rig = AtClear(musicOn: true);
        rig.Host.StepSeconds(playedSeconds);
        int before = rig.Music.Count();

        if (escape) rig.Host.Press(DinerEscape.Runtime.Input.Key.Escape);
        else rig.Host.TapAt(540, 1500);

        // The skip itself must call the hooks left over, in the same frame as the key or tap;
        // entries from before it are passed over.
        Assert.Equal(Enumerable.Repeat("Play ClearBgm", hooksLeft), rig.Music.Skip(before));
        Assert.False(rig.El("endingAnimObj").IsShown);
        Assert.True(rig.El(EndingClip.Friends).Opacity > 0.99f);
        Assert.True(rig.Host.CanTap("ToTitleButton"));
        // Nothing is left to call: playing on, tapping and pressing again change no music.
        rig.Host.Press(DinerEscape.Runtime.Input.Key.Escape);
        rig.Host.StepSeconds(EndingClip.Duration);
        // The total is the same for each moment of the skip: the opening entry and one for each
        // hook, whether played or caught up.
        Assert.Equal(new[] { "Play OpeningAndEnding", "Play ClearBgm", "Play ClearBgm" }, rig.Music);
        Assert.Equal(SceneNames.Clear, rig.SceneName);
        Assert.Empty(rig.Host.Log.Errors);
    }

    [Fact]
    public void The_clear_screen_begins_in_japanese_switches_language_and_leads_back_to_the_title()
    {
        using var rig = AtClear(musicOn: true);
        // Past the end of the clip, so the ending no longer covers the buttons.
        rig.Host.StepSeconds(EndingClip.Duration + 0.1f);
        var clear = rig.Find<ClearManager>();
        Assert.All(clear.languageJP, e => Assert.True(e.IsShown));
        Assert.All(clear.languageEN, e => Assert.False(e.IsShown));
        rig.Host.Tap("ClearLanguageENButton");
        Assert.All(clear.languageEN, e => Assert.True(e.IsShown));
        rig.Host.Tap("ToTitleButton");
        // Leaves time for the change of scene to finish before the title is looked at.
        rig.Host.StepSeconds(2.1f);
        Assert.Equal(SceneNames.Title, rig.SceneName);
        Assert.True(rig.El("clearImage").IsShown);
        Assert.True(SaveManager.instance!.GetClearFlag(SaveManager.GetClear.Clear));
    }
}
