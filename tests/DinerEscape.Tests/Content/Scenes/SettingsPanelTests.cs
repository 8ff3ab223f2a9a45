/*
 * Works the settings panel from both places it opens from and checks that each change reaches the
 * sound manager, the audio channels and the stored player settings. Opened brings a rig to the
 * open panel, TapTrack turns a fraction into a tap on a slider, and ValueShown and Volume read the
 * result from the label and from SoundManager. Volumes appear in two scales: 0 to 1 in the sound
 * manager, whole percents in the label and the stored settings. A MemoryPlayerSettings handed to
 * two rigs stands for two runs by the same player.
 */
using DinerEscape.Content.Sound;
using DinerEscape.Game.Audio;
using DinerEscape.Game.Scenes;
using DinerEscape.Game.Settings;
using DinerEscape.Headless;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Input;
using DinerEscape.Runtime.Ports;
using static DinerEscape.Game.Audio.BGMSoundData;
using static DinerEscape.Game.Audio.SESoundData;

namespace DinerEscape.Tests.Content.Scenes;

/// <summary>The settings panel of the title and of the in-game menu, played by taps and keys.</summary>
public class SettingsPanelTests
{
    public static TheoryData<string> Screens() => ["title", "menu"];

    public static TheoryData<string, string> Sliders() => new()
    {
        { "title", "MasterVolume" }, { "title", "MusicVolume" }, { "title", "EffectsVolume" },
        { "menu", "MasterVolume" }, { "menu", "MusicVolume" }, { "menu", "EffectsVolume" },
    };

    /// <summary>
    /// The menu's panel needs the main scene loaded and the menu open first; the title's is one tap
    /// away. The caller disposes the rig.
    /// </summary>
    private static ContentRig Opened(string screen, MemoryPlayerSettings? player = null)
    {
        var rig = new ContentRig(player: player);
        if (screen == "menu")
        {
            rig.Load(SceneNames.Main);
            rig.Host.Tap("menuButton");
            rig.Host.Tap("MenuSettingsButton");
        }
        else rig.Host.Tap("SettingsButton");
        return rig;
    }

    /// <summary>What the panel covers: the screen it is opened from.</summary>
    private static string Beneath(string screen) => screen == "menu" ? "BackToGameButton" : "NewGameButton";

    /// <summary>
    /// The fraction runs over the groove, which is the track less an inset at both ends. On a track
    /// 400 wide with an inset of 20, 0.25 lands 20 + 0.25 * 360 = 110 from the left edge, and -0.05
    /// lands 2 from it, still on the track but before the groove.
    /// </summary>
    private static void TapTrack(ContentRig rig, string slider, float along)
    {
        var inset = rig.El(slider).GetComponent<VolumeSlider>()!.inset;
        var track = rig.El(slider + "Track").WorldRect;
        rig.Host.TapAt(track.X + inset + along * (track.Width - 2 * inset), track.CenterY);
    }

    private static string ValueShown(ContentRig rig, string slider) => ((TextLabel)rig.El(slider + "Value")).Text;

