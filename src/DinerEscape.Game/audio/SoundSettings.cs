using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Ports;

namespace DinerEscape.Game.Audio;

/// <summary>
/// Beside the sound manager of the run: gives it the player's stored volumes as the run starts, and holds the music
/// while the window is in the background when the player asked for that.
/// </summary>
public sealed class SoundSettings : Component
{
    public override void OnBegin()
    {
        if (Element.GetComponent<SoundManager>() is { } manager) Apply(manager, Runtime.Ports.PlayerSettings.Current);
    }

    public override void OnTick()
    {
        if (Element.GetComponent<SoundManager>() is not { } manager) return;
        var ports = Runtime.Ports;
        manager.BGMPaused = ports.PlayerSettings.Current.PauseMusicInBackground && !ports.WindowFocus.HasFocus;
    }

    /// <summary>The sliders' 0 to 100 as the manager's volumes; the music that plays follows at once.</summary>
    public static void Apply(SoundManager manager, PlayerSettings settings)
    {
        manager.masterVolume = Fraction(settings.MasterVolume);
        manager.bgmMasterVolume = Fraction(settings.MusicVolume);
        manager.seMasterVolume = Fraction(settings.EffectsVolume);
        manager.ApplyBGMVolume();
    }

    private static float Fraction(int volume) => PlayerSettings.ClampVolume(volume) / (float)PlayerSettings.MaxVolume;
}
