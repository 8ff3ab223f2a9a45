using DinerEscape.Runtime.Geometry;
using static DinerEscape.Game.Navigation.MoveManager;

namespace DinerEscape.Content.Scenes.Main;

/// <summary>What the player remarks at the <c>talk-</c> hotspots that the game's text manager has no line for.</summary>
public static class Remarks
{
    public static readonly IReadOnlyDictionary<string, (string Japanese, string English)> ByTopic =
        new Dictionary<string, (string, string)>
        {
            ["WallPlate"] = ("古いホーローの看板だ。「お客様専用」", "An old enamel plate: 'Restrooms for customers only.'"),
            ["NeonSign"] = ("ネオンサインがチカチカしている", "The neon sign is flickering."),
            ["Receiving"] = ("搬入口だ。外からしか開かないようだ", "The delivery hatch. It only opens from outside."),
            ["SwingDoor"] = ("カウンターのスイングドアだ。引っかかって開かない。カウンターの上の跳ね上げ板から中に入れそう", "The counter's swing door. It's jammed, but the lift-up flap on the counter top looks like the way behind it."),
        };

    /// <summary>
    /// Drawn things that look usable and are no hotspot: a tap on the layer that draws them gets a remark. Each of
    /// these layers goes when its door opens, so the remark is never wrong.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, (string Japanese, string English)> ByLayer =
        new Dictionary<string, (string, string)>
        {
            ["exitDoor"] = ("出口だ。カギがかかっていて開かない", "The exit. It is locked."),
            ["basementDoorBefore"] = ("地下室のドアだ。カギがかかっている", "The basement door. It is locked."),
            ["staffRoomDoorBefore"] = ("スタッフルームのドアだ。カギがかかっている。横に読み取り機がある", "The staff-room door. It is locked; there is a key reader beside it."),
            ["djDoorBefore"] = ("扉は閉まっている。どこかで開けられそうだ", "The door is shut. Something must open it."),
        };

    /// <summary>Drawn things that no layer holds: a remark hotspot of their own, in the view's units.</summary>
    public static readonly IReadOnlyList<(GameStages View, string Name, RectF Rect, string Japanese, string English)> Spots =
    [
        (GameStages.INKitchenArea_Door, "remark-StaffDoor", new RectF(560, 100, 330, 775),
            "スタッフルームのドアだ。横の読み取り機にカギがいる", "The staff-room door. The reader beside it wants a key."),
        (GameStages.RestRoomAreaRestRoom, "remark-Stall", new RectF(110, 120, 310, 580),
            "トイレの個室だ。中には何もない", "A rest-room stall. There is nothing inside."),
    ];
}
