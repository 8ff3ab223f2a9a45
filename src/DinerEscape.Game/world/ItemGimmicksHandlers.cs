using DinerEscape.Game.Audio;
using DinerEscape.Game.Hints;
using DinerEscape.Game.Inventory;
using DinerEscape.Game.Messages;
using DinerEscape.Game.Navigation;
using DinerEscape.Game.State;
using static DinerEscape.Game.Audio.SESoundData;
using static DinerEscape.Game.Inventory.ItemManager;
using static DinerEscape.Game.State.SaveManager;
using Sel = DinerEscape.Game.Inventory.ItemSelect.SlectedItem;

namespace DinerEscape.Game.World;

// The handlers follow one order: hide the message, move, use up and give, flag, sound, close or open, elements,
// message, hint. Where a handler departs from it, the step is placed where it runs.
public sealed partial class ItemGimmicks
{
    private static ItemBox Box => ItemBox.instance!;
    private static SaveManager Save => SaveManager.instance!;
    private static MessageManager Messages => MessageManager.instance!;
    private static MoveManager Nav => MoveManager.instance!;
    private static RewardHintManager Hints => RewardHintManager.instance!;
    private static void Play(SE se) => SoundManager.instance?.PlaySE(se);

    public void UseItemBubbleCleaner()
    {
        if (!Box.HasItem(Sel.BubbleCleaner))
        {
            Messages.ShowMessage("黒く塗られている", "Painted black.");
            return;
        }
        Messages.HideMessageBox();
        Box.UseItem(Items.BubbleCleaner);
        Save.SetGimmickFlag(Flag.UseBubbleCleaner);
        Play(SE.Cleaner);
        Box.HideDetailImage();
        drinkDispenserBefore.Hide();
    }

    public void UseItemKitchenCloth()
    {
        if (!Box.HasItem(Sel.KitchenCloth))
        {
            Messages.ShowMessage("泡がついている", "Bubbles adhering.");
            return;
        }
        Messages.HideMessageBox();
        Box.UseItem(Items.KitchenCloth);
        Save.SetGimmickFlag(Flag.UseKitchenCloth);
        Play(SE.Cloth);
        Box.HideDetailImage();
        drinkDispenserOnBubble.Hide();
        Messages.ShowMessage("綺麗になった", "Wiped clean.");
    }

    public void UseItemScrewDriver()
    {
        if (!Box.HasItem(Sel.ScrewDriver)) return;
        Messages.HideMessageBox();
        Box.UseItem(Items.ScrewDriver);
        Save.SetGimmickFlag(Flag.UseScrewDriver);
        Play(SE.ClearGimmick);
        Box.HideDetailImage();
        posterBefore.Hide();
        twoPoster.Hide();
        inCounterAreaBefore.Hide();
    }

    public void UseItemStaffRoomKey()
    {
        if (!Box.HasItem(Sel.StaffRoomKey)) return;
        Messages.HideMessageBox();
        Nav.OnBackArrow();
        Box.UseItem(Items.StaffRoomKey);
        Save.SetGimmickFlag(Flag.UseStaffRoomKey);
        Play(SE.ClearGimmick);
        Box.HideDetailImage();
        staffRoomDoorBefore.Hide();
    }

    public void UseItemLockerButton()
    {
        bool can = Box.HasItem(Sel.ButtonCan);
        bool field = Box.HasItem(Sel.ButtonField);
        if (field && !can)
        {
            Messages.HideMessageBox();
            Box.UseItem(Items.ButtonField);
            Save.SetGimmickFlag(Flag.UseButtonA);
            Play(SE.ClearGimmick);
            Box.HideDetailImage();
            leftLockerButton.Hide();
            Hints.CloseSetLockerButton();
        }
        else if (can && !field)
        {
            Messages.HideMessageBox();
            Box.UseItem(Items.ButtonCan);
            Save.SetGimmickFlag(Flag.UseButtonB);
            Play(SE.ClearGimmick);
            Box.HideDetailImage();
            rightLockerButton.Hide();
        }
    }

    public void UseItemCanOpener()
    {
        if (!Box.HasItem(Sel.CanOpener)) return;
        Messages.HideMessageBox();
        Box.UseItem(Items.CanOpener);
        Save.SetGimmickFlag(Flag.UseCanOpener);
        Play(SE.ClearGimmick);
        Hints.CloseUseCanOpener();
        openCan.Show();
        zoomBefore.Hide();
    }

    public void GetItemButtonCan() => Box.UseItem(Items.Can);

    public void UseItemWagonKey()
    {
        if (!Box.HasItem(Sel.WagonKey)) return;
        Messages.HideMessageBox();
        Nav.ClearGimmickBack();
        Box.UseItem(Items.WagonKey);
        Save.SetGimmickFlag(Flag.UseWagonKey);
        Play(SE.ClearGimmick);
        Box.HideDetailImage();
        mapAreaBefore.Hide();
        restroomBefore.Hide();
    }

    public void UseItemNippers()
    {
        if (!Box.HasItem(Sel.Nippers)) return;
        Messages.HideMessageBox();
        Box.UseItem(Items.Nippers);
        Save.SetGimmickFlag(Flag.UseNippers);
        Play(SE.ClearGimmick);
        Box.HideDetailImage();
        wireBefore.Hide();
        gasolineBefore.Hide();
    }

