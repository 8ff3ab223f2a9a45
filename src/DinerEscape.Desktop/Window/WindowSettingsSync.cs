using DinerEscape.Desktop.Settings;
using DinerEscape.Runtime.Ports;

namespace DinerEscape.Desktop.Window;

/// <summary>
/// Keeps the window and the player's settings in step, once a frame: full screen as the settings say (the key
/// toggles it through them), the window's place recorded once it has stayed put a moment after a move or a resize,
/// and whether the window has the focus.
/// </summary>
public sealed class WindowSettingsSync(GameWindow window, PlayerSettingsFile settings, SwitchableFocus focus, IDebugLog log)
{
    // A drag or a resize changes the window on every frame; it is written once it is over.
    private const int SettleFrames = 30;

    private WindowPlacement? _started;
    private WindowPlacement? _seen;
    private int _stillFrames;

    public void Frame(bool toggleRequested)
    {
        focus.HasFocus = window.IsFocused;
        if (toggleRequested) settings.Change(settings.Current with { FullScreen = !window.IsFullscreen });
        if (settings.Current.FullScreen != window.IsFullscreen)
        {
            window.ToggleFullscreen();
            log.Info(window.IsFullscreen ? "window: full screen" : "window: windowed");
            _seen = null;
            return;
        }
        if (window.IsFullscreen) return;
        var now = window.Placement;
        _started ??= now;
        if (now != _seen)
        {
            _seen = now;
            _stillFrames = 0;
            return;
        }
        if (++_stillFrames == SettleFrames) Record(now);
    }

    /// <summary>As the game closes: a window moved in its last moments is recorded too.</summary>
    public void Closing()
    {
        if (!window.IsFullscreen && _started != null) Record(window.Placement);
    }

    // Only a place the player gave it: a first run's default is no choice to keep.
    private void Record(WindowPlacement placement)
    {
        if (placement == _started && settings.Window == null) return;
        settings.ChangeWindow(placement);
    }
}
