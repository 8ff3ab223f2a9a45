/*
 * Handles the tap that opens the DJ door with the working remote control. OnBegin fetches the
 * animation controller, OnUseRemocon checks the selected item, starts the animation and saves the
 * flag, and showDjBooth hides the closed door as a separate step. The remote is not used up, since
 * the wall still needs it.
 */
using DinerEscape.Game.Audio;
using DinerEscape.Game.Inventory;
using DinerEscape.Game.Messages;
using DinerEscape.Game.Navigation;
using DinerEscape.Game.State;
using DinerEscape.Runtime.Animation;
using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Elements;

namespace DinerEscape.Game.World;

/// <summary>The DJ door that the working remote control slides open. The flag is saved at the tap.</summary>
public sealed class GimmickAnimationDoor : Component
{
    private AnimationController? anim;
    public SceneObject djDoorBefore = null!;
    public SceneObject djAreaBefore = null!;

    public override void OnBegin() => anim = Element.GetComponent<AnimationController>();

    public void OnUseRemocon()
    {
        if (!ItemBox.instance!.HasItem(ItemSelect.SlectedItem.RemoteControlOn))
        {
            MessageManager.instance!.ShowMessage("扉は開かないようだ.", "This door doesn't seem to open");
            return;
        }
        // A missing controller skips only the animation; the steps below still run and the flag is
        // still saved.
        anim?.SetBool("blOpenDoorEvent", true);
        MoveManager.instance!.OnBackArrow();
        MessageManager.instance!.HideMessageBox();
        djAreaBefore.Hide();
        SaveManager.instance!.SetGimmickFlag(SaveManager.Flag.UseRemoConDoor);
        SoundManager.instance?.PlaySE(SESoundData.SE.ClearGimmick);
        ItemBox.instance!.HideDetailImage();
    }

    public void showDjBooth() => djDoorBefore.Hide();
}
