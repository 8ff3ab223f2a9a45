/*
 * Scripts one complete playthrough as calls on a Recorder, which plays each step on its host at
 * once and adds it to the step list. PlayTitle, PlayMain and PlayEnding share that recorder and
 * run in this order, each starting from the view and items the one before left. Within them the
 * order matters too, because items, unlocked views and the current view carry over from step to
 * step. A Check stores the observed game state on the step recorded last, so its position decides
 * which step carries the expectation.
 */
using DinerEscape.Content.Walkthrough;
using static DinerEscape.Game.Inventory.ItemManager;
using static DinerEscape.Game.Navigation.MoveManager;

namespace DinerEscape.Tools.Walkthrough;

/// <summary>
/// The way through the diner, in the order the world allows: every item from where it lies to where it is used,
/// every lock with the answer its clue gives, then out through the exit.
/// </summary>
public static class WalkthroughPlan
{
    /// <summary>A new game from the title: the story, then the way into the diner, past an advertisement if one loaded.</summary>
    public static void PlayTitle(Recorder r)
    {
        r.Tap("NewGameButton", "New Game");
        // One tap per story text, so the number of recorded steps follows the length of
        // StoryTexts.
        for (int i = 0; i < DinerEscape.Game.Messages.TextManager.StoryTexts.Count; i++) r.Tap("OpeningPage", $"story page {i + 1}");
        r.Wait(4, "the house advertisement counts down, or the screen fades into the diner");
        // The advertisement may not be there, so this uses TapIfShown where the other taps need
        // their element to exist.
        r.TapIfShown("HouseInterstitialClose", "close the advertisement");
        r.Wait(2.5f, "into the diner");
        r.Check();
    }

    /// <summary>Out through the exit into the night, the ending, and back to the title.</summary>
    public static void PlayEnding(Recorder r)
    {
        // Makes no walk of its own: it relies on PlayMain ending at the exit view with the door
        // unlocked.
        r.Tap("goOutside", "step outside");
        r.Wait(2.5f, "the screen fades into the ending");
        // Takes the wait from the clip's own duration plus half a second, so it keeps pace if the
        // clip's length changes.
        r.Wait(DinerEscape.Content.Scenes.Clear.EndingClip.Duration + 0.5f, "the ending plays");
        // Must come before the next tap, or the state of the ending screen would not be recorded.
        r.Check();
        r.Tap("ToTitleButton", "back to the title");
        r.Wait(2.5f, "the title, with the clear badge");
        r.Check();
    }

