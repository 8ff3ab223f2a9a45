using DinerEscape.Content.Sound;
using DinerEscape.Game.Audio;
using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Elements;

namespace DinerEscape.Content.Scenes.Main;

/// <summary>
/// The sound manager normally comes with the title scene and lives on; the main scene brings one too, so that it
/// also works when started on its own. With a live manager in place no copy is made (it would only discard itself
/// and leave two unused channels behind).
/// </summary>
internal static class SoundPart
{
    public static void Build(MainSceneBuild scene)
    {
        if (Live.Is(SoundManager.instance)) return;
        var audio = scene.Runtime.Ports.Audio;
        var bgm = audio.CreateChannel("bgm");
        bgm.Loop = true;
        var element = scene.Root.Add(new SceneObject("soundManager"));
        element.AddComponent(new SoundManager(bgm, audio.CreateChannel("se"), SoundRecords.Music(), SoundRecords.Effects()));
    }
}
