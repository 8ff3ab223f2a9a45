/*
 * Plays the clear screen as reached from the game and checks its language, its way back to the
 * title and the music of the ending. Each test begins with AtClear, which goes from the title
 * through the main scene to the clear scene, then acts on ClearScreen or Ending. What follows is
 * read from recorded frames, sounds and visible elements.
 */
using DinerEscape.Runtime.Animation;
using static DinerEscape.Game.State.SaveManager;

namespace DinerEscape.Tests.Game.Scenes;

public class ClearSceneTests
{
    private static readonly string[] Texts = { "clearJP0", "clearJP1", "clearEN0", "clearEN1" };

    /// <summary>
    /// The onTitle action runs while the title scene is still loaded, so it can use the title's
    /// menu. Music is switched off later, from the main scene's menu.
    /// </summary>
    private static SceneRig AtClear(bool musicOn = true, Action<SceneRig>? onTitle = null)
    {
        var rig = new SceneRig();
        onTitle?.Invoke(rig);
        rig.Load(SceneRig.Main);
        if (!musicOn) rig.Menu.OffBgm();
        rig.Menu.ToGameClearScene();
        // Just past the two seconds of fading out, so the clear scene is loaded but still fading
        // in.
        rig.Host.StepSeconds(2.1f);
        return rig;
    }

    [Fact]
    public void The_clear_screen_always_begins_in_japanese_and_switches_both_ways()
    {
        // English is chosen on the title to show that the choice doesn't carry over to this
        // screen.
        using var rig = AtClear(onTitle: r => r.TitleMenu.OnChangeLanguageEN());
        Assert.Equal(new[] { true, true, false, false }, Texts.Select(rig.Shown));
        rig.ClearScreen.OnChangeLanguageEN();
        Assert.Equal(new[] { false, false, true, true }, Texts.Select(rig.Shown));
        rig.Load(SceneRig.Clear);
        Assert.Equal(new[] { true, true, false, false }, Texts.Select(rig.Shown));
        rig.ClearScreen.OnChangeLanguageEN();
        rig.ClearScreen.OnChangeLanguageJP();
        Assert.Equal(new[] { true, true, false, false }, Texts.Select(rig.Shown));
    }

    [Fact]
    public void Back_to_the_title_knocks_at_once_and_fades_out_over_two_seconds_and_in_over_two_more()
    {
        using var rig = AtClear();
        // Lets the fade-in from AtClear finish, so that the recording holds only the fade back to
        // the title.
        rig.Host.StepSeconds(3f);
        rig.Host.Audio.Clear();
        rig.ClearScreen.ToTitleButton();
        Assert.Equal(new[] { "WoodButton" }, rig.Effects);
        var frames = rig.Record(300);
        int title = frames.FindIndex(f => f.Scene == SceneRig.Title);
        // Two seconds are 120 frames at 60 a second, with one more allowed for rounding in the
        // summed time.
        Assert.InRange(title, 120, 121);
        Assert.Equal(1f, frames[title].Alpha);
        Assert.InRange(frames.FindIndex(title, f => f.Tint == null), title + 120, title + 121);
    }

    [Theory]
    [InlineData(true, "Play ClearBgm")]
    [InlineData(false, "Stop")]
    public void The_ending_switches_to_the_clear_music_at_its_marks_or_keeps_silent_when_music_is_off(bool musicOn, string music)
    {
        using var rig = AtClear(musicOn);
        Assert.Equal(musicOn ? "Play OpeningAndEnding" : "Stop", rig.Music.Last());
        rig.Host.Audio.Clear();
        // Sets the animation going by hand, so the marks below are counted from here.
        rig.El("endingAnimObj").GetComponent<AnimationController>()!.SetBool(SceneRig.EndingPlay, true);

        rig.Host.StepSeconds(SceneRig.MusicMark + 0.05f);
        Assert.Equal(new[] { music }, rig.Music);
        Assert.True(rig.Shown("endingAnimObj"));
        // Stepping by the difference of the marks lands 0.05 s past the second one, as the step
        // before did for the first.
        rig.Host.StepSeconds(SceneRig.MessageMark - SceneRig.MusicMark);
        Assert.False(rig.Shown("endingAnimObj"));
        // Both marks send the same music command, which is why it is listed twice.
        Assert.Equal(new[] { music, music }, rig.Music);
        // The ending must leave the player's music setting as it was.
        Assert.Equal(musicOn, !rig.Save.GetBGMFlag(BGMSound.OFF));
    }

    [Fact]
    public void Show_message_hides_the_animation_even_when_it_is_called_on_its_own()
    {
        using var rig = AtClear(musicOn: false);
        rig.Host.Audio.Clear();
        // Called without the animation running, so the single "Stop" comes from this call alone.
        rig.Ending.ShowMessage();
        Assert.False(rig.Shown("endingAnimObj"));
        Assert.Equal(new[] { "Stop" }, rig.Music);
    }
}
