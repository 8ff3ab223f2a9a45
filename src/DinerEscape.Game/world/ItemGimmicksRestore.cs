using DinerEscape.Game.Inventory;
using DinerEscape.Game.State;
using static DinerEscape.Game.Inventory.ItemManager;
using static DinerEscape.Game.State.SaveManager;

namespace DinerEscape.Game.World;

// Rebuilds, from the saved record, the look that the item uses and the animations leave behind, in fifteen groups.
public sealed partial class ItemGimmicks
{
    private void Restore()
    {
        var save = SaveManager.instance!;
        var box = ItemBox.instance!;
        bool F(Flag f) => save.GetGimmickFlag(f);

        // 1. Drink dispenser.
        if (F(Flag.UseBubbleCleaner))
        {
            drinkDispenserBefore.Hide();
            if (F(Flag.UseKitchenCloth)) drinkDispenserOnBubble.Hide();
        }

        // 2. Posters.
        if (F(Flag.UseScrewDriver))
        {
            posterBefore.Hide();
            twoPoster.Hide();
            inCounterAreaBefore.Hide();
        }

        // 3. Staff-room door.
        if (F(Flag.UseStaffRoomKey)) staffRoomDoorBefore.Hide();

        // 4. Can, can opener and can button.
        bool canOpened = F(Flag.UseCanOpener);
        bool buttonB = F(Flag.UseButtonB);
        if (canOpened && buttonB)
        {
            openCan.Hide();
            box.UseItem(Items.CanOpener);
            box.UseItem(Items.Can);
        }
        else if (canOpened)
        {
            openCan.Show();
            zoomBefore.Hide();
            box.UseItem(Items.CanOpener);
            box.UseItem(Items.Can);
            box.SetItem(Items.ButtonCan);
        }
        else openCan.Hide();

        // 5. Locker buttons.
        if (F(Flag.UseButtonA)) leftLockerButton.Hide();
        if (buttonB) rightLockerButton.Hide();

        // 6 to 9. Each from its own flag: a use saved before the can button went into the locker must not be
        // undone after a restart, since its item is already used up.
        if (F(Flag.UseWagonKey))
        {
            mapAreaBefore.Hide();
            restroomBefore.Hide();
        }
        if (F(Flag.UseNippers))
        {
            wireBefore.Hide();
            gasolineBefore.Hide();
        }
        if (F(Flag.UseSpanner))
        {
            plateBefore.Hide();
            carBefore.Hide();
        }
        if (F(Flag.UseHandle))
        {
            holeBefore.Hide();
            rightAreaBefore.Hide();
        }

        // 10. Basement key and basement door.
        if (F(Flag.UseCombineBasementKey))
        {
            if (F(Flag.UseBasementKey))
            {
                box.UseItem(Items.BasementKey);
                basementDoorBefore.Hide();
            }
            else box.SetItem(Items.BasementKey);
        }

        // 11. Batteries and remote control.
        bool first = F(Flag.UseCombineBatteryA), second = F(Flag.UseCombineBatteryB);
        bool fieldUsed = save.GetUsedItemData(Items.BatteryField), bottleUsed = save.GetUsedItemData(Items.BatteryBottle);
        if (first && second && fieldUsed && bottleUsed)
        {
            remoteControlOnImage.Show();
            combineSecond.Hide();
            openBottole.Hide();
            box.UseItem(Items.BatteryBottle);
            if (!F(Flag.UseRemoConWall)) box.SetItem(Items.RemoteControlOn);
        }
        else if (first && !second && fieldUsed && !bottleUsed)
        {
            combineFirst.Show();
            remoconBackImage.Hide();
            remoconBackOpenImage.Hide();
            box.SetItem(Items.RemoteControlOff);
            box.SetItem(Items.BatteryBottle);
        }
        else if (first && !second && !fieldUsed && bottleUsed)
        {
            combineFirst.Show();
            remoconBackImage.Hide();
            remoconBackOpenImage.Hide();
            box.SetItem(Items.RemoteControlOff);
            box.UseItem(Items.BatteryBottle);
            box.SetItem(Items.BatteryField);
        }
        else
        {
            combineFirst.Hide();
            remoconBackImage.Hide();
            remoconBackOpenImage.Hide();
        }

        // 12. Bottle opener, records and wall button.
        bool wall = F(Flag.UseRemoConWall), opener = F(Flag.UseBottleOpener);
        bool bottleTaken = save.GetItemData(Items.BatteryBottle);
        if (wall && opener && bottleTaken)
        {
            staffroomBefore.Hide();
            recordsBefore.Hide();
            wallButtonBefore.Hide();
            staffRoomBefore.Hide();
            box.UseItem(Items.BottleOpener);
            box.UseItem(Items.EnergyDrink);
        }
        else if (!wall && opener)
        {
            openBottole.Hide();
            zoomRBBefore.Hide();
            box.UseItem(Items.BottleOpener);
            box.UseItem(Items.EnergyDrink);
            if (!first) box.SetItem(Items.BatteryBottle);
        }
        else openBottole.Hide();

        // 13. DJ door.
        if (F(Flag.UseRemoConDoor))
        {
            djDoorBefore.Hide();
            djAreaBefore.Hide();
        }

        // 14. Black light.
        if (F(Flag.UseRemoConBlackLight))
        {
            blackLightBefore.Hide();
            zoomButton.Hide();
        }

        // 15. DJ booth.
        if (F(Flag.UseRemoConDJ))
        {
            djBoothBefore.Hide();
            maruBefore.Hide();
            chefZoom.Hide();
        }
    }
}
