/*
 * Holds the planned views as one declarative table. Each ViewBuilder chain collects the hotspots,
 * layers and clue notes of one view, and its closing Build call gives the view's name and a short
 * text of what it shows. Control runs once, from the initializer of Views through the private
 * Build, and readers then get the finished list. The entries are tied together by strings the
 * compiler does not check: a Zoom or Move target is the name another chain passes to Build, and
 * covers lists ids of the same view, so a rename has to be made at every mention.
 */
using DinerEscape.Tools.ViewPlaceholders.Plan;
using static DinerEscape.Tools.ViewPlaceholders.Plan.ViewBuilder;

namespace DinerEscape.Tools.ViewPlaceholders;

/// <summary>
/// The ids of every view, where the placeholders put them, and which layer must cover which hotspot. This table
/// is the contract between the art and the scene: real art replaces the placeholder files but keeps these ids,
/// their nesting, their file order and the covering. docs/view-ids.md is written from it.
///
/// Rectangles stay inside x 110–890, y 100–875 of the view, clear of the arrow buttons over the frame's edges.
/// </summary>
public static class ViewPlan
{
    /// <summary>
    /// The table is built once, when the class is initialized, and each read returns that same
    /// list. Static initializers run in textual order, so Decisions is still null while Build runs
    /// and no table entry may read it. If a chain throws, using the class fails with a
    /// TypeInitializationException, and the real cause is its inner exception. The list keeps the
    /// order of the chains below, from JukeBoxArea to B1FDJAreaLightMonitor.
    /// </summary>
    public static IReadOnlyList<PlannedView> Views { get; } = Build();

    /// <summary>Where a handler's hotspot goes when the design leaves it open, and why.</summary>
    public static readonly IReadOnlyList<string> Decisions =
    [
        "A use hotspot that a success makes pointless lies inside the layer the use hides, so it goes with it: the screws in `posterBefore`, the bolts in `plateBefore`, the wire in `gasolineBefore`, the paint and the bubbles in `drinkDispenserBefore` and `drinkDispenserOnBubble`, the wall button in `wallButtonBefore`, the keyhole in `exitDoor`, the black-light lamp's switch in `zoomButton`.",
        "`lock-<Lock>` is the lock's panel itself (the panel field binds to it); what the opened lock reveals lies under it, earlier in the file. `kitchenShelfOpen` and `cameraWindow` cover their shelves' pick-ups as well and go with the panel.",
        "The wire goes into the hole through the hole's animation, `use-OnUseWire` in `RestRoomAreaRestRoomHoleZoom`; `UseItemWire` gets no hotspot. The animation's `zoomButtonA` is `zoomA@RestRoomAreaRestRoomHole` and its `fieldWire` lies in that view.",
        "`pickup-HeadOfBasementKey` in `RestRoomAreaRestRoomHoleZoom` is restore-only: the scene hides it, and its pick-up start puts the key head back into the box after a restart.",
        "The DJ booth's receiver `use-UseItemDJBooth` (`B1FDJArea`) lies under both `djDoorBefore` and `blackLightBefore`, and the staff-room sensor `use-UseItemRemoconWall` under `chefZoom`, which the booth hides: door and black light, then booth, then wall. `djBoothBefore` (the booth switched off) and `djAreaBefore` are passthrough pictures.",
        "The DJ door opens from the remote sensor of the monitor, `use-OnUseRemocon` in `B1FDJAreaLightMonitor`.",
        "`UseItemLockerButton` has two hotspots, `use-UseItemLockerButton-Left` inside `leftLockerButton` and `-Right` inside `rightLockerButton`; the sockets lie over the buttons of the locker panel's first and last wheel, so the lock's panel must put those buttons there.",
        "The wall hole's `holeBefore` (passthrough) and `handleHoleBefore` (holding `use-OnWallHole`) both lie in `RightAreaHandleHole`; `rightAreaBefore` covers the neon word and photograph 8 in `RightArea`.",
        "Item uses made while a picture is open lie in the item pictures: the can opener and the button in `Can`, the bottle opener and the battery in `EnergyDrink`, both batteries in `RemoteControlOff` (the second bay inside `combineFirst`), the two key halves in `HeadOfBasementKey` and `TipOfBasementKey`.",
        "Talk topics that `TextManager` has no line for (`WallPlate`, `NeonSign`, `Receiving`, `SwingDoor`) are remarks of the content's own text table.",
    ];

