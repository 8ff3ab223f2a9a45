/*
 * Tests the title menu: starting anew, continuing, the language, the clear badge and the panels.
 * What the title offers depends on the stored record, so OverRecord first saves progress through a
 * short-lived rig and then starts a second one over the same store. The tests press buttons
 * through rig.TitleMenu and compare shown elements, sounds, log lines and the stored key. Two of
 * them step through the two-second fade to see the main scene arrive.
 */
using DinerEscape.Headless;
using static DinerEscape.Game.State.SaveManager;

namespace DinerEscape.Tests.Game.Scenes;

public class TitleManagerTests
{
    /// <summary>A title scene begun over a stored record with some progress, cleared or not.</summary>
    private static SceneRig OverRecord(MemoryStore store, bool cleared = false)
    {
        // The record is written by the game's own setters, so it has the form a real save has.
        // This rig must be gone before the next one starts, hence the inner block.
        using (var before = new SceneRig(store))
        {
            before.Save.SetGimmickFlag(Flag.KitchenShelf);
            if (cleared) before.Save.SetClearFlag(GetClear.Clear);
        }
        return new SceneRig(store);
    }

    [Fact]
    public void Without_a_stored_record_continue_is_hidden_and_new_game_goes_straight_into_the_opening()
    {
        using var rig = new SceneRig();
        Assert.False(rig.Shown("continueButton"));
        // Starting the title logs a "Stop" on the music channel, which would otherwise stand
        // before the opening music.
        rig.Host.Audio.Clear();
        rig.TitleMenu.OnStartButton();
        Assert.False(rig.Shown("saveDataInfoMessage"));
        Assert.False(rig.Shown("TitleImages"));
        Assert.NotNull(rig.AdService.Banner);
        Assert.Equal(new[] { "Play OpeningAndEnding" }, rig.Music);
        Assert.Equal(new[] { "WoodButton" }, rig.Effects);
        Assert.Equal("オープニングスタート", rig.Infos.Last());
    }

    [Fact]
    public void With_a_stored_record_new_game_only_asks_and_the_record_is_deleted_when_the_opening_starts()
    {
        var store = new MemoryStore();
        using var rig = OverRecord(store);
        Assert.True(rig.Shown("continueButton"));
        Assert.False(rig.Shown("saveDataInfoMessage"));
        rig.Host.Audio.Clear();

        rig.TitleMenu.OnStartButton();
        Assert.True(rig.Shown("saveDataInfoMessage"));
        Assert.Equal(new[] { "WoodButton" }, rig.Effects);
        Assert.Empty(rig.Music);
        // The first press must change nothing but the message: the record is kept, the title
        // images stay, and neither music nor banner starts until the player confirms.
        Assert.True(store.HasKey(SAVE_KEY));
        Assert.True(rig.Shown("TitleImages"));
        Assert.Null(rig.AdService.Banner);

        rig.TitleMenu.OpeningStartButton();
        Assert.False(store.HasKey(SAVE_KEY));
        // The flag is checked apart from the store, because deleting the key alone would leave the
        // old progress in memory, to be written back by the next save.
        Assert.False(rig.Save.GetGimmickFlag(Flag.KitchenShelf));
        Assert.False(rig.Shown("saveDataInfoMessage"));
        Assert.False(rig.Shown("TitleImages"));
        Assert.Equal("オープニングスタート", rig.Infos.Last());
    }

