using System.Text.Json;
using DinerEscape.Game.Inventory;
using DinerEscape.Game.Navigation;
using DinerEscape.Game.State;
using DinerEscape.Headless;
using DinerEscape.Runtime.Components;

namespace DinerEscape.Tests.Survival;

/// <summary>What must hold after anything a player does: the item box, the arrows and the stored record.</summary>
public static class GameInvariants
{
    /// <summary>The first rule broken, or null when all hold.</summary>
    /// <param name="recordFromPlay">
    /// Whether the game started from a record that play made. One that no play could make (an item used up that is
    /// also handed out) may leave the box and the record disagreeing, and only that rule is then left out.
    /// </param>
    public static string? Broken(HeadlessHost host, bool recordFromPlay = true) =>
        ItemBoxBroken(recordFromPlay) ?? ArrowsBroken() ?? RecordBroken(host.Store) ?? LogBroken(host.Log);

    private static string? ItemBoxBroken(bool recordFromPlay)
    {
        if (Live.Or(ItemBox.instance) is not { } box) return null;
        var selected = new List<int>();
        for (int i = 0; i < box.selectedLines.Length; i++)
        {
            if (box.selectedLines[i].IsShown) selected.Add(i);
            if (box.zoomButtons[i].IsShown != box.selectedLines[i].IsShown)
                return $"item box: the zoom button of {(ItemManager.Items)i} is {Shown(box.zoomButtons[i].IsShown)}, its frame {Shown(box.selectedLines[i].IsShown)}";
        }
        if (recordFromPlay && Live.Or(SaveManager.instance) is { } save)
            for (int i = 0; i < box.boxes.Length; i++)
                if (box.boxes[i].IsShown && (!save.saveData.getItem[i] || save.saveData.useItem[i]))
                    return $"item box: {(ItemManager.Items)i} is in the box but saved as {(save.saveData.useItem[i] ? "used up" : "not taken")}";
        if (selected.Count > 1)
            return $"item box: {selected.Count} selection frames shown ({string.Join(", ", selected.Select(i => (ItemManager.Items)i))})";
        if (selected.Count == 1 && !box.boxes[selected[0]].IsShown)
            return $"item box: the frame of {(ItemManager.Items)selected[0]} is shown but its slot is hidden";
        return null;
    }

    private static string? ArrowsBroken()
    {
        if (Live.Or(MoveManager.instance) is not { } nav) return null;
        var wanted = StagePlacement.Of(nav.CurrentStage).Arrows;
        var shown = (nav.leftArrow.IsShown ? Arrows.Left : 0) | (nav.rightArrow.IsShown ? Arrows.Right : 0)
            | (nav.backArrow.IsShown ? Arrows.Back : 0);
        return shown == wanted ? null : $"arrows: {shown} shown at {nav.CurrentStage}, which offers {wanted}";
    }

    private static string? RecordBroken(MemoryStore store)
    {
        if (store.GetString(SaveManager.SAVE_KEY) is not { } text) return null;
        var repairs = new List<string>();
        var read = SaveRecordJson.TryRead(text, repairs, out var error);
        if (read == null) return $"record: does not parse ({error}): {text}";
        if (repairs.Count > 0) return $"record: needed repairs ({string.Join("; ", repairs)}): {text}";
        // Written back it must be the very same text: full-length arrays of booleans, compact, in field order.
        if (SaveRecordJson.Write(read) != text) return $"record: not in the stored form: {text}";
        if (read.nextScene.Count(b => b) > 1) return $"record: more than one area in nextScene: {text}";
        if (read.setBgm.Count(b => b) > 1) return $"record: more than one music switch position: {text}";
        if (Live.Or(SaveManager.instance) is { } save && SaveRecordJson.Write(save.saveData) != text)
            return $"record: the store is behind the game's record: stored {text}";
        using var doc = JsonDocument.Parse(text);
        foreach (var (name, length) in FullLengths)
            if (doc.RootElement.GetProperty(name).GetArrayLength() != length)
                return $"record: \"{name}\" is not {length} long: {text}";
        return null;
    }

    private static readonly (string Name, int Length)[] FullLengths =
    {
        ("getItem", (int)ItemManager.Items.Max), ("useItem", (int)ItemManager.Items.Max),
        ("gimmick", (int)SaveManager.Flag.Max), ("nextScene", (int)SaveManager.MovedPanel.Max),
        ("setBgm", (int)SaveManager.BGMSound.Max), ("setClear", (int)SaveManager.GetClear.Max),
        ("setHint", (int)SaveManager.HintList.Max),
    };

    private static string? LogBroken(CapturedLog log) =>
        log.Errors.FirstOrDefault() is { } error ? $"log: an error line: {error}" : null;

    private static string Shown(bool shown) => shown ? "shown" : "hidden";
}
