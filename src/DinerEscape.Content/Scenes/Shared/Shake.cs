using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Geometry;

namespace DinerEscape.Content.Scenes.Shared;

/// <summary>
/// A short side-to-side shake of its element: the answer on screen to a tap that was heard but changed nothing, for
/// a player who has the sound off. The element ends where it started, also when a shake starts during another.
/// </summary>
public sealed class Shake(float amplitude = 24f, float seconds = 0.4f) : Component
{
    private const float Swings = 3f;

    private Vec3 home;
    private float elapsed = -1;

    public bool IsShaking => elapsed >= 0;

    public void Play()
    {
        if (!IsShaking) home = Element.LocalPosition;
        elapsed = 0;
    }

    public override void OnTick()
    {
        if (!IsShaking) return;
        elapsed += Runtime.DeltaTime;
        if (elapsed >= seconds)
        {
            elapsed = -1;
            Element.LocalPosition = home;
            return;
        }
        float t = elapsed / seconds;
        float offset = amplitude * (1 - t) * MathF.Sin(t * Swings * 2 * MathF.PI);
        Element.LocalPosition = home with { X = home.X + offset };
    }
}