    public static void PlayMain(Recorder r)
    {
        // Walks to the lock, enters the taps that LockEntry derives from the answer, and checks
        // once, so only the final tap carries an expectation. An unknown lock name throws
        // ArgumentException. A lock that yielded no taps would put the expectation on whatever
        // step came before.
        void Lock(GameStages where, string lockName)
        {
            r.Go(where);
            foreach (var tap in LockEntry.For(lockName)) r.Tap(tap, $"{lockName} lock");
            r.Check();
        }

        // The ground floor: what lies about, and the clues on the walls.
        r.Take(GameStages.ZoomJukeBoxCap, Items.ScrewDriver);
        // Photo does not call Check, so this step has no expectation; its effect on the state
        // first shows in the next checked step.
        r.Photo(GameStages.ZoomWall, 0);
        r.Take(GameStages.CounterArea, Items.OrderMemo);
        r.Take(GameStages.BoxTableArea, Items.ButtonField);
        r.Take(GameStages.BoxTableAreaPosters, Items.DonutsMenu);
        r.Photo(GameStages.BoxTableAreaFlags, 3);
        r.Take(GameStages.RestRoomAreaWater, Items.BubbleCleaner);
        // The corners that only have something to say.
        foreach (var (where, remark) in new[]
                 {
                     (GameStages.RestRoomNeonSigh, "talk-NeonSign"), (GameStages.RestRoomAreaZoomRightPlate, "talk-WallPlate"),
                     (GameStages.RestRoomReceiving, "talk-Receiving"), (GameStages.CounterAreaDoorIG, "talk-SwingDoor"),
                 })
        {
            // Go records one tap for each move on the shortest path and none when already at the
            // view. It throws if the view cannot be reached.
            r.Go(where);
            r.Tap(remark, "read what it says");
        }
        r.Photo(GameStages.MapAreaZoomMapLeft, 1);
        r.Photo(GameStages.MapAreaZoomMapRight, 2);

        // Behind the counter: the poster, the shelf, the kitchen.
        r.Go(GameStages.INCounterAreaPosterZoomIG);
        r.Use(Items.ScrewDriver, "use-UseItemScrewDriver", "unscrew the poster");
        // Tapped directly, without the walk that Photo makes, so it depends on the view left by
        // unscrewing the poster.
        r.Tap("camera-4", "photograph the blender card");
        Lock(GameStages.INCounterAreaShelfG, "KitchenShelf");
        r.Take(GameStages.INCounterAreaShelfG, Items.KitchenCloth);
        Lock(GameStages.INKitchenLeftBlenderG, "Blender");
        r.Take(GameStages.INKitchenLeftBlenderG, Items.StaffRoomKey);
        r.Go(GameStages.INKitchenLeftDispenserIG);
        r.Use(Items.BubbleCleaner, "use-UseItemBubbleCleaner", "spray the black paint");
        r.Use(Items.KitchenCloth, "use-UseItemKitchenCloth", "wipe the bubbles off");
        r.Photo(GameStages.INKitchenLeftDispenserLeft, 5);
        r.Photo(GameStages.INKitchenLeftDispenserRight, 6);
        Lock(GameStages.INKitchenRightShowcaseG, "ShowCase");
        r.Take(GameStages.INKitchenRightShowcaseG, Items.Nippers);
        Lock(GameStages.INKitchenLeftRefrigeratorG, "Refrigerator");
        r.Take(GameStages.INKitchenLeftRefrigeratorG, Items.CanOpener);
        r.Go(GameStages.INKitchenArea_Door);
        r.Use(Items.StaffRoomKey, "use-UseItemStaffRoomKey", "unlock the staff room");

        // The staff room: the can, the locker.
        r.Take(GameStages.StaffRoomAreaCan, Items.Can);
        // Enlarge selects the can and opens its picture; the next two steps then work on that
        // picture, so they cannot be moved ahead of it.
        r.Enlarge(Items.Can);
        r.Use(Items.CanOpener, "use-UseItemCanOpener", "open the can");
        r.Tap("pickup-ButtonCan", "take the button out of the can");
        r.Check();
        r.Tap("itemCloseButton", "close the picture");
        r.Go(GameStages.StaffRoomAreaLockerG);
        r.Use(Items.ButtonField, "use-UseItemLockerButton-Left", "fit the first button");
        // ButtonCan comes out of the can opened above and ButtonField from the box tables, so both
        // errands must precede the locker.
        r.Use(Items.ButtonCan, "use-UseItemLockerButton-Right", "fit the second button");
        Lock(GameStages.StaffRoomAreaLockerG, "Locker");
        r.Take(GameStages.StaffRoomAreaLockerG, Items.WagonKey);

        // The wagon: its drawer, its clamp.
        Lock(GameStages.MapAreaWagonG, "DrinkWagon");
        r.Take(GameStages.MapAreaWagonG, Items.BatteryField);
        Lock(GameStages.INKitchenRightEnergyDrinkG, "EnergyDrink");
        r.Take(GameStages.INKitchenRightEnergyDrinkG, Items.EnergyDrink);
        r.Go(GameStages.MapAreaWagonRockIG);
        r.Use(Items.WagonKey, "use-UseItemWagonKey", "unlock the wheel clamp: the wagon rolls aside");

        // The side rooms: the car, the shelves, the table game, the wall hole.
        r.Take(GameStages.LeftAreaCarAreaStop, Items.Spanner);
        r.Go(GameStages.LeftAreaCarAreaPlate);
        r.Use(Items.Spanner, "use-UseItemSpanner", "unbolt the number plate");
        r.Photo(GameStages.LeftAreaCarAreaDropPlate, 7);
        r.Go(GameStages.LeftAreaCarAreaGasolin);
        r.Use(Items.Nippers, "use-UseItemNippers", "cut the wire round the fuel lid");
        r.Take(GameStages.LeftAreaCarAreaGasolin, Items.Wire);
        r.Photo(GameStages.RightAreaTableGame, 9);
        // This lock has no enter key, so the expectation lands on the last wheel press. With six
        // symbols and a first press showing 1, symbol 3 takes 1 + Mod(3 - 1, 6) = 3 presses and
        // symbol 0 takes none.
        Lock(GameStages.LeftAreaCarAreaGasolin, "Gasoline");
        r.Take(GameStages.LeftAreaGasolinClear, Items.TipOfBasementKey);
        Lock(GameStages.LeftAreaShelfRed, "RedShelf");
        r.Take(GameStages.LeftAreaShelfRed, Items.Handle);
        r.Go(GameStages.RightAreaHandleHole);
        r.Use(Items.Handle, "use-OnWallHole", "turn the handle in the wall hole");
        // Use has already checked the state right after the tap. Waiting and checking again
        // records a second expectation, on the wait step, once the shutter has moved.
        r.Wait(2, "the shutter winds up");
        r.Check();
        r.Photo(GameStages.RightArea, 8);
        // Each wheel is turned the shorter way. With 22 symbols, symbol 5 takes 6 down presses
        // against 17 up, while symbol 20 takes 2 up against 21 down.
        Lock(GameStages.LeftAreaShelfWhite, "WhiteShelf");
        r.Take(GameStages.LeftAreaShelfWhite, Items.BottleOpener);

        // The drink's battery and the remote control.
        r.Enlarge(Items.EnergyDrink);
        r.Use(Items.BottleOpener, "use-UseItemBottleOpener", "open the bottle");
        r.Tap("pickup-BatteryBottle", "take the battery out of the bottle");
        r.Check();
        Lock(GameStages.ZoomJukeBoxButton, "JukeBox");
        r.Take(GameStages.ZoomJukeBoxButton, Items.RemoteControlOff);
        r.Enlarge(Items.RemoteControlOff);
        r.Use(Items.BatteryField, "use-UseItemBatteryFirst", "put in the first battery");
        // No step takes RemoteControlOn, yet the basement steps select it, so it has to be in the
        // box once both batteries are in.
        r.Use(Items.BatteryBottle, "use-UseItemBatterySecond", "put in the second battery");
        r.Tap("itemCloseButton", "close the picture");

        // The key to the basement.
        r.Go(GameStages.RestRoomAreaRestRoomHoleZoom);
        r.Use(Items.Wire, "use-OnUseWire", "fish in the hole with the wire");
        r.Wait(2, "the wire comes out with the key head");
        r.Check();
        // BasementKey is likewise never taken: it has to come from this joining, which needs the
        // wire's find first. No Enlarge precedes it, so the closing tap below relies on a picture
        // being open already.
        r.Use(Items.TipOfBasementKey, "use-UseItemCombineTipBasementKey", "join the two halves");
        r.Tap("itemCloseButton", "close the picture");
        r.Go(GameStages.RestRoomAreaDoorZoom);
        r.Use(Items.BasementKey, "use-UseItemBasementKey", "unlock the basement door");

        // The basement: the DJ door, the black light, the booth, Maru.
        r.Go(GameStages.B1FDJAreaLightMonitor);
        // The switched-on remote is used here and three more times, up to the staff-room wall.
        // Select skips its tap when ItemBox already reports the item.
        r.Use(Items.RemoteControlOn, "use-OnUseRemocon", "point the remote at the sensor");
        r.Wait(2, "the DJ door slides open");
        r.Check();
        r.Go(GameStages.B1FDJAreaMaru);
        r.Use(Items.RemoteControlOn, "use-UseItemBlackLight", "switch on the black light");
        r.Photo(GameStages.B1FDJArea, 10);
        // Has no Go of its own; it works in the view that the photo just before walked to.
        r.Use(Items.RemoteControlOn, "use-UseItemDJBooth", "switch on the booth");
        Lock(GameStages.B1FDJAreaDJButtonG, "DJBooth");
        r.Take(GameStages.B1FDJAreaDJButtonG, Items.Record);
        r.Take(GameStages.B1FDJAreaMaru, Items.MaruMemo);

        // Back upstairs: the staff-room wall, the poster, the key box.
        r.Go(GameStages.StaffRoomArea);
        r.Use(Items.RemoteControlOn, "use-UseItemRemoconWall", "point the remote at the wall sensor");
        r.Go(GameStages.StaffRoomAreaWallButton);
        // The button needs no item, so this is a plain Tap, and the only expectation is the one
        // put on the wait below.
        r.Tap("use-OnWallButton", "press the button in the wall");
        r.Wait(2, "the poster moves");
        r.Check();
        r.Photo(GameStages.StaffRoomArea, 11);
        Lock(GameStages.StaffRoomAreaSecretKeyBox, "LastKeyBox");
        r.Take(GameStages.StaffRoomAreaSecretKeyBox, Items.LastKey);

        // Out.
        r.Go(GameStages.RestRoomAreaExit);
        // Leaves the player at the exit view, where PlayEnding starts.
        r.Use(Items.LastKey, "use-UseItemLastKey", "unlock the exit");
    }
}
