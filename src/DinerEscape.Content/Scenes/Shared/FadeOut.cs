using DinerEscape.Runtime.Components;

namespace DinerEscape.Content.Scenes.Shared;

/// <summary>
/// Shows its element at full strength and fades it out: a camera flash, a slot's glow. Keep it within a quarter of
/// a second, so that it is over before the next tap and the screen at rest never depends on the frame rate. The
/// element is built hidden, as a prepared tree draws what its build shows.
/// </summary>
public sealed class FadeOut(float seconds) : Component
{
    private float elapsed = -1;

    public bool IsPlaying => elapsed >= 0;

    public void Play()
    {
        elapsed = 0;
        Element.Opacity = 1;
        Element.Show();
    }

    public override void OnTick()
    {
        if (!IsPlaying) return;
        elapsed += Runtime.DeltaTime;
        if (elapsed >= seconds)
        {
            elapsed = -1;
            Element.Hide();
            return;
        }
        Element.Opacity = 1 - elapsed / seconds;
    }
}
