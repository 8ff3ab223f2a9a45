/*
 * Takes a snapshot of the running game as an Expectation and describes how two such snapshots
 * differ. Observe reads the scene, stage, items and flags from the runtime and the managers
 * without changing them, and Difference compares the results field by field as plain strings.
 */
using DinerEscape.Game.Inventory;
using DinerEscape.Game.Navigation;
using DinerEscape.Game.Scenes;
using DinerEscape.Game.State;
using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Scenes;
using static DinerEscape.Game.Inventory.ItemManager;

namespace DinerEscape.Content.Walkthrough;

/// <summary>What a player can see of the game's progress, as the walkthrough records and checks it.</summary>
public static class GameState
{
    public static Expectation Observe(SceneRuntime runtime)
    {
        // Stage and items are read only in the main scene with a live MoveManager; otherwise they
        // become null and empty. Flags depend on SaveManager alone, so they can appear in other
        // scenes.
        bool inMain = runtime.ActiveSceneName == SceneNames.Main && Live.Is(MoveManager.instance);
        return new Expectation
        {
            Scene = runtime.ActiveSceneName,
            Stage = inMain ? MoveManager.instance!.CurrentStage.ToString() : null,
            Holds = inMain
                ? string.Join(" ", Enum.GetValues<Items>().Where(i => i != Items.Max && ItemBox.instance!.GetItem(i)))
                : "",
            Flags = Live.Is(SaveManager.instance)
                ? string.Join(" ", Enum.GetValues<SaveManager.Flag>().Where(f => f != SaveManager.Flag.Max && SaveManager.instance!.GetGimmickFlag(f)))
                : "",
        };
    }

    /// <summary>Where the observed state differs from the expected one, or null when it matches.</summary>
    public static string? Difference(Expectation expected, Expectation seen)
    {
        // List order matters, but Observe follows enum value order, so equal sets give equal text.
        // Expecting "A" and seeing "A B" gives "flags [A B], expected [A]".
        var diffs = new List<string>();
        if (expected.Scene != seen.Scene) diffs.Add($"scene {seen.Scene}, expected {expected.Scene}");
        if (expected.Stage != seen.Stage) diffs.Add($"stage {seen.Stage}, expected {expected.Stage}");
        if (expected.Holds != seen.Holds) diffs.Add($"holds [{seen.Holds}], expected [{expected.Holds}]");
        if (expected.Flags != seen.Flags) diffs.Add($"flags [{seen.Flags}], expected [{expected.Flags}]");
        return diffs.Count == 0 ? null : string.Join("; ", diffs);
    }
}
