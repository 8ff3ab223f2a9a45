using DinerEscape.Game.Inventory;
using DinerEscape.Game.State;
using static DinerEscape.Game.Inventory.ItemManager;
using static DinerEscape.Game.State.SaveManager;
using static DinerEscape.Game.World.ItemUses;

namespace DinerEscape.Game.World;

// Rebuilds, from the saved record, the look that the item uses and the animations leave behind, in fifteen groups
// in a fixed order. A group that is only "this flag hides these" reads its row of the table; the others, which
// read several flags or give items back, are written out below.
public sealed partial class ItemGimmicks
{
    private static bool F(Flag flag) => SaveManager.instance!.GetGimmickFlag(flag);

    private void Restore()
    {
        RestoreDrinkDispenser();
        HideWhereSet(FlagHides.Of(ScrewDriver), FlagHides.Of(StaffRoomKey));
        RestoreCanAndItsButton();
        // Groups 6 to 9 each from their own flag: a use saved before the can button went into the locker must not
        // be undone after a restart, since its item is already used up.
        HideWhereSet(FlagHides.Of(LockerButtonField), FlagHides.Of(LockerButtonCan),
            FlagHides.Of(WagonKey), FlagHides.Of(Nippers), FlagHides.Of(Spanner), WallHoleOpened);
        RestoreBasementKeyAndDoor();
        RestoreBatteriesAndRemoteControl();
        RestoreBottleRecordsAndWallButton();
        HideWhereSet(DJDoorOpened, FlagHides.Of(BlackLight), FlagHides.Of(DJBooth));
    }

    private void HideWhereSet(params FlagHides[] groups)
    {
        foreach (var group in groups)
            if (F(group.Flag))
                foreach (var name in group.Hides) Bound(name).Hide();
    }

    // The cloth only counts once the paint is off.
    private void RestoreDrinkDispenser()
    {
        if (!F(Flag.UseBubbleCleaner)) return;
        drinkDispenserBefore.Hide();
        if (F(Flag.UseKitchenCloth)) drinkDispenserOnBubble.Hide();
    }

    // Once the can is open and its button not yet in the locker, the button is in the box, taken out or not.
    private void RestoreCanAndItsButton()
    {
        bool canOpened = F(Flag.UseCanOpener);
        if (canOpened && F(Flag.UseButtonB))
        {
            openCan.Hide();
            Box.UseItem(Items.CanOpener);
            Box.UseItem(Items.Can);
        }
        else if (canOpened)
        {
            openCan.Show();
            zoomBefore.Hide();
            Box.UseItem(Items.CanOpener);
            Box.UseItem(Items.Can);
            Box.SetItem(Items.ButtonCan);
        }
        else openCan.Hide();
    }

    private void RestoreBasementKeyAndDoor()
    {
        if (!F(Flag.UseCombineBasementKey)) return;
        if (F(Flag.UseBasementKey))
        {
            Box.UseItem(Items.BasementKey);
            basementDoorBefore.Hide();
        }
        else Box.SetItem(Items.BasementKey);
    }

    // With one battery in, the other one is given, found or not.
    private void RestoreBatteriesAndRemoteControl()
    {
        var save = SaveManager.instance!;
        bool first = F(Flag.UseCombineBatteryA), second = F(Flag.UseCombineBatteryB);
        bool fieldUsed = save.GetUsedItemData(Items.BatteryField), bottleUsed = save.GetUsedItemData(Items.BatteryBottle);
        if (first && second && fieldUsed && bottleUsed)
        {
            remoteControlOnImage.Show();
            combineSecond.Hide();
            openBottole.Hide();
            Box.UseItem(Items.BatteryBottle);
            if (!F(Flag.UseRemoConWall)) Box.SetItem(Items.RemoteControlOn);
        }
        else if (first && !second && fieldUsed != bottleUsed)
        {
            combineFirst.Show();
            remoconBackImage.Hide();
            remoconBackOpenImage.Hide();
            Box.SetItem(Items.RemoteControlOff);
            if (fieldUsed) Box.SetItem(Items.BatteryBottle);
            else
            {
                Box.UseItem(Items.BatteryBottle);
                Box.SetItem(Items.BatteryField);
            }
        }
        else
        {
            combineFirst.Hide();
            remoconBackImage.Hide();
            remoconBackOpenImage.Hide();
        }
    }

    // Once the remote has been used on the wall the poster shows moved, its animation having no flag of its own.
    // An opened bottle is not shown again: its battery goes straight into the box, unless one is in the remote.
    private void RestoreBottleRecordsAndWallButton()
    {
        bool wall = F(Flag.UseRemoConWall), opener = F(Flag.UseBottleOpener);
        if (wall && opener && SaveManager.instance!.GetItemData(Items.BatteryBottle))
        {
            staffroomBefore.Hide();
            recordsBefore.Hide();
            wallButtonBefore.Hide();
            staffRoomBefore.Hide();
            Box.UseItem(Items.BottleOpener);
            Box.UseItem(Items.EnergyDrink);
        }
        else if (!wall && opener)
        {
            openBottole.Hide();
            zoomRBBefore.Hide();
            Box.UseItem(Items.BottleOpener);
            Box.UseItem(Items.EnergyDrink);
            if (!F(Flag.UseCombineBatteryA)) Box.SetItem(Items.BatteryBottle);
        }
        else openBottole.Hide();
    }
}
