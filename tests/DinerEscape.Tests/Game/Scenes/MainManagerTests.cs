/*
 * Drives the main scene's menu through SceneRig on the headless host and checks which elements are
 * shown, which sounds were asked for, what the banner did and what was stored. A test builds its
 * own rig, mostly with InMain, acts through rig.Menu and then reads the results by element name.
 * Several clear the audio log after the set-up, so the exact comparisons see only the sounds of
 * the step under test. Where persistence matters the test keeps the MemoryStore itself and reads
 * it back with SaveRecordProbe or with a second rig.
 */
using DinerEscape.Game.Scenes;
using DinerEscape.Headless;
using static DinerEscape.Game.State.SaveManager;

namespace DinerEscape.Tests.Game.Scenes;

public class MainManagerTests
{
    /// <summary>
    /// Goes through the title on the way, because the sound manager, fader and ad manager are built
    /// only there and the main scene needs them. The caller owns the rig and must dispose it.
    /// </summary>
    private static SceneRig InMain(MemoryStore? store = null)
    {
        var rig = new SceneRig(store);
        rig.Load(SceneRig.Main);
        return rig;
    }

    [Fact]
    public void The_main_scene_begins_with_everything_closed_a_banner_and_the_game_music()
    {
        using var rig = new SceneRig();
        rig.Load(SceneRig.Main);
        // Matched by position, so the two arrays must keep the same order. onSelectedButton counts
        // as shown although its parent menuListParent does not: Shown reports an element's own
        // state, not whether its ancestors are open.
        Assert.Equal(new[] { true, false, false, false, false, false },
            new[] { "onSelectedButton", "offSelectedButton", "menuListParent", "rewardHint", "howToPlay", "bagReportCanvas" }.Select(rig.Shown));
        Assert.NotNull(rig.AdService.Banner);
        Assert.Equal("Play PlayGame", rig.Music.Last());
    }

    [Fact]
    public void The_menu_and_how_to_play_open_and_close_with_the_keypad_sound()
    {
        using var rig = InMain();
        rig.Host.Audio.Clear();
        rig.Menu.ShowMenuList();
        Assert.True(rig.Shown("menuListParent"));
        rig.Menu.ShowHowToPlay();
        Assert.True(rig.Shown("howToPlay"));
        rig.Menu.BackToMenuList();
        Assert.False(rig.Shown("howToPlay"));
        Assert.True(rig.Shown("menuListParent"));
        rig.Menu.OnBugReportButton();
        Assert.True(rig.Shown("bagReportCanvas"));
        rig.Menu.BackToGame();
        Assert.False(rig.Shown("menuListParent"));
        // One sound for each of the five menu calls above; a call that became silent or played
        // twice would change the count.
        Assert.Equal(Enumerable.Repeat("PasswardButton", 5), rig.Effects);
    }

    [Fact]
    public void Music_switched_off_and_the_game_continued_comes_back_on_with_the_stored_flag_on()
    {
        var store = new MemoryStore();
        using var rig = InMain(store);
        rig.Menu.ShowMenuList();
        // Cleared after the menu is opened, so that its own button sound does not stand before
        // "GetItem" in the effects.
        rig.Host.Audio.Clear();
        rig.Menu.OffBgm();
        Assert.Equal((false, true), (rig.Shown("onSelectedButton"), rig.Shown("offSelectedButton")));
        Assert.Equal(new[] { "Stop" }, rig.Music);
        Assert.Equal(new[] { "GetItem" }, rig.Effects);
        // The probe parses the text in the store, so this shows that OffBgm saved the switch at
        // once, before the scene is left.
        Assert.True(new SaveRecordProbe(store).BgmOff);

        rig.Menu.ToTitleScene();
        // The title menu can only be found after the frame that carries out the scene change.
        rig.Host.Step();
        rig.TitleMenu.OnContinueButton();
        // Just over the two seconds that the fade into the main scene takes.
        rig.Host.StepSeconds(2.1f);
        Assert.Equal(SceneRig.Main, rig.SceneName);
        Assert.Equal((true, false), (rig.Shown("onSelectedButton"), rig.Shown("offSelectedButton")));
        Assert.False(new SaveRecordProbe(store).BgmOff);
        Assert.Equal("Play PlayGame", rig.Music.Last());

        rig.Menu.OffBgm();
        rig.Menu.OnBgm();
        Assert.Equal((true, false), (rig.Shown("onSelectedButton"), rig.Shown("offSelectedButton")));
        // The log has not been cleared since before the first OffBgm, so only its last two entries
        // belong to this pair of calls.
        Assert.Equal(new[] { "Stop", "Play PlayGame" }, rig.Music.TakeLast(2));
        Assert.False(new SaveRecordProbe(store).BgmOff);
    }

