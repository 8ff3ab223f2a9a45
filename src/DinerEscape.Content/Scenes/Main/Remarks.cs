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
            ["SwingDoor"] = ("カウンターのスイングドアだ。中に入れそう", "The counter's swing door. I could get behind the counter."),
        };
}
