using DinerEscape.Game.Navigation;
using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Geometry;
using static DinerEscape.Game.Navigation.MoveManager;

namespace DinerEscape.Desktop.Rendering;

/// <summary>
/// Where, on the canvas as it lies now, the views one move away from the current view are: the world root holds
/// every view in its cell, so a view the navigator can move to lies in the view frame shifted by the difference
/// between the world root's place now and its place for that view. In the order of the moves.
/// </summary>
public static class NextViews
{
    public static IReadOnlyList<RectF> Of(MoveManager? navigator)
    {
        if (!Live.Is(navigator) || navigator!.Element.Parent is not { } frame) return [];
        var here = navigator.Element.LocalPosition;
        var frameRect = frame.WorldRect;
        return Targets(navigator.CurrentStage)
            .Select(StagePlacement.Of)
            .Select(to => frameRect with { X = frameRect.X + here.X - to.RootX, Y = frameRect.Y + here.Y - to.RootY })
            .ToArray();
    }

    /// <summary>The stages the moves from a stage lead to, each once, in the order of the moves.</summary>
    public static IEnumerable<GameStages> Targets(GameStages from) =>
        Enum.GetValues<Move>().Select(m => Moves.Target(from, m)).OfType<GameStages>().Where(s => s != from).Distinct();
}
