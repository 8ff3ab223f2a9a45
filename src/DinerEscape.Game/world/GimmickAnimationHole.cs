using DinerEscape.Game.Audio;
using DinerEscape.Game.Inventory;
using DinerEscape.Game.Messages;
using DinerEscape.Game.Navigation;
using DinerEscape.Game.State;
using DinerEscape.Runtime.Animation;
using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Elements;
using static DinerEscape.Game.Inventory.ItemManager;

namespace DinerEscape.Game.World;

/// <summary>
/// The hole from which the wire pulls the key head. The flag is saved at the tap; the wire is used up and the head
/// given only when the animation has played.
/// </summary>
public sealed class GimmickAnimationHole : Component
{
    private AnimationController? anim;
    public SceneObject fieldWire = null!;
    public SceneObject zoomButtonA = null!;

    public override void OnBegin()
    {
        anim = Element.GetComponent<AnimationController>();
        fieldWire.Hide();
    }

    public void OnUseWire()
    {
        if (!ItemBox.instance!.HasItem(ItemSelect.SlectedItem.Wire))
        {
            MessageManager.instance!.ShowMessage("何かがあるが手では取れない", "There's something there, but I can't get it out with my hands.");
            return;
        }
        fieldWire.Show();
        zoomButtonA.Hide();
        anim?.SetBool("blGotKeyEvent", true);
        MessageManager.instance!.HideMessageBox();
        MoveManager.instance!.OnBackArrow();
        SaveManager.instance!.SetGimmickFlag(SaveManager.Flag.UseWire);
        SoundManager.instance?.PlaySE(SESoundData.SE.ClearGimmick);
    }

    public void GotKeyParts()
    {
        fieldWire.Hide();
        ItemBox.instance!.UseItem(Items.Wire);
        ItemBox.instance!.SetItem(Items.HeadOfBasementKey);
        SoundManager.instance?.PlaySE(SESoundData.SE.GetItem);
        ItemBox.instance!.ShowItemZoomImage(ItemSelect.SlectedItem.HeadOfBasementKey);
    }
}
