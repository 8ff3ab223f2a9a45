using DinerEscape.Content.Scenes;
using DinerEscape.Desktop.Audio;
using DinerEscape.Game.Scenes;
using DinerEscape.Headless;

namespace DinerEscape.Desktop.Tests.Audio;

/// <summary>
/// The sound warm-up makes first the track a new player's first tap asks for: New Game in the title's first second
/// waited for every track when the warm-up went shortest first.
/// </summary>
public class SoundWarmUpTests
{
    [Fact]
    public void The_first_track_made_is_the_one_new_game_plays()
    {
        using var host = new HeadlessHost(assetRoot: Path.Combine(AppContext.BaseDirectory, "assets"));
        GameScenes.Register(host.Runtime);
        host.Runtime.Start(SceneNames.Title);
        host.Step(10);
        host.Audio.Clear();
        host.Tap("NewGameButton");
        host.Step(5);
        var music = host.Audio.Events.Where(e => e.Action == AudioAction.Play).Select(e => e.Clip).ToList();
        Assert.NotEmpty(music);
        Assert.Equal(SoundWarmUp.MusicOrder[0], music[0]);
    }
}