    /// <summary>
    /// Call order matters within a chain, since later nodes are drawn over earlier ones: a layer
    /// follows what it covers, and its rectangle encloses it. In LeftAreaCarArea, zoomD fills x
    /// 380–560, y 720–830 and carBefore x 360–580, y 700–850. Stacked layers are added in reverse
    /// order of play: the dispenser's paint comes last because it must go first, then the bubbles,
    /// then the zooms are free. Rectangles inside a layer use the view's coordinates, like the
    /// keyhole at 580, 430 in exitDoor at 360, 140. Glimpse's second argument repeats its own
    /// view's name.
    /// </summary>
    private static List<PlannedView> Build() =>
    [
        // Row 0: the jukebox corner.
        new ViewBuilder()
            .Zoom('A', "ZoomJukeBox", "jukebox", R(140, 160, 340, 640))
            .Zoom('B', "ZoomWall", "framed picture", R(540, 160, 320, 300))
            .Glimpse("pickup-ScrewDriver", "JukeBoxArea", "screwdriver's handle over the jukebox's top", R(140, 110, 240, 60))
            .Build("JukeBoxArea", "jukebox corner, framed picture"),
        new ViewBuilder()
            .Zoom('A', "ZoomJukeBoxCap", "top of the jukebox", R(200, 140, 600, 200))
            .Zoom('B', "ZoomJukeBoxButton", "button panel", R(260, 420, 480, 320))
            .Glimpse("pickup-ScrewDriver", "ZoomJukeBox", "screwdriver's handle over the top's edge, a glint", R(180, 100, 320, 80))
            .Build("ZoomJukeBox", "jukebox front"),
        new ViewBuilder()
            .Pickup("ScrewDriver", "screwdriver in the dust", R(380, 420, 240, 140))
            .Build("ZoomJukeBoxCap", "dusty top of the jukebox"),
        new ViewBuilder()
            .Pickup("RemoteControlOff", "remote control in the compartment", R(350, 520, 300, 200))
            .Lock("JukeBox", "four-button panel, red lamp", R(160, 140, 680, 700), covers: ["pickup-RemoteControlOff"])
            .Build("ZoomJukeBoxButton", "four-button panel, red lamp"),
        new ViewBuilder()
            .Note("← → → ← →", R(220, 300, 560, 200))
            .Camera(0, "the five arrows ← → → ← →", R(200, 180, 600, 560))
            .Build("ZoomWall", "framed picture: five arrows"),

        // Row 1: the map wall and the drinks wagon.
        new ViewBuilder()
            .Zoom('A', "MapAreaMap", "town map", R(140, 140, 320, 300))
            .Zoom('C', "LeftArea", "passage to the side rooms", R(580, 200, 260, 600))
            .State("mapAreaBefore", "wagon standing in the passage", R(560, 180, 300, 640), covers: ["zoomC"])
            // After the wagon's layer: the wagon stays zoomable while it stands in the passage.
            .Zoom('B', "MapAreaWagon", "drinks wagon", R(140, 500, 320, 300))
            .Build("MapArea", "town map, drinks wagon, passage"),
        new ViewBuilder()
            .Zoom('A', "MapAreaZoomMapLeft", "left half of the map", R(140, 200, 350, 500))
            .Zoom('B', "MapAreaZoomMapRight", "right half of the map", R(510, 200, 350, 500))
            .Build("MapAreaMap", "framed town map"),
        new ViewBuilder()
            .Zoom('A', "MapAreaWagonRockIG", "wheel clamp", R(160, 560, 300, 260))
            .Zoom('B', "MapAreaWagonG", "drawer lock", R(520, 240, 320, 260))
            .Build("MapAreaWagon", "the wagon"),
        new ViewBuilder()
            .Note("ENERGY DRINK $2.75", R(520, 600, 300, 160))
            .Pickup("BatteryField", "battery in the drawer", R(200, 600, 260, 180))
            .Lock("DrinkWagon", "drawer lock, 4 digit wheels", R(140, 140, 720, 700), covers: ["pickup-BatteryField"])
            .Build("MapAreaWagonG", "drawer with 4 digit wheels"),
        new ViewBuilder()
            .Use("UseItemWagonKey", "padlock of the wheel clamp", R(340, 340, 320, 320))
            .Build("MapAreaWagonRockIG", "padlocked wheel clamp"),
        new ViewBuilder()
            .Note("① 3   ② 0   ③ 9", R(220, 360, 560, 200))
            .Camera(1, "route shields ① 3 ② 0 ③ 9", R(200, 200, 600, 560))
            .Build("MapAreaZoomMapLeft", "left half of the map, route numbers"),
        new ViewBuilder()
            .Note("④ 7   ⑤ 2   ⑥ 4", R(220, 360, 560, 200))
            .Camera(2, "route shields ④ 7 ⑤ 2 ⑥ 4", R(200, 200, 600, 560))
            .Build("MapAreaZoomMapRight", "right half of the map, route numbers"),

        // Row 2: the rest-room corridor.
        new ViewBuilder()
            .Zoom('A', "RestRoomAreaBasementDoor", "basement-door side", R(140, 140, 320, 640))
            .Zoom('B', "RestRoomNeonSigh", "neon sign", R(520, 140, 340, 250))
            .Zoom('D', "RestRoomAreaZoomRightPlate", "wall plate", R(560, 440, 260, 220))
            .State("restroomBefore", "the wagon's back at the corridor's edge", R(540, 700, 320, 150), passthrough: true)
            .Build("RestRoomArea", "corridor to the rest rooms"),
        new ViewBuilder()
            .Zoom('A', "RestRoomAreaDoorZoom", "door lock", R(140, 330, 150, 200))
            .Zoom('B', "RestRoomAreaWater", "basin", R(620, 420, 240, 300))
            .Zoom('D', "Basement1F", "the basement door", R(340, 180, 220, 600))
            .State("basementDoorBefore", "closed basement door", R(320, 160, 260, 640), covers: ["zoomD"])
            .Build("RestRoomAreaBasementDoor", "basement door, basin"),
        new ViewBuilder()
            .Pickup("BubbleCleaner", "bubble cleaner by the basin", R(420, 480, 200, 260))
            .Build("RestRoomAreaWater", "basin"),
        new ViewBuilder()
            .Zoom('A', "RestRoomAreaRestRoomHole", "hole in the wall", R(560, 300, 240, 240))
            .Build("RestRoomAreaRestRoom", "the rest room"),
        new ViewBuilder()
            .Zoom('A', "RestRoomAreaRestRoomHoleZoom", "into the hole", R(320, 300, 360, 360))
            .State("fieldWire", "the wire in the hole (shown while it animates)", R(300, 280, 400, 400), passthrough: true)
            .Build("RestRoomAreaRestRoomHole", "the hole"),
        new ViewBuilder()
            // Restore-only: puts the key head back after a restart; the scene keeps it hidden.
            .Pickup("HeadOfBasementKey", "key head (never seen)", R(420, 420, 160, 160), hiddenByScene: true)
            .Use("OnUseWire", "something shiny deep inside", R(300, 300, 400, 400))
            .Build("RestRoomAreaRestRoomHoleZoom", "something shiny deep inside"),
        new ViewBuilder()
            .Zoom('A', "RestRoomArea", "back to the corridor", R(140, 560, 200, 280))
            .Zoom('B', "RestRoomReceiving", "delivery hatch", R(720, 560, 160, 260))
            .Exit("goOutside", "the way out", R(380, 160, 280, 640))
            .State("exitDoor", "locked exit door", R(360, 140, 320, 680), covers: ["goOutside"],
                inside: b => b.Use("UseItemLastKey", "keyhole", R(580, 430, 80, 100)))
            .Build("RestRoomAreaExit", "exit door with a keyhole"),
        new ViewBuilder()
            .Talk("WallPlate", "enamel wall plate", R(250, 250, 500, 400))
            .Build("RestRoomAreaZoomRightPlate", "enamel wall plate"),
        new ViewBuilder()
            .Use("UseItemBasementKey", "keyhole of the basement door", R(380, 330, 240, 340))
            .Build("RestRoomAreaDoorZoom", "basement door's keyhole"),
        new ViewBuilder()
            .Talk("NeonSign", "neon sign", R(200, 250, 600, 400))
            .Build("RestRoomNeonSigh", "neon sign"),
        new ViewBuilder()
            .Talk("Receiving", "delivery hatch", R(220, 260, 560, 420))
            .Build("RestRoomReceiving", "delivery hatch"),

        // Row 3: the booths.
        new ViewBuilder()
            .Zoom('A', "BoxTableAreaPosters", "posters over a booth", R(140, 140, 340, 300))
            .Zoom('B', "BoxTableAreaFlags", "pennant flags", R(520, 140, 340, 260))
            .Pickup("ButtonField", "a button under a table", R(560, 660, 160, 120))
            .Build("BoxTableArea", "booth tables"),
        new ViewBuilder()
            .Pickup("DonutsMenu", "donut menu card on the table", R(360, 560, 280, 200))
            .Build("BoxTableAreaPosters", "posters over a booth"),
        new ViewBuilder()
            .Note("blue · red · yellow · green · light blue · red", R(180, 620, 640, 120))
            .Camera(3, "six pennants: blue dot, red heart, yellow star, green triangle, light-blue diamond, red heart", R(160, 200, 680, 400))
            .Build("BoxTableAreaFlags", "six pennant flags"),

        // Row 4: the counter.
        new ViewBuilder()
            .Zoom('A', "CounterAreaDoorIG", "swing door", R(140, 300, 260, 480))
            .Zoom('B', "INCounterArea", "behind the counter", R(520, 160, 340, 300))
            .Pickup("OrderMemo", "order memo on the counter", R(560, 560, 220, 140))
            .Build("CounterArea", "counter and stools"),
        new ViewBuilder()
            .Talk("SwingDoor", "the counter's swing door", R(260, 220, 480, 560))
            .Build("CounterAreaDoorIG", "the counter's swing door"),

        // Row 5: behind the counter.
        new ViewBuilder()
            .Zoom('A', "INCounterAreaPoster", "poster", R(140, 140, 300, 340))
            .Zoom('B', "INCounterAreaShelfG", "shelf", R(140, 540, 340, 280))
            .Move("toKitchen", "OnRightArrow", "INKitchenArea", "kitchen doorway", R(620, 160, 240, 660))
            .State("inCounterAreaBefore", "the poster seen from here", R(150, 150, 280, 320), passthrough: true)
            .Glimpse("pickup-KitchenCloth", "INCounterArea", "the cloth inside the opened shelf", R(180, 520, 160, 70))
            .Glimpse("kitchenShelfOpen", "INCounterArea", "the shelf's closed doors", R(130, 470, 340, 236))
            .Build("INCounterArea", "behind the counter, kitchen doorway"),
        new ViewBuilder()
            .Zoom('A', "INCounterAreaPosterZoomIG", "the screwed corner", R(560, 520, 260, 260))
            .State("twoPoster", "two posters", R(160, 140, 680, 700), passthrough: true)
            .Build("INCounterAreaPoster", "two posters"),
        new ViewBuilder()
            .Pickup("KitchenCloth", "kitchen cloth on the shelf", R(360, 260, 280, 200))
            .State("kitchenShelfOpen", "closed shelf doors", R(160, 140, 680, 420), covers: ["pickup-KitchenCloth"])
            .Lock("KitchenShelf", "two buttons, red lamp", R(260, 600, 480, 240))
            .Build("INCounterAreaShelfG", "shelf with two buttons"),
        new ViewBuilder()
            .Note("TURN: R L L R R L R", R(220, 300, 560, 200))
            .Camera(4, "recipe card: TURN R L L R R L R", R(200, 200, 600, 520))
            .State("posterBefore", "screwed poster", R(160, 140, 680, 640), covers: ["camera-4"],
                inside: b => b.Use("UseItemScrewDriver", "the screws", R(200, 180, 600, 560)))
            .Build("INCounterAreaPosterZoomIG", "poster corner with screws"),

        // Row 6: the kitchen.
        new ViewBuilder()
            .Zoom('A', "INKitchenLeft", "left side", R(140, 140, 220, 680))
            .Zoom('B', "INKitchenRight", "right side", R(680, 140, 200, 680))
            .Zoom('C', "INKitchenArea_Door", "staff door lock", R(370, 420, 80, 160))
            .Zoom('D', "StaffRoomArea", "through the staff door", R(480, 160, 180, 640))
            .State("staffRoomDoorBefore", "closed staff door", R(460, 140, 220, 680), covers: ["zoomD"])
            .Glimpse("drinkDispenserOnBubble", "INKitchenArea", "bubbles on the dispenser's labels", R(292, 492, 66, 34))
            .Glimpse("drinkDispenserBefore", "INKitchenArea", "black paint on the dispenser's labels", R(290, 492, 70, 42))
            .Build("INKitchenArea", "kitchen"),
        new ViewBuilder()
            .Zoom('A', "INKitchenLeftBlenderG", "blender", R(140, 200, 220, 400))
            .Zoom('B', "INKitchenLeftDispenserIG", "drink dispenser", R(390, 200, 220, 400))
            .Zoom('C', "INKitchenLeftRefrigeratorG", "refrigerator", R(640, 140, 240, 700))
            .Glimpse("drinkDispenserOnBubble", "INKitchenLeft", "bubbles on the dispenser's labels", R(350, 385, 262, 80))
            .Glimpse("drinkDispenserBefore", "INKitchenLeft", "black paint on the dispenser's labels", R(350, 382, 268, 106))
            .Build("INKitchenLeft", "blender, dispenser, refrigerator"),
        new ViewBuilder()
            .Pickup("StaffRoomKey", "staff-room key in the jar", R(400, 300, 200, 160))
            .Lock("Blender", "blender dial, red lamp", R(160, 140, 680, 700), covers: ["pickup-StaffRoomKey"])
            .Build("INKitchenLeftBlenderG", "blender with a dial"),
        new ViewBuilder()
            .Zoom('A', "INKitchenLeftDispenserLeft", "left label", R(180, 300, 280, 300))
            .Zoom('B', "INKitchenLeftDispenserRight", "right label", R(540, 300, 280, 300))
            .State("drinkDispenserOnBubble", "bubbles on the labels", R(160, 280, 680, 340), covers: ["zoomA", "zoomB"],
                inside: b => b.Use("UseItemKitchenCloth", "the bubbles", R(170, 290, 660, 320)))
            .State("drinkDispenserBefore", "black paint over the labels", R(150, 270, 700, 360), covers: ["zoomA", "zoomB"],
                inside: b => b.Use("UseItemBubbleCleaner", "the black paint", R(160, 280, 680, 340)))
            .Build("INKitchenLeftDispenserIG", "drink dispenser"),
        new ViewBuilder()
            .Pickup("CanOpener", "can opener inside", R(380, 560, 240, 160))
            .Lock("Refrigerator", "refrigerator keypad, 6 digit wheels", R(160, 140, 680, 700), covers: ["pickup-CanOpener"])
            .Build("INKitchenLeftRefrigeratorG", "refrigerator keypad"),
        new ViewBuilder()
            .Zoom('A', "INKitchenRightShowcaseG", "cake showcase", R(140, 200, 340, 500))
            .Zoom('B', "INKitchenRightEnergyDrinkG", "drinks cooler", R(520, 200, 340, 500))
            .Build("INKitchenRight", "showcase, drinks cooler"),
        new ViewBuilder()
            .Pickup("Nippers", "nippers inside", R(380, 560, 240, 160))
            .Lock("ShowCase", "cake showcase, 4 wheels", R(160, 140, 680, 700), covers: ["pickup-Nippers"])
            .Build("INKitchenRightShowcaseG", "cake showcase, four wheels"),
        new ViewBuilder()
            .Pickup("EnergyDrink", "energy drink inside", R(400, 520, 200, 240))
            .Lock("EnergyDrink", "cooler lock, 3 digit wheels", R(160, 140, 680, 700), covers: ["pickup-EnergyDrink"])
            .Build("INKitchenRightEnergyDrinkG", "cooler with 3 digit wheels"),
        new ViewBuilder()
            .Use("UseItemStaffRoomKey", "staff-room door lock", R(380, 340, 240, 320))
            .Build("INKitchenArea_Door", "staff-room door lock"),
        new ViewBuilder()
            .Note("1st · 58", R(260, 600, 480, 140))
            .Camera(5, "left nozzle label: 1st · 58", R(200, 240, 600, 480))
            .Build("INKitchenLeftDispenserLeft", "left nozzle label"),
        new ViewBuilder()
            .Note("2nd · 31", R(260, 600, 480, 140))
            .Camera(6, "right nozzle label: 2nd · 31", R(200, 240, 600, 480))
            .Build("INKitchenLeftDispenserRight", "right nozzle label"),

        // Row 7: the staff room.
        new ViewBuilder()
            .Zoom('A', "StaffRoomAreaRecords", "records shelf", R(130, 140, 220, 320))
            .Zoom('B', "StaffRoomAreaCan", "can shelf", R(130, 500, 220, 320))
            .Zoom('C', "StaffRoomAreaLockerG", "locker", R(380, 140, 230, 680))
            .Zoom('D', "StaffRoomAreaWallButton", "wall panel", R(660, 580, 200, 240))
            .Note("one from the record, one from Maru", R(650, 150, 220, 160))
            .Camera(11, "the rule: one from the record, one from Maru", R(650, 140, 220, 180))
            .Use("UseItemRemoconWall", "remote sensor on the wall", R(680, 370, 160, 140))
            .Glimpse("pickup-Can", "StaffRoomArea", "the cherries can on the shelf", R(234, 226, 56, 68))
            .State("staffRoomBefore", "poster over the rule", R(640, 130, 240, 200), covers: ["camera-11"])
            .State("chefZoom", "chef robot in front of the sensor", R(650, 350, 220, 180), covers: ["use-UseItemRemoconWall"])
            .State("staffroomBefore", "closed wall panel", R(640, 560, 240, 280), covers: ["zoomD"])
            .Build("StaffRoomArea", "staff room"),
        new ViewBuilder()
            .Pickup("Can", "a can on the shelf", R(400, 400, 200, 260))
            .Build("StaffRoomAreaCan", "shelf"),
        new ViewBuilder()
            .Zoom('A', "StaffRoomAreaSecretKeyBox", "secret box", R(360, 360, 280, 280))
            .State("recordsBefore", "records in front of the box", R(340, 340, 320, 320), covers: ["zoomA"])
            .Build("StaffRoomAreaRecords", "records shelf"),
        new ViewBuilder()
            .Pickup("WagonKey", "wagon key inside", R(400, 400, 200, 160))
            .Lock("Locker", "locker, 6 colour wheels", R(140, 140, 720, 700), covers: ["pickup-WagonKey"])
            // The empty sockets lie over the buttons of the panel's first and last wheel.
            .State("leftLockerButton", "empty socket over the first wheel", R(176, 370, 112, 130),
                inside: b => b.Use("UseItemLockerButton", "socket", R(176, 370, 112, 130), place: "Left"))
            .State("rightLockerButton", "empty socket over the last wheel", R(712, 370, 112, 130),
                inside: b => b.Use("UseItemLockerButton", "socket", R(712, 370, 112, 130), place: "Right"))
            .Build("StaffRoomAreaLockerG", "locker, 6 colour wheels"),
        new ViewBuilder()
            .State("wallButtonBefore", "the wall button", R(380, 380, 240, 240),
                inside: b => b.Use("OnWallButton", "press the button", R(400, 400, 200, 200)))
            .Build("StaffRoomAreaWallButton", "a button in the wall"),
        new ViewBuilder()
            .Pickup("LastKey", "the last key inside", R(400, 420, 200, 160))
            .Lock("LastKeyBox", "box with 8 letter wheels", R(140, 140, 720, 700), covers: ["pickup-LastKey"])
            .Build("StaffRoomAreaSecretKeyBox", "box with 8 letter wheels"),

        // Row 8: the left side room.
        new ViewBuilder()
            .Zoom('A', "LeftAreaShelfArea", "shelves", R(140, 160, 320, 640))
            .Zoom('B', "LeftAreaCarArea", "vintage car", R(520, 160, 340, 640))
            .Build("LeftArea", "side room"),
        new ViewBuilder()
            .Note("three steps forward, two steps back", R(170, 215, 660, 60))
            .Talk("CarArea", "painted wall text", R(150, 120, 700, 170))
            .Zoom('A', "LeftAreaCarAreaGasolin", "fuel lid", R(150, 300, 180, 180))
            .Zoom('C', "LeftAreaCarAreaStop", "wheel stop", R(660, 640, 200, 160))
            .Zoom('D', "LeftAreaCarAreaDropPlate", "dropped plate", R(380, 720, 180, 110))
            .State("wireBefore", "wire round the fuel lid", R(140, 290, 200, 200), passthrough: true)
            .State("carBefore", "the plate still on the car", R(360, 700, 220, 150), covers: ["zoomD"])
            // Over the plate layer, so that a tap on the plate on the car looks at it.
            .Zoom('B', "LeftAreaCarAreaPlate", "number plate", R(400, 520, 200, 120))
            .State("clearGard", "open floor hatch (shown once open)", R(140, 630, 200, 200),
                inside: b => b.Zoom('E', "LeftAreaGasolinClear", "floor hatch", R(150, 640, 180, 180)))
            .Glimpse("pickup-Spanner", "LeftAreaCarArea", "the spanner by the wheel stop, a glint", R(660, 740, 150, 60))
            .Build("LeftAreaCarArea", "vintage car, painted wall text"),
        new ViewBuilder()
            .Lock("Gasoline", "fuel lid, 5 wheels", R(160, 160, 520, 560))
            .Pickup("Wire", "the cut wire", R(700, 400, 160, 200))
            .State("gasolineBefore", "wire wound round the fuel lid", R(140, 140, 740, 620), covers: ["lock-Gasoline", "pickup-Wire"],
                inside: b => b.Use("UseItemNippers", "the wire", R(160, 160, 700, 580)))
            .Build("LeftAreaCarAreaGasolin", "fuel lid, 5 wheels"),
        new ViewBuilder()
            .State("plateBefore", "bolted number plate", R(200, 260, 600, 360),
                inside: b => b.Use("UseItemSpanner", "the bolts", R(220, 280, 560, 320)))
            .Build("LeftAreaCarAreaPlate", "plate with bolts"),
        new ViewBuilder()
            .Pickup("Spanner", "spanner by the wheel stop", R(360, 520, 280, 160))
            .Build("LeftAreaCarAreaStop", "wheel stop"),
        new ViewBuilder()
            .Zoom('A', "LeftAreaShelfRed", "red shelf", R(140, 160, 340, 640))
            .Zoom('B', "LeftAreaShelfWhite", "white shelf", R(520, 160, 340, 640))
            .Build("LeftAreaShelfArea", "red and white shelves"),
        new ViewBuilder()
            .Pickup("Handle", "handle inside", R(380, 420, 240, 160))
            .Lock("RedShelf", "cross keypad, red lamp", R(160, 140, 680, 700), covers: ["pickup-Handle"])
            .Build("LeftAreaShelfRed", "cross keypad (centre, four arrows)"),
        new ViewBuilder()
            .Pickup("BottleOpener", "bottle opener inside", R(380, 250, 240, 160))
            .State("cameraWindow", "glass door of the shelf", R(160, 140, 680, 400), covers: ["pickup-BottleOpener"])
            .Lock("WhiteShelf", "7 letter wheels", R(160, 560, 680, 280))
            .Build("LeftAreaShelfWhite", "7 letter wheels"),
        new ViewBuilder()
            .Note("↖ ↘ ↙ ↗ ↖ ↙", R(220, 300, 560, 200))
            .Camera(7, "the plate's back: ↖ ↘ ↙ ↗ ↖ ↙", R(200, 200, 600, 520))
            .Build("LeftAreaCarAreaDropPlate", "plate's back on the floor"),
        new ViewBuilder()
            .Pickup("TipOfBasementKey", "key tip under the hatch", R(400, 420, 200, 160))
            .Build("LeftAreaGasolinClear", "open floor hatch"),

        // Row 9: the right side room.
        new ViewBuilder()
            .Zoom('A', "RightAreaHandleHole", "square hole in the wall", R(140, 300, 240, 240))
            .Zoom('B', "RightAreaTableGame", "table game", R(520, 560, 340, 280))
            .Note("HOTDOGS", R(540, 200, 300, 160))
            .Camera(8, "the neon sign outside: HOTDOGS", R(520, 140, 340, 300))
            .State("rightAreaBefore", "boarded window", R(500, 120, 380, 340), covers: ["camera-8"])
            .Build("RightArea", "side room, boarded window"),
        new ViewBuilder()
            .State("holeBefore", "the empty square hole", R(300, 300, 400, 400), passthrough: true)
            .State("handleHoleBefore", "square hole waiting for a handle", R(300, 300, 400, 400),
                inside: b => b.Use("OnWallHole", "the hole", R(320, 320, 360, 360)))
            .Build("RightAreaHandleHole", "square hole in the wall"),
        new ViewBuilder()
            .Note("dice: 2 5 1 4 3", R(220, 620, 560, 140))
            .Camera(9, "five dice showing 2 5 1 4 3", R(200, 240, 600, 360))
            .Build("RightAreaTableGame", "board game, five dice"),

        // Row 10: the basement.
        new ViewBuilder()
            .Zoom('A', "B1FDJArea", "into the DJ room", R(300, 160, 400, 640))
            .Build("Basement1F", "bottom of the stairs"),
        new ViewBuilder()
            .Zoom('A', "B1FDJAreaMaru", "sleeping corner", R(130, 480, 230, 340))
            .Zoom('D', "B1FDJAreaLightMonitor", "monitor", R(690, 560, 190, 260))
            .Zoom('B', "B1FDJAreaDJButtonG", "booth panel", R(400, 560, 220, 240))
            .Use("UseItemDJBooth", "booth receiver", R(420, 360, 200, 140))
            .Note("CHERRY", R(640, 160, 220, 140))
            .Camera(10, "glowing letters on the wall: CHERRY", R(640, 140, 240, 180))
            .State("djAreaBefore", "the room before the DJ door opened", R(130, 130, 230, 320), passthrough: true)
            .State("djBoothBefore", "the booth switched off", R(400, 540, 260, 280), passthrough: true)
            .State("djDoorBefore", "closed DJ door", R(380, 340, 250, 480), covers: ["use-UseItemDJBooth", "zoomB"])
            .State("blackLightBefore", "darkness over the booth wall", R(400, 130, 490, 390), covers: ["use-UseItemDJBooth", "camera-10"])
            .Build("B1FDJArea", "DJ room"),
        new ViewBuilder()
            .Pickup("MaruMemo", "Maru's memo", R(360, 560, 280, 180))
            .State("maruBefore", "Maru asleep", R(300, 400, 420, 400), covers: ["pickup-MaruMemo"],
                inside: b => b.Talk("DJArea", "Maru asleep", R(320, 420, 380, 360)))
            .State("zoomButton", "the black-light lamp", R(640, 140, 220, 220),
                inside: b => b.Use("UseItemBlackLight", "lamp switch", R(650, 150, 200, 200)))
            .Build("B1FDJAreaMaru", "Maru asleep, a black-light lamp"),
        new ViewBuilder()
            .Pickup("Record", "a record inside", R(400, 420, 200, 160))
            .Lock("DJBooth", "booth panel, 6 letter wheels", R(160, 140, 680, 700), covers: ["pickup-Record"])
            .Build("B1FDJAreaDJButtonG", "booth panel, 6 letter wheels"),
        new ViewBuilder()
            .Talk("Moniter", "Maru's profile on the monitor", R(160, 160, 440, 500))
            .Use("OnUseRemocon", "remote sensor", R(640, 300, 200, 200))
            .Build("B1FDJAreaLightMonitor", "monitor with Maru's profile, remote sensor"),
    ];
}
