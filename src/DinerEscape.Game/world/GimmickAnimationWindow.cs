/*
 * Spends the handle in the wall hole and uncovers the window in two stages. OnWallHole does the
 * lasting work at the tap: it uses up the item, saves the flag and hides handleHoleBefore.
 * showWindowHint later hides the other two covers.
 */
using DinerEscape.Game.Audio;
using DinerEscape.Game.Inventory;
using DinerEscape.Game.Messages;
using DinerEscape.Game.State;
using DinerEscape.Runtime.Animation;
using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Elements;

namespace DinerEscape.Game.World;

/// <summary>The wall hole in which the handle is turned; the window it opens shows once the animation has played.</summary>
public sealed class GimmickAnimationWindow : Component
{
    private AnimationController? anim;
    public SceneObject holeBefore = null!;
    public SceneObject rightAreaBefore = null!;
    public SceneObject handleHoleBefore = null!;

    public override void OnBegin() => anim = Element.GetComponent<AnimationController>();

    public void OnWallHole()
    {
        // Without the handle selected the tap does nothing, not even a message.
        if (!ItemBox.instance!.HasItem(ItemSelect.SlectedItem.Handle)) return;
        anim?.SetBool("blMovedHandleEvent", true);
        MessageManager.instance!.HideMessageBox();
        ItemBox.instance!.UseItem(ItemManager.Items.Handle);
        // Saved before the animation ends, so quitting midway cannot leave the handle spent and
        // the hole still counted as unopened.
        SaveManager.instance!.SetGimmickFlag(SaveManager.Flag.UseHandle);
        SoundManager.instance?.PlaySE(SESoundData.SE.Handle);
        ItemBox.instance!.HideDetailImage();
        handleHoleBefore.Hide();
    }

    public void showWindowHint()
    {
        holeBefore.Hide();
        rightAreaBefore.Hide();
    }
}
