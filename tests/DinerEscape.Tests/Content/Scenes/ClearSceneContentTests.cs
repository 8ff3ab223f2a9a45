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

        rig.Host.StepSeconds(EndingClip.LastLineAt + 0.05f);
        Assert.True(rig.El(EndingClip.Line).IsShownInHierarchy);
        Assert.True(rig.El(EndingClip.Friends).Opacity > 0.99f);
        Assert.Equal(music, rig.Music.Last());
        Assert.False(rig.Host.CanTap("ToTitleButton"));

        rig.Host.StepSeconds(EndingClip.ClearScreenAt - EndingClip.LastLineAt);
        Assert.False(rig.El("endingAnimObj").IsShown);
        Assert.True(rig.Host.CanTap("ToTitleButton"));
        Assert.Equal(new[] { music, music }, rig.Music.TakeLast(2));
        Assert.Empty(rig.Host.Log.Errors);
    }

    [Fact]
    public void The_clear_screen_begins_in_japanese_switches_language_and_leads_back_to_the_title()
    {
        using var rig = AtClear(musicOn: true);
        rig.Host.StepSeconds(EndingClip.Duration + 0.1f);
        var clear = rig.Find<ClearManager>();
        Assert.All(clear.languageJP, e => Assert.True(e.IsShown));
        Assert.All(clear.languageEN, e => Assert.False(e.IsShown));
        rig.Host.Tap("ClearLanguageENButton");
        Assert.All(clear.languageEN, e => Assert.True(e.IsShown));
        rig.Host.Tap("ToTitleButton");
        rig.Host.StepSeconds(2.1f);
        Assert.Equal(SceneNames.Title, rig.SceneName);
        Assert.True(rig.El("clearImage").IsShown);
        Assert.True(SaveManager.instance!.GetClearFlag(SaveManager.GetClear.Clear));
    }
}
