using DinerEscape.Game.Audio;
using DinerEscape.Game.Hints;
using DinerEscape.Game.Inventory;
using DinerEscape.Game.Messages;
using DinerEscape.Game.Navigation;
using DinerEscape.Game.State;
using DinerEscape.Runtime.Elements;
using static DinerEscape.Game.Inventory.ItemManager;
using Sel = DinerEscape.Game.Inventory.ItemSelect.SlectedItem;

namespace DinerEscape.Game.World;

// Runs a row of the item-use table: the test of the selected item, then the row's steps in its order.
public sealed partial class ItemGimmicks
{
    private static ItemBox Box => ItemBox.instance!;
    private static MessageManager Messages => MessageManager.instance!;

    private static bool IsSelected(Items item) => Box.HasItem((Sel)item);

    /// <summary>Runs the row when its item is selected; otherwise shows its refusal, if it has one.</summary>
    private void Use(ItemUse use)
    {
        if (use.Needs is { } needs && !IsSelected(needs))
        {
            if (use.Refusal is { } no) Messages.ShowMessage(no.Jp, no.En);
            return;
        }
        Run(use);
    }

    /// <summary>Runs the one row whose item is selected, and nothing when none or more than one is.</summary>
    private void UseTheOneSelected(params ItemUse[] uses)
    {
        var selected = uses.Where(u => IsSelected(u.Needs!.Value)).ToList();
        if (selected.Count == 1) Run(selected[0]);
    }

    /// <summary>Runs each row in turn whose item is selected when its turn comes.</summary>
    private void UseEachSelected(params ItemUse[] uses)
    {
        foreach (var use in uses)
            if (IsSelected(use.Needs!.Value)) Run(use);
    }

    private void Run(ItemUse use)
    {
        if (use.Needs != null) Messages.HideMessageBox();
        foreach (var step in use.Order) Run(use, step);
    }

    private void Run(ItemUse use, UseStep step)
    {
        switch (step)
        {
            case UseStep.Move: MoveManager.instance!.Make(use.Move); break;
            case UseStep.UseUpAndGive:
                foreach (var item in use.UsesUp) Box.UseItem(item);
                if (use.Gives is { } given) Box.SetItem(given);
                break;
            case UseStep.Flag when use.Sets is { } flag: SaveManager.instance!.SetGimmickFlag(flag); break;
            case UseStep.Sound when use.Sound is { } se: SoundManager.instance?.PlaySE(se); break;
            case UseStep.Picture when use.Picture == UsePicture.Closes: Box.HideDetailImage(); break;
            case UseStep.Picture when use.Picture == UsePicture.OpensGiven: Box.ShowItemZoomImage((Sel)use.Gives!.Value); break;
            case UseStep.Elements:
                foreach (var name in use.Shows) Bound(name).Show();
                foreach (var name in use.Hides) Bound(name).Hide();
                break;
            case UseStep.Message when use.Success is { } ok: Messages.ShowMessage(ok.Jp, ok.En); break;
            case UseStep.Hint when use.Retires is { } topic: RewardHintManager.instance!.Retire(topic); break;
        }
    }

    private SceneObject Bound(string field) =>
        (SceneObject)(typeof(ItemGimmicks).GetField(field)?.GetValue(this) ?? throw new ArgumentException($"No field '{field}'.", nameof(field)));
}
