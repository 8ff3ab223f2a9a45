using DinerEscape.Content.Scenes.Shared;
using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Elements;

namespace DinerEscape.Content.Scenes.Main;

/// <summary>
/// Makes a slot glow once when its item goes into the box. The box's look as the scene begins (a resumed game's
/// items) is taken as it is, without a glow.
/// </summary>
public sealed class SlotGlows(IReadOnlyList<SceneObject> slots, IReadOnlyList<FadeOut> glows) : Component
{
    private bool[]? held;

    public override void OnTick()
    {
        var now = slots.Select(s => s.IsShown).ToArray();
        if (held != null)
            for (int i = 0; i < now.Length; i++)
                if (now[i] && !held[i]) glows[i].Play();
        held = now;
    }
}
