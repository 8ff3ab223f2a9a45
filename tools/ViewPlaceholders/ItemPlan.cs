/*
 * Builds one planned picture for each item name, in list order, by passing the names through
 * Picture. Items with something to use, find or read have their own arm in its switch, and the
 * others get an empty plan with the description from ItemDrawings. PlanChecks later tests the ids
 * and rectangles, and the program writes a picture and an icon for each entry.
 */
using DinerEscape.Tools.ViewPlaceholders.Plan;
using static DinerEscape.Tools.ViewPlaceholders.Plan.ViewBuilder;

namespace DinerEscape.Tools.ViewPlaceholders;

/// <summary>
/// The enlarged item pictures (800 × 800, shown over the frame) and the ids inside them: the item uses that are
/// made while a picture is open, and the pick-ups that come out of an opened can or bottle.
/// </summary>
public static class ItemPlan
{
    /// <summary>The 27 items in item order.</summary>
    public static readonly IReadOnlyList<string> Items =
    [
        "OrderMemo", "Can", "BubbleCleaner", "KitchenCloth", "EnergyDrink", "ScrewDriver", "StaffRoomKey", "CanOpener",
        "ButtonField", "ButtonCan", "WagonKey", "DonutsMenu", "Nippers", "Wire", "HeadOfBasementKey", "Spanner", "Handle",
        "TipOfBasementKey", "BasementKey", "BottleOpener", "BatteryField", "BatteryBottle", "RemoteControlOff",
        "RemoteControlOn", "MaruMemo", "Record", "LastKey",
    ];

    /// <summary>
    /// Must stay below Items: static initializers run in textual order, and Items would still be
    /// null here if this came first. The list is built once, so later readers share the same plans.
    /// </summary>
    public static IReadOnlyList<PlannedView> Pictures { get; } = Items.Select(Picture).ToList();

    /// <summary>
    /// Rectangles are in the 800 × 800 picture's coordinates, inside nested blocks too. A state
    /// that hides another is added after it and names it in covers, and must contain its centre:
    /// the closed can spans 180 to 620 both ways, around the opened can's centre at (400, 400).
    /// Covers takes full ids, hence "use-UseItemBatteryFirst" with its prefix, while Use and Pickup
    /// add the prefix themselves. The one-battery layer spans x 190 to 610 and y 470 to 690, so it
    /// lies over the first bay's centre (290, 580) and holds the second bay. A new item needs an
    /// arm here only if its picture has ids or a note.
    /// </summary>
    private static PlannedView Picture(string item) => item switch
    {
        "Can" => new ViewBuilder()
            .State("openCan", "the opened can", R(200, 200, 400, 400),
                inside: b => b.Pickup("ButtonCan", "a button inside the can", R(320, 320, 160, 160)))
            .State("zoomBefore", "the closed can", R(180, 180, 440, 440), covers: ["openCan"],
                inside: b => b.Use("UseItemCanOpener", "the lid", R(200, 200, 400, 400)))
            .Build(item, "a can", 800),
        "EnergyDrink" => new ViewBuilder()
            .State("openBottole", "the opened bottle", R(200, 120, 400, 560),
                inside: b => b.Pickup("BatteryBottle", "a battery inside the bottle", R(320, 300, 160, 200)))
            .State("zoomRBBefore", "the capped bottle", R(180, 100, 440, 600), covers: ["openBottole"],
                inside: b => b.Use("UseItemBottleOpener", "the cap", R(200, 120, 400, 560)))
            .Build(item, "an energy drink", 800),
        "RemoteControlOff" => new ViewBuilder()
            .State("remoconBackImage", "the back cover", R(150, 450, 500, 250), passthrough: true)
            .State("remoconBackOpenImage", "the back cover opened", R(150, 450, 500, 250), passthrough: true)
            .Use("UseItemBatteryFirst", "first battery bay", R(200, 480, 180, 200))
            .State("combineFirst", "one battery in", R(190, 470, 420, 220), covers: ["use-UseItemBatteryFirst"],
                inside: b => b.Use("UseItemBatterySecond", "second battery bay", R(420, 480, 180, 200)))
            .State("combineSecond", "second battery in", R(410, 470, 200, 220), passthrough: true)
            .State("remoteControlOnImage", "the lamp of the remote", R(150, 120, 500, 300), passthrough: true)
            .Build(item, "a remote control without batteries", 800),
        "HeadOfBasementKey" => new ViewBuilder()
            .Use("UseItemCombineTipBasementKey", "where the tip fits", R(200, 200, 400, 400))
            .Build(item, "the head of a key", 800),
        "TipOfBasementKey" => new ViewBuilder()
            .Use("UseItemCombineHeadBasementKey", "where the head fits", R(200, 200, 400, 400))
            .Build(item, "the tip of a key", 800),
        "OrderMemo" => new ViewBuilder()
            .Note("Table 4: 1 cherry pie · 2 chocolate cake · 3 cheesecake · 4 shortcake", R(80, 620, 640, 100))
            .Build(item, "an order memo", 800),
        "DonutsMenu" => new ViewBuilder()
            .Note("↑ → ●  /  ↓ ← ●  /  → ↑ ↓", R(120, 620, 560, 100))
            .Build(item, "the donut menu", 800),
        "Record" => new ViewBuilder()
            .Note("label: H S O I", R(200, 620, 400, 100))
            .Build(item, "a record", 800),
        "MaruMemo" => new ViewBuilder()
            .Note("I T R C", R(200, 620, 400, 100))
            .Build(item, "Maru's memo", 800),
        _ => new ViewBuilder().Build(item, ItemDrawings.Describe(item), 800),
    };
}
