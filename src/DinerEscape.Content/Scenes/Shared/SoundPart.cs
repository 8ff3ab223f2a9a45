using DinerEscape.Game.Audio;
using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Scenes;

namespace DinerEscape.Content.Scenes.Shared;

/// <summary>The sound manager with a record for every effect and every music track.</summary>
public static class SoundPart
{
    public static SoundManager Add(SceneObject parent, SceneRuntime runtime)
    {
        var element = parent.Add(new SceneObject("Sound"));
        // A copy that comes with a reloaded title removes itself at once: it needs no channels and no clips.
        if (Live.Is(SoundManager.instance))
            return element.AddComponent(new SoundManager(null, null, Array.Empty<BGMSoundData>(), Array.Empty<SESoundData>()));
        var music = runtime.Ports.Audio.CreateChannel("bgm");
        music.Loop = true;
        var effects = runtime.Ports.Audio.CreateChannel("se");
        var tracks = Enum.GetValues<BGMSoundData.BGM>().Select(b => new BGMSoundData { bgm = b, audioClip = PlaceholderTones.Music(b) });
        var clips = Enum.GetValues<SESoundData.SE>().Select(se => new SESoundData { se = se, audioClip = PlaceholderTones.Effect(se) });
        return element.AddComponent(new SoundManager(music, effects, tracks, clips));
    }
}