    /// <summary>
    /// Every name other than the first two reads the effects volume, so a misspelt slider would be
    /// compared with that.
    /// </summary>
    private static float Volume(SoundManager sound, string slider) => slider switch
    {
        "MasterVolume" => sound.masterVolume,
        "MusicVolume" => sound.bgmMasterVolume,
        _ => sound.seMasterVolume,
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_panel_opens_over_its_screen_and_Escape_or_Close_closes_it(string screen)
    {
        using var rig = Opened(screen);
        Assert.True(rig.Host.CanTap("CloseSettingsButton"));
        Assert.False(rig.Host.CanTap(Beneath(screen)));

        rig.Host.Press(Key.Escape);
        Assert.False(rig.El("settingsCanvas").IsShownInHierarchy);
        // In the game, Escape closes only the panel on top: the menu it came from is still open.
        Assert.True(rig.Host.CanTap(Beneath(screen)));

        rig.Host.Tap(screen == "menu" ? "MenuSettingsButton" : "SettingsButton");
        rig.Host.Tap("CloseSettingsButton");
        Assert.True(rig.Host.CanTap(Beneath(screen)));
        Assert.Empty(rig.Host.Log.Errors);
    }

    [Theory]
    [MemberData(nameof(Sliders))]
    public void A_tap_on_a_track_sets_the_volume_under_it_and_the_buttons_step_it(string screen, string slider)
    {
        using var rig = Opened(screen);
        var sound = SoundManager.instance!;

        TapTrack(rig, slider, 0.25f);
        Assert.Equal("25", ValueShown(rig, slider));
        Assert.Equal(0.25f, Volume(sound, slider), 3);
        // A button moves the value by 0.1 from where it stands and does not round it to a multiple
        // of ten: 0.25 goes to 0.15, then by two steps up to 0.35.
        rig.Host.Tap(slider + "Down");
        Assert.Equal(0.15f, Volume(sound, slider), 3);
        rig.Host.Tap(slider + "Up");
        rig.Host.Tap(slider + "Up");
        Assert.Equal("35", ValueShown(rig, slider));
        Assert.Equal(0.35f, Volume(sound, slider), 3);

        // Past either end of the groove the value stops at the end; the buttons too.
        TapTrack(rig, slider, -0.05f);
        rig.Host.Tap(slider + "Down");
        // Compared without a tolerance, because a value stopped at the end is exactly 0 or 1 and
        // not a sum of steps.
        Assert.Equal(0f, Volume(sound, slider));
        TapTrack(rig, slider, 1.05f);
        rig.Host.Tap(slider + "Up");
        Assert.Equal(1f, Volume(sound, slider));
        Assert.Equal("100", ValueShown(rig, slider));
    }

    [Theory]
    [InlineData("MasterVolume")]
    [InlineData("MusicVolume")]
    public void The_music_that_plays_follows_its_sliders_at_once_without_a_restart(string slider)
    {
        using var rig = Opened("menu");
        var music = rig.Host.Audio.Channels.Single(c => c.Name == "bgm");
        Assert.True(music.IsPlaying);
        // Taken while the sliders stand at full, so half way along must give exactly half of it.
        float full = music.Volume;
        // Drops the events of loading the scene, so that those checked below come from the slider
        // alone.
        rig.Host.Audio.Clear();

        TapTrack(rig, slider, 0.5f);

        Assert.Equal(full * 0.5f, music.Volume, 4);
        // Neither restarted nor stopped, and nothing played over it but an effect for the whole mix.
        Assert.True(music.IsPlaying);
        Assert.DoesNotContain(rig.Host.Audio.Events, e => e.Channel == "bgm");
        // The master slider also plays a sample effect, since it governs effects too; the music
        // slider plays none.
        Assert.Equal(slider == "MasterVolume", rig.Host.Audio.OneShots.Any());
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Letting_go_of_the_effects_slider_plays_an_effect_at_the_new_volume(string screen)
    {
        using var rig = Opened(screen);
        rig.Host.Audio.Clear();

        TapTrack(rig, "EffectsVolume", 0.4f);

        // Each sound has a volume of its own in its record, and the slider scales it: at 0.4 a
        // record of 0.5 would play at 0.2.
        var record = SoundRecords.Effects().First(d => d.se == SE.GetItem);
        var played = Assert.Single(rig.Host.Audio.Events, e => e.Action == AudioAction.OneShot);
        Assert.Equal(record.audioClip!.Name, played.Clip);
        Assert.Equal(0.4f * record.volume, played.Volume, 4);
    }

    [Fact]
    public void Every_change_is_kept_in_the_players_settings_and_the_next_run_starts_with_it()
    {
        var player = new MemoryPlayerSettings();
        using (var rig = Opened("title", player))
        {
            TapTrack(rig, "MasterVolume", 0.7f);
            rig.Host.Tap("MusicVolumeDown");
            TapTrack(rig, "EffectsVolume", 0.3f);
            // These buttons are named after the present state, so tapping the Off button turns the
            // setting on.
            rig.Host.Tap("FullScreenOff");
            rig.Host.Tap("PauseInBackgroundOff");
        }
        // Compared as a whole, so a setting not listed here must still have its default.
        // MusicVolume is 90 because one step down was taken from 100.
        Assert.Equal(new PlayerSettings
        {
            MasterVolume = 70,
            MusicVolume = 90,
            EffectsVolume = 30,
            FullScreen = true,
            PauseMusicInBackground = true,
        }, player.Current);

        // The first rig is disposed by now, so the player's settings are the only link. Opening
        // from the menu also shows that values set on the title hold in the game.
        using var next = Opened("menu", player);
        var sound = SoundManager.instance!;
        Assert.Equal((0.7f, 0.9f, 0.3f), (sound.masterVolume, sound.bgmMasterVolume, sound.seMasterVolume));
        Assert.Equal(("70", "90", "30"), (ValueShown(next, "MasterVolume"), ValueShown(next, "MusicVolume"), ValueShown(next, "EffectsVolume")));
        Assert.True(next.Host.CanTap("FullScreenOn"));
        Assert.True(next.Host.CanTap("PauseInBackgroundOn"));

        next.Host.Tap("FullScreenOn");
        Assert.False(player.Current.FullScreen);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_music_pauses_in_the_background_only_when_asked_and_goes_on_in_front(bool asked)
    {
        using var rig = Opened("menu");
        if (asked) rig.Host.Tap("PauseInBackgroundOff");
        rig.Host.Tap("CloseSettingsButton");
        var music = rig.Host.Audio.Channels.Single(c => c.Name == "bgm");

        rig.Host.Focus.HasFocus = false;
        rig.Host.Step();
        // Pausing is kept apart from stopping: a paused channel still counts as playing, which
        // lets the music go on when the focus returns.
        Assert.Equal(asked, music.Paused);
        Assert.True(music.IsPlaying);

        rig.Host.Focus.HasFocus = true;
        rig.Host.Step();
        Assert.False(music.Paused);
    }

    [Fact]
    public void The_described_music_switch_still_stops_and_starts_the_music_at_the_chosen_volume()
    {
        using var rig = Opened("menu");
        TapTrack(rig, "MusicVolume", 0.5f);
        rig.Host.Tap("CloseSettingsButton");
        var music = rig.Host.Audio.Channels.Single(c => c.Name == "bgm");
        var record = SoundRecords.Music().First(d => d.bgm == BGM.PlayGame);

        rig.Host.Tap("onSelectedButton");
        Assert.Equal("Stop", rig.Music.Last());
        rig.Host.Tap("offSelectedButton");
        Assert.Equal("Play PlayGame", rig.Music.Last());
        // Switching the music on starts it anew, and the new start must use the slider's half and
        // not the record's full volume.
        Assert.Equal(0.5f * record.volume, music.Volume, 4);
    }
}
