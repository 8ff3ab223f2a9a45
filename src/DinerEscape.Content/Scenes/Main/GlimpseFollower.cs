using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Elements;

namespace DinerEscape.Content.Scenes.Main;

/// <summary>
/// Keeps a glimpse (another view's thing as this view shows it from afar) shown exactly while that thing is: the
/// screwdriver's handle over the jukebox's edge goes when the screwdriver is taken, an opened cabinet shows open
/// from across the room. Whatever hides or restores the followed element, the glimpse agrees a frame later.
/// </summary>
internal sealed class GlimpseFollower(SceneObject followed) : Component
{
    public override void OnBegin() => Element.SetShown(followed.IsShown);

    public override void OnTick() => Element.SetShown(followed.IsShown);
}
