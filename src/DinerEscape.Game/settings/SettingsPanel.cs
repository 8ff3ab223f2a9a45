using DinerEscape.Game.Audio;
using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Input;
using DinerEscape.Runtime.Ports;
using static DinerEscape.Game.Audio.SESoundData;

namespace DinerEscape.Game.Settings;

/// <summary>
/// The settings panel: three volumes, full screen and pausing the music in the background. Each change reaches the
/// sound manager at once and is kept in the player's settings; the panel shows the stored settings when it opens.
/// </summary>
public sealed class SettingsPanel : Component
{
    public SceneObject panel = null!;
    public VolumeSlider masterSlider = null!;
    public VolumeSlider musicSlider = null!;
    public VolumeSlider effectsSlider = null!;
    public SettingSwitch fullScreenSwitch = null!;
    public SettingSwitch pauseInBackgroundSwitch = null!;

    /// <summary>The effect of the scene's own buttons, for opening, closing and the switches.</summary>
    public SE buttonSound = SE.PasswardButton;

    /// <summary>What the effects sliders play when let go, for the new volume to be heard.</summary>
    public SE previewSound = SE.GetItem;

    /// <summary>Whether the panel answers Escape itself; a scene that closes its overlays in one place leaves it off.</summary>
    public bool closesOnEscape;

    private Action<Key>? _keys;

    private IPlayerSettings Stored => Runtime.Ports.PlayerSettings;
    private static SoundManager? Sound => SoundManager.instance;

    public override void OnCreate()
    {
        masterSlider.changed = v => Change(Stored.Current with { MasterVolume = v }, preview: true);
        musicSlider.changed = v => Change(Stored.Current with { MusicVolume = v }, preview: false);
        effectsSlider.changed = v => Change(Stored.Current with { EffectsVolume = v }, preview: true);
        fullScreenSwitch.changed = on => Toggle(Stored.Current with { FullScreen = on });
        pauseInBackgroundSwitch.changed = on => Toggle(Stored.Current with { PauseMusicInBackground = on });
    }

    public override void OnBegin()
    {
        panel.Hide();
        if (!closesOnEscape) return;
        _keys = key =>
        {
            if (key == Key.Escape && panel.IsShownInHierarchy) Close();
        };
        Runtime.KeyPressed += _keys;
    }

    public override void OnDiscard()
    {
        if (_keys != null) Runtime.KeyPressed -= _keys;
    }

    // The window can go full screen by its own key while the panel is open.
    public override void OnTick()
    {
        if (panel.IsShownInHierarchy && fullScreenSwitch.IsOn != Stored.Current.FullScreen) fullScreenSwitch.Show(Stored.Current.FullScreen);
    }

    public void Open()
    {
        Refresh();
        panel.Show();
        Play(buttonSound);
    }

    public void Close()
    {
        panel.Hide();
        Play(buttonSound);
    }

    /// <summary>Shows the stored settings on every control.</summary>
    public void Refresh()
    {
        var s = Stored.Current;
        masterSlider.Show(s.MasterVolume);
        musicSlider.Show(s.MusicVolume);
        effectsSlider.Show(s.EffectsVolume);
        fullScreenSwitch.Show(s.FullScreen);
        pauseInBackgroundSwitch.Show(s.PauseMusicInBackground);
    }

    private void Change(PlayerSettings changed, bool preview)
    {
        Stored.Change(changed);
        if (Sound is { } sound) SoundSettings.Apply(sound, changed);
        if (preview) Play(previewSound);
    }

    private void Toggle(PlayerSettings changed)
    {
        Stored.Change(changed);
        Play(buttonSound);
    }

    private static void Play(SE se) => Sound?.PlaySE(se);
}
