using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Ports;

namespace DinerEscape.Game.Settings;

/// <summary>
/// A volume from 0 to 100 set by taps: a tap on the track sets the value under it, the minus and plus buttons step
/// it. Every tap is a press let go at once, so each one reports a finished change.
/// </summary>
public sealed class VolumeSlider : Component
{
    public const int Step = 10;

    public Button track = null!;
    public Button minusButton = null!;
    public Button plusButton = null!;
    public SceneObject fill = null!;
    public SceneObject knob = null!;
    public TextLabel valueLabel = null!;

    /// <summary>Left and right margins of the track where the knob's centre cannot go.</summary>
    public float inset;

    public Action<int> changed = _ => { };

    public int Value { get; private set; } = PlayerSettings.MaxVolume;

    public override void OnCreate()
    {
        track.OnTap(OnTrack);
        minusButton.OnTap(() => Set(Value - Step), "StepDown");
        plusButton.OnTap(() => Set(Value + Step), "StepUp");
    }

    /// <summary>Shows the value without reporting it (the panel opening on the stored settings).</summary>
    public void Show(int value)
    {
        Value = PlayerSettings.ClampVolume(value);
        fill.Width = (track.Width - 2 * inset) * Value / PlayerSettings.MaxVolume;
        // A rounded bar narrower than its own corners would draw as a blot.
        fill.SetShown(fill.Width >= fill.Height);
        knob.SetLocalPosition(inset + fill.Width - knob.Width / 2, knob.LocalPosition.Y);
        valueLabel.Text = Value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void OnTrack()
    {
        // Pressed without a point (a key), the track has no place to go to.
        if (track.PressedAt is not { } at) return;
        float usable = track.Width - 2 * inset;
        float along = (at.X - track.WorldRect.X - inset) / usable;
        Set((int)MathF.Round(Math.Clamp(along, 0f, 1f) * PlayerSettings.MaxVolume));
    }

    private void Set(int value)
    {
        Show(value);
        changed(Value);
    }
}
