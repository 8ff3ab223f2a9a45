using DinerEscape.Game.Navigation;
using static DinerEscape.Game.Audio.SESoundData;
using static DinerEscape.Game.Inventory.ItemManager;
using static DinerEscape.Game.State.SaveManager;

namespace DinerEscape.Game.World;

/// <summary>
/// One row of the item-use table: what a use needs and what it does, step by step. A row runs only the steps it
/// names; the elements are fields of <see cref="ItemGimmicks"/>, named as declared.
/// </summary>
/// <param name="Handler">The public handler of <see cref="ItemGimmicks"/> that runs this row.</param>
/// <param name="Needs">The item that must be selected; none for taking an item out of an opened container.</param>
public sealed record ItemUse(string Handler, Items? Needs)
{
    /// <summary>The order most uses run their steps in; a use that needs an item hides the message box first.</summary>
    public static IReadOnlyList<UseStep> CommonOrder { get; } =
        [UseStep.Move, UseStep.UseUpAndGive, UseStep.Flag, UseStep.Sound, UseStep.Picture, UseStep.Elements, UseStep.Message, UseStep.Hint];

    public ViewMove Move { get; init; }

    /// <summary>Used up in this order, before the item given.</summary>
    public IReadOnlyList<Items> UsesUp { get; init; } = [];

    public Items? Gives { get; init; }

    public Flag? Sets { get; init; }

    public SE? Sound { get; init; }

    public UsePicture Picture { get; init; }

    /// <summary>Shown first, then <see cref="Hides"/>.</summary>
    public IReadOnlyList<string> Shows { get; init; } = [];

    public IReadOnlyList<string> Hides { get; init; } = [];

    public (string Jp, string En)? Success { get; init; }

    /// <summary>Shown when the item is not selected; without one, a refused tap does nothing at all.</summary>
    public (string Jp, string En)? Refusal { get; init; }

    public HintList? Retires { get; init; }

    /// <summary>Every step once, in the order this use runs them: <see cref="CommonOrder"/> unless it departs from it.</summary>
    public IReadOnlyList<UseStep> Order { get; init; } = CommonOrder;
}

/// <summary>The kinds of step a use is made of.</summary>
public enum UseStep { Move, UseUpAndGive, Flag, Sound, Picture, Elements, Message, Hint }

/// <summary>What a use does to the enlarged item picture: leaves it, closes it, or opens the given item's.</summary>
public enum UsePicture { StaysOpen, Closes, OpensGiven }