    public void UseItemSpanner()
    {
        if (!Box.HasItem(Sel.Spanner)) return;
        Messages.HideMessageBox();
        Box.UseItem(Items.Spanner);
        Save.SetGimmickFlag(Flag.UseSpanner);
        Play(SE.ClearGimmick);
        Box.HideDetailImage();
        plateBefore.Hide();
        carBefore.Hide();
    }

    public void UseItemCombineTipBasementKey()
    {
        if (Box.HasItem(Sel.TipOfBasementKey)) CombineBasementKey();
    }

    public void UseItemCombineHeadBasementKey()
    {
        if (Box.HasItem(Sel.HeadOfBasementKey)) CombineBasementKey();
    }

    private void CombineBasementKey()
    {
        Messages.HideMessageBox();
        Box.UseItem(Items.HeadOfBasementKey);
        Box.UseItem(Items.TipOfBasementKey);
        Box.SetItem(Items.BasementKey);
        Save.SetGimmickFlag(Flag.UseCombineBasementKey);
        Play(SE.GetItem);
        Box.ShowItemZoomImage(Sel.BasementKey);
        Hints.CloseCombineBasementKey();
    }

    public void UseItemWire()
    {
        if (!Box.HasItem(Sel.Wire)) return;
        Messages.HideMessageBox();
        Nav.OnBackArrow();
        Box.UseItem(Items.Wire);
        Box.SetItem(Items.HeadOfBasementKey);
        Box.ShowItemZoomImage(Sel.HeadOfBasementKey);
        Save.SetGimmickFlag(Flag.UseWire);
        Play(SE.ClearGimmick);
    }

    public void UseItemBasementKey()
    {
        if (!Box.HasItem(Sel.BasementKey)) return;
        Messages.HideMessageBox();
        Nav.OnBackArrow();
        Box.UseItem(Items.BasementKey);
        Save.SetGimmickFlag(Flag.UseBasementKey);
        Play(SE.ClearGimmick);
        Box.HideDetailImage();
        basementDoorBefore.Hide();
    }

    public void UseItemBottleOpener()
    {
        if (!Box.HasItem(Sel.BottleOpener)) return;
        Messages.HideMessageBox();
        Box.UseItem(Items.BottleOpener);
        Save.SetGimmickFlag(Flag.UseBottleOpener);
        Play(SE.BottleOpen);
        openBottole.Show();
        zoomRBBefore.Hide();
    }

    public void GetItemBatteryBottle()
    {
        Box.UseItem(Items.EnergyDrink);
        Box.HideDetailImage();
    }

    public void UseItemBatteryFirst()
    {
        if (Box.HasItem(Sel.BatteryField)) FirstBattery(Items.BatteryField);
        if (Box.HasItem(Sel.BatteryBottle)) FirstBattery(Items.BatteryBottle);
    }

    private void FirstBattery(Items battery)
    {
        Messages.HideMessageBox();
        Box.UseItem(battery);
        Save.SetGimmickFlag(Flag.UseCombineBatteryA);
        Play(SE.ClearGimmick);
        combineFirst.Show();
    }

    public void UseItemBatterySecond()
    {
        if (Box.HasItem(Sel.BatteryField)) SecondBattery(Items.BatteryField);
        if (Box.HasItem(Sel.BatteryBottle)) SecondBattery(Items.BatteryBottle);
    }

    private void SecondBattery(Items battery)
    {
        Messages.HideMessageBox();
        Box.UseItem(battery);
        Box.UseItem(Items.RemoteControlOff);
        Box.SetItem(Items.RemoteControlOn);
        Save.SetGimmickFlag(Flag.UseCombineBatteryB);
        Play(SE.ClearGimmick);
        Box.ShowItemZoomImage(Sel.RemoteControlOn);
        remoteControlOnImage.Hide();
        Hints.CloseCombineRemoCon();
    }

    public void UseItemBlackLight()
    {
        if (!Box.HasItem(Sel.RemoteControlOn)) return;
        Messages.HideMessageBox();
        Nav.OnBackArrow();
        Save.SetGimmickFlag(Flag.UseRemoConBlackLight);
        Play(SE.ClearGimmick);
        Box.HideDetailImage();
        Messages.ShowMessage("反応した音がなった", "I heard the remote control respond.");
        blackLightBefore.Hide();
        zoomButton.Hide();
        Hints.CloseRemoConDoorBlackLight();
    }

    public void UseItemDJBooth()
    {
        if (!Box.HasItem(Sel.RemoteControlOn)) return;
        Messages.HideMessageBox();
        Save.SetGimmickFlag(Flag.UseRemoConDJ);
        Play(SE.ClearGimmick);
        Box.HideDetailImage();
        djBoothBefore.Hide();
        maruBefore.Hide();
        chefZoom.Hide();
    }

    public void UseItemRemoconWall()
    {
        if (!Box.HasItem(Sel.RemoteControlOn)) return;
        Messages.HideMessageBox();
        Save.SetGimmickFlag(Flag.UseRemoConWall);
        Play(SE.ClearGimmick);
        Box.HideDetailImage();
        staffroomBefore.Hide();
        recordsBefore.Hide();
        Box.UseItem(Items.RemoteControlOn);
        Hints.CloseFindLastKeyBox();
    }

    public void UseItemLastKey()
    {
        if (!Box.HasItem(Sel.LastKey)) return;
        Messages.HideMessageBox();
        Play(SE.ClearGimmick);
        Box.HideDetailImage();
        exitDoor.Hide();
    }
}
