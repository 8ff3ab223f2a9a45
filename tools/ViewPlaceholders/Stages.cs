/*
 * Turns stage names into facts about them by parsing each name as a GameStages member and looking
 * up its placement.
 */
using DinerEscape.Game.Navigation;
using static DinerEscape.Game.Navigation.MoveManager;

namespace DinerEscape.Tools.ViewPlaceholders;

/// <summary>The game's stages as the plan names them.</summary>
public static class Stages
{
    public static IReadOnlyList<string> Names { get; } = Enum.GetNames<GameStages>();

    /// <summary>
    /// Enum.Parse is case-sensitive and throws on an unknown name, so pass a value taken from
    /// Names.
    /// </summary>
    public static StagePlacement Placement(string stage) => StagePlacement.Of(Enum.Parse<GameStages>(stage));

    public static bool IsBasement(string stage) => Placement(stage).Area == Game.State.SaveManager.MovedPanel.Basement1F;
}