    [Fact]
    public void A_player_who_leaves_during_the_opening_finds_no_progress_at_the_next_start()
    {
        var store = new MemoryStore();
        using (var rig = OverRecord(store))
        {
            rig.TitleMenu.OnStartButton();
            rig.TitleMenu.OpeningStartButton();
            // The rig is disposed during the opening, before StartGameButton, so the deletion has
            // to come from OpeningStartButton.
            rig.Host.Step(100);
        }
        using var next = new SceneRig(store);
        Assert.False(next.Shown("continueButton"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_clear_badge_follows_the_loaded_record_and_is_gone_after_a_new_game(bool cleared)
    {
        var store = new MemoryStore();
        using var rig = OverRecord(store, cleared);
        Assert.Equal(cleared, rig.Shown("clearImage"));
        rig.TitleMenu.OnStartButton();
        rig.TitleMenu.OpeningStartButton();
        // Reloads the title within the same rig, so the badge is decided again from the state the
        // new game left behind, in both the cleared and the uncleared case.
        rig.Load(SceneRig.Title);
        Assert.False(rig.Shown("clearImage"));
    }

    [Fact]
    public void The_title_begins_in_japanese_with_the_music_stopped_whatever_was_chosen_before()
    {
        using var rig = new SceneRig();
        rig.TitleMenu.OnChangeLanguageEN();
        Assert.Equal(new[] { false, false, true, true }, new[] { "titleJP0", "titleJP1", "titleEN0", "titleEN1" }.Select(rig.Shown));
        rig.Ads.BannerStart();
        rig.TitleMenu.OpeningStartButton();
        // Drops the opening music that was just started, so the single "Stop" expected below comes
        // from the reload.
        rig.Host.Audio.Clear();
        rig.Load(SceneRig.Title);
        Assert.Equal(new[] { true, true, false, false }, new[] { "titleJP0", "titleJP1", "titleEN0", "titleEN1" }.Select(rig.Shown));
        Assert.Equal(new[] { "Stop" }, rig.Music);
        Assert.False(rig.Shown("saveDataInfoMessage"));
        Assert.False(rig.Shown("bagReportCanvas"));
        Assert.False(rig.Shown("licenseDetails"));
    }

    [Fact]
    public void Continue_rereads_the_record_and_without_an_interstitial_fades_into_main_without_a_banner()
    {
        var store = new MemoryStore();
        using var rig = OverRecord(store);
        // Changes the array directly and not through SetGimmickFlag, so nothing is saved and the
        // store still holds true. Finding true after the button press proves that the record was
        // read again.
        rig.Save.saveData.gimmick[(int)Flag.KitchenShelf] = false;
        rig.Host.Log.Clear();
        rig.Host.Audio.Clear();
        rig.TitleMenu.OnContinueButton();
        Assert.True(rig.Save.GetGimmickFlag(Flag.KitchenShelf));
        // No interstitial was reported as loaded, so the first line says so, and the game goes on
        // to continue without one.
        Assert.Equal(new[] { "広告読み込み未完了", "コンティニュー" }, rig.Infos);
        Assert.Equal(new[] { "WoodButton" }, rig.Effects);
        Assert.Null(rig.AdService.Banner);
        // 1.9 and then 0.2 seconds bracket the fade: still the title at 1.9, the main scene by
        // 2.1.
        rig.Host.StepSeconds(1.9f);
        Assert.Equal(SceneRig.Title, rig.SceneName);
        rig.Host.StepSeconds(0.2f);
        Assert.Equal(SceneRig.Main, rig.SceneName);
    }

    [Fact]
    public void The_end_of_the_opening_starts_afresh_removes_the_banner_and_goes_through_a_ready_interstitial()
    {
        var store = new MemoryStore();
        using var rig = new SceneRig(store);
        rig.AdService.AutoWatch = true;
        rig.AdService.Interstitial!.FireLoaded();
        rig.Host.Step();
        rig.TitleMenu.OnStartButton();
        // Held now so that this very banner can be examined after the button has removed it.
        var banner = rig.AdService.Banner!;
        // Puts a record into the store, which was empty until here. Without it the check that the
        // key is gone would pass even if StartGameButton deleted nothing.
        rig.Save.SetGimmickFlag(Flag.KitchenShelf);
        rig.Host.Log.Clear();
        rig.Host.Audio.Clear();

        rig.TitleMenu.StartGameButton();
        Assert.False(store.HasKey(SAVE_KEY));
        Assert.True(banner.Hidden && banner.Destroyed);
        Assert.Equal(new[] { "WoodButton" }, rig.Effects);
        Assert.Equal(new[] { "広告表示", "GameStart" }, rig.Infos);
        // The interstitial closes on the next frame; the fade starts from there.
        rig.Host.StepSeconds(2.1f);
        Assert.Equal(SceneRig.Main, rig.SceneName);
        Assert.Contains("インタースティシャル広告終了", rig.Infos);
    }

    [Fact]
    public void The_bug_report_and_licence_buttons_open_their_panels_without_a_sound()
    {
        using var rig = new SceneRig();
        rig.Host.Audio.Clear();
        rig.TitleMenu.OnBugReportButton();
        rig.TitleMenu.OnlicenseButton();
        Assert.True(rig.Shown("bagReportCanvas"));
        Assert.True(rig.Shown("licenseDetails"));
        // Looks at the whole event log, so it rules out music changes as well as effects.
        Assert.Empty(rig.Host.Audio.Events);
    }
}
