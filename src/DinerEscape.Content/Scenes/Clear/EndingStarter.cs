using DinerEscape.Runtime.Animation;
using DinerEscape.Runtime.Components;

namespace DinerEscape.Content.Scenes.Clear;

/// <summary>Starts the ending animation as the clear scene begins, under the fade that brought the player here.</summary>
public sealed class EndingStarter : Component
{
    public AnimationController animation = null!;

    public override void OnBegin() => animation.SetBool(EndingClip.Parameter, true);
}
