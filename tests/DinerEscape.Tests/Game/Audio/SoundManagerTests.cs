/*
 * Checks how the sound manager chooses records, works out volumes and survives scene loads, by
 * reading the events and channels of the headless audio port. Build registers a title scene with
 * one manager and a small set of records, starts it, and hands back the host with the published
 * instance. The tests then call the manager directly and compare clip names, actions and volumes.
 * Each test must dispose the host it gets.
 */
using DinerEscape.Game.Audio;
using DinerEscape.Game.Scenes;
using DinerEscape.Headless;
using DinerEscape.Runtime.Audio;
using DinerEscape.Runtime.Elements;
using static DinerEscape.Game.Audio.BGMSoundData;
using static DinerEscape.Game.Audio.SESoundData;

namespace DinerEscape.Tests.Game.Audio;

public class SoundManagerTests
{
    /// <summary>
    /// Four zero samples are enough, since the tests recognise a clip by its name.
    /// </summary>
    private static AudioClip Clip(string name) => new(name, 8000, new float[4]);

    /// <summary>
    /// The record volume goes to the first camera effect alone, and the se volume to the manager's
    /// effect master. The scene must be registered before Start, and the instance is read after
    /// Start has built it.
    /// </summary>
    private static (HeadlessHost Host, SoundManager Sound) Build(float record = 1f, float se = 1f)
    {
        var host = new HeadlessHost();
        host.Runtime.Register(SceneNames.Title, rt =>
        {
            var root = new SceneObject("root");
            var el = root.Add(new SceneObject("Sound"));
            // Two records share the Camera key, so a test can tell which of them is chosen. Handle
            // has no record here, and neither does ClearBgm in the music below; the test of
            // missing records relies on both gaps.
            var effects = new[]
            {
                new SESoundData { se = SE.Camera, audioClip = Clip("first"), volume = record },
                new SESoundData { se = SE.Camera, audioClip = Clip("second") },
                new SESoundData { se = SE.FootStep, audioClip = Clip("step") },
            };
            var music = new[] { new BGMSoundData { bgm = BGM.PlayGame, audioClip = Clip("play") } };
            el.AddComponent(new SoundManager(rt.Ports.Audio.CreateChannel("bgm"), rt.Ports.Audio.CreateChannel("se"), music, effects) { seMasterVolume = se });
            return root;
        });
        host.Runtime.Start(SceneNames.Title);
        return (host, SoundManager.instance!);
    }

    [Fact]
    public void The_first_record_plays_at_the_master_volumes_times_its_own()
    {
        var (host, sound) = Build(record: 0.5f, se: 0.8f);
        // The host arrives inside a tuple, so this extra variable exists to dispose it when the
        // test ends.
        using var _ = host;
        sound.PlaySE(SE.Camera);
        var e = Assert.Single(host.Audio.Events);
        Assert.Equal(("first", AudioAction.OneShot), (e.Clip, e.Action));
        // 0.5 from the record times 0.8 from the effect master gives 0.4, with the overall master
        // left at its default. Five decimals absorb float rounding.
        Assert.Equal(0.4f, e.Volume, 5);
    }

    [Fact]
    public void Effects_overlap_music_restarts_and_stopping_music_leaves_effects()
    {
        var (host, sound) = Build();
        using var _ = host;
        sound.PlayBGM(BGM.PlayGame);
        sound.PlayBGM(BGM.PlayGame);
        sound.PlaySE(SE.FootStep);
        sound.PlaySE(SE.FootStep);
        sound.StopBGM();
        var se = host.Audio.Channels.Single(c => c.Name == "se");
        // Both footsteps still count after StopBGM, because the music and the effects have
        // separate channels. StopSE brings the count to zero.
        Assert.Equal(2, se.OneShotsSinceStop);
        Assert.Equal(2, host.Audio.Events.Count(e => e.Action == AudioAction.Play && e.Clip == "play"));
        sound.StopSE();
        Assert.Equal(0, se.OneShotsSinceStop);
    }

    [Fact]
    public void A_request_without_a_record_changes_nothing()
    {
        var (host, sound) = Build();
        using var _ = host;
        sound.PlayBGM(BGM.ClearBgm);
        sound.PlaySE(SE.Handle);
        Assert.Empty(host.Audio.Events);
    }

    [Fact]
    public void Returning_to_the_scene_leaves_exactly_the_first_manager_and_its_music_playing()
    {
        var (host, first) = Build();
        using var _ = host;
        first.PlayBGM(BGM.PlayGame);
        // Each load builds another manager with its own channels. After the step that one must be
        // gone, and the absence of a Stop event shows that the first one's music was not
        // interrupted.
        host.Runtime.LoadScene(SceneNames.Title);
        host.Step();
        host.Runtime.LoadScene(SceneNames.Title);
        host.Step();
        Assert.Same(first, SoundManager.instance);
        Assert.Single(host.Runtime.FindAll<SoundManager>());
        Assert.DoesNotContain(host.Audio.Events, e => e.Action == AudioAction.Stop);
    }

    [Fact]
    public void Volumes_changed_while_music_plays_reach_it_with_its_records_own_volume()
    {
        var (host, sound) = Build();
        using var _ = host;
        var music = host.Audio.Channels.Single(c => c.Name == "bgm");
        sound.PlayBGM(BGM.PlayGame);
        sound.masterVolume = 0.5f;
        sound.bgmMasterVolume = 0.6f;

        // The new masters are passed on by this call: 0.5 times 0.6 times the record's own volume
        // gives 0.3. The last event is still the Play, so the track was adjusted and not stopped.
        sound.ApplyBGMVolume();

        Assert.Equal(0.3f, music.Volume, 5);
        Assert.Equal(AudioAction.Play, host.Audio.Events.Last().Action);
    }

    [Fact]
    public void Paused_music_holds_and_a_track_played_meanwhile_starts_unpaused()
    {
        var (host, sound) = Build();
        using var _ = host;
        sound.PlayBGM(BGM.PlayGame);
        sound.BGMPaused = true;
        Assert.True(sound.BGMPaused);
        // Playing again clears the pause, even when it is the same track.
        sound.PlayBGM(BGM.PlayGame);
        Assert.False(sound.BGMPaused);
    }
}
