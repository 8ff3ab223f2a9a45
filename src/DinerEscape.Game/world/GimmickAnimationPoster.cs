/*
 * Moves the staff-room poster when its wall button is pressed, with no item required. OnWallButton
 * starts the animation and leaves the zoomed view, while showReceiving separately hides the two
 * covering elements.
 */
using DinerEscape.Game.Audio;
using DinerEscape.Game.Inventory;
using DinerEscape.Game.Messages;
using DinerEscape.Game.Navigation;
using DinerEscape.Runtime.Animation;
using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Elements;

namespace DinerEscape.Game.World;

/// <summary>The staff-room poster that moves when the wall button is pressed. Nothing of it is saved.</summary>
public sealed class GimmickAnimationPoster : Component
{
    private AnimationController? anim;
    public SceneObject wallButtonBefore = null!;
    public SceneObject staffRoomBefore = null!;

    public override void OnBegin() => anim = Element.GetComponent<AnimationController>();

    /// <summary>
    /// With no flag written, a restart shows the poster unmoved until ItemGimmicks finds the remote
    /// already used on the wall.
    /// </summary>
    public void OnWallButton()
    {
        anim?.SetBool("blMovedPosterEvent", true);
        MoveManager.instance!.OnBackArrow();
        MessageManager.instance!.HideMessageBox();
        SoundManager.instance?.PlaySE(SESoundData.SE.ClearGimmick);
        ItemBox.instance!.HideDetailImage();
    }

    public void showReceiving()
    {
        wallButtonBefore.Hide();
        staffRoomBefore.Hide();
    }
}
