using DinerEscape.Content.Sound;
using DinerEscape.Game.Audio;
using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Scenes;

namespace DinerEscape.Content.Scenes.Title;

/// <summary>The sound manager of the whole run, with the game's synthesized music and effects, at the player's volumes.</summary>
internal static class TitleSoundPart
{
    public static void Add(SceneObject parent, SceneRuntime runtime)
    {
        var element = parent.Add(new SceneObject("Sound"));
        // A copy that comes with a reloaded title removes itself at once: it needs no channels of its own.
        if (Live.Is(SoundManager.instance))
        {
            element.AddComponent(new SoundManager(null, null, Array.Empty<BGMSoundData>(), Array.Empty<SESoundData>()));
            return;
        }
        var music = runtime.Ports.Audio.CreateChannel("bgm");
        music.Loop = true;
        element.AddComponent(new SoundManager(music, runtime.Ports.Audio.CreateChannel("se"), SoundRecords.Music(), SoundRecords.Effects()));
        element.AddComponent(new SoundSettings());
    }
}
