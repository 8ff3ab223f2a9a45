using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Elements;

namespace DinerEscape.Game.Settings;

/// <summary>An on/off choice drawn as two buttons in one place: the shown one says the state, a tap turns it over.</summary>
public sealed class SettingSwitch : Component
{
    public Button onButton = null!;
    public Button offButton = null!;
    public Action<bool> changed = _ => { };

    public bool IsOn => onButton.IsShown;

    public override void OnCreate()
    {
        onButton.OnTap(() => Set(false), "TurnOff");
        offButton.OnTap(() => Set(true), "TurnOn");
    }

    /// <summary>Shows the state without reporting it.</summary>
    public void Show(bool on)
    {
        onButton.SetShown(on);
        offButton.SetShown(!on);
    }

    private void Set(bool on)
    {
        Show(on);
        changed(on);
    }
}