    [Theory]
    [InlineData(true, "Play OpeningAndEnding")]
    [InlineData(false, "Stop")]
    public void Leaving_for_the_ending_stores_the_clear_flag_first_follows_the_music_switch_and_removes_the_banner(bool musicOn, string music)
    {
        var store = new MemoryStore();
        using var rig = InMain(store);
        // With the switch off, this call logs a "Stop" of its own. The Clear below drops it, so
        // the "Stop" expected later can only come from leaving the scene.
        if (!musicOn) rig.Menu.OffBgm();
        var banner = rig.AdService.Banner!;
        rig.Host.Audio.Clear();

        rig.Menu.ToGameClearScene();
        // Read before any frame has run: the flag must be in the store when the call returns,
        // while the main scene is still active.
        Assert.True(new SaveRecordProbe(store).Cleared);
        Assert.Equal(new[] { music }, rig.Music);
        Assert.True(banner.Hidden && banner.Destroyed);
        Assert.Equal(SceneRig.Main, rig.SceneName);
        var frames = rig.Record(130);
        // A frame without a tint has a null Alpha, and a comparison with null is false, so this
        // also requires the cover to be present in both frames.
        Assert.True(frames[0].Alpha < frames[60].Alpha);
        // FindIndex gives -1 if the clear scene never appears, which falls outside the range too.
        // An index of 120 means that 120 recorded frames still belonged to the main scene.
        Assert.InRange(frames.FindIndex(f => f.Scene == SceneRig.Clear), 120, 121);
    }

    [Fact]
    public void A_player_who_leaves_before_the_fade_into_the_ending_ends_still_sees_the_clear_badge_next_time()
    {
        var store = new MemoryStore();
        using (var rig = InMain(store))
        {
            rig.Menu.ToGameClearScene();
            // Thirty frames is well short of the roughly 120 the fade needs, so the rig is
            // disposed while the main scene is still active and only the early save can carry the
            // flag over.
            rig.Host.Step(30);
        }
        using var next = new SceneRig(store);
        Assert.True(next.Shown("clearImage"));
    }

    [Fact]
    public void Back_to_the_title_changes_scene_on_the_same_frame_without_a_fade()
    {
        using var rig = InMain();
        var banner = rig.AdService.Banner!;
        rig.Host.Audio.Clear();
        rig.Menu.ToTitleScene();
        Assert.Equal(new[] { "PasswardButton" }, rig.Effects);
        Assert.True(banner.Hidden && banner.Destroyed);
        var frame = Assert.Single(rig.Record(1));
        // Record equality compares both the scene and the tint, so the single frame must already
        // be the title and have no cover.
        Assert.Equal(new FadeFrame(SceneRig.Title, null), frame);
        Assert.False(rig.Fader.isFading);
    }

    [Fact]
    public void Opening_the_hint_window_shows_it_covered_and_watching_for_a_hint_keeps_the_list()
    {
        using var rig = InMain();
        rig.AdService.Rewarded!.FireLoaded();
        rig.Host.Audio.Clear();
        rig.Menu.ShowHintPermission();
        Assert.Equal((true, true, true), (rig.Shown("rewardHint"), rig.Shown("hintList"), rig.Shown("rewardPermission")));
        rig.Menu.ShowHint();
        Assert.True(rig.Shown("hintList"));
        Assert.Equal(1, rig.AdService.Rewarded!.Shows);
        // The one sound belongs to ShowHintPermission; ShowHint adds none.
        Assert.Equal(new[] { "PasswardButton" }, rig.Effects);
    }

    [Fact]
    public void Watching_for_an_answer_hides_the_list_before_the_advertisement_even_when_none_is_ready()
    {
        using var rig = InMain();
        rig.Menu.ShowHintPermission();
        rig.Host.Audio.Clear();
        rig.Menu.ShowAnswer();
        Assert.False(rig.Shown("hintList"));
        Assert.True(rig.Shown("rewardPermission"));
        // No FireLoaded was sent in this test, yet Shows is 1, so it counts requests to show and
        // not advertisements that were ready.
        Assert.Equal(1, rig.AdService.Rewarded!.Shows);
        Assert.Empty(rig.Effects);
    }

    /// <summary>
    /// The method names go through reflection so that one body serves both ways of closing.
    /// CloseReward leaves the rewardHint window open, CloseHint closes it as well. Both must stay
    /// public and without parameters for the lookup below to work.
    /// </summary>
    [Theory]
    [InlineData(nameof(MainManager.CloseReward), true)]
    [InlineData(nameof(MainManager.CloseHint), false)]
    public void Closing_uncovered_content_puts_the_cover_and_the_list_back(string close, bool windowStays)
    {
        using var rig = InMain();
        rig.Menu.ShowHintPermission();
        // ShowAnswer hides the list and ShowHintOrAnsewr takes the cover away, which gives the
        // uncovered state that closing has to undo.
        rig.Menu.ShowAnswer();
        rig.Menu.ShowHintOrAnsewr();
        Assert.Equal((false, false), (rig.Shown("hintList"), rig.Shown("rewardPermission")));
        rig.Host.Audio.Clear();

        typeof(MainManager).GetMethod(close)!.Invoke(rig.Menu, null);
        Assert.Equal((true, true, windowStays), (rig.Shown("hintList"), rig.Shown("rewardPermission"), rig.Shown("rewardHint")));
        Assert.Equal(new[] { "PasswardButton" }, rig.Effects);
        rig.Menu.ShowHintPermission();
        Assert.True(rig.Shown("rewardPermission"));
    }
}
