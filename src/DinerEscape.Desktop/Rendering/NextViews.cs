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
        var targets = Targets(navigator.CurrentStage);
        var places = new RectF[targets.Length];
        for (int i = 0; i < targets.Length; i++)
        {
            var to = StagePlacement.Of(targets[i]);
            places[i] = frameRect with { X = frameRect.X + here.X - to.RootX, Y = frameRect.Y + here.Y - to.RootY };
        }
        return places;
    }

    /// <summary>
    /// The stages the moves from a stage lead to, each once, in the order of the moves; then where solving its
    /// gimmick steps back to, if that is farther.
    /// </summary>
    // Plain loops over arrays: generic queries over the game's enums would be compiled at the first move in play.
    public static GameStages[] Targets(GameStages from)
    {
        Span<int> found = stackalloc int[Moves.Every.Length + 1];
        int count = 0;
        foreach (var move in Moves.Every)
        {
            if (Moves.Target(from, move) is not { } to || to == from || found[..count].Contains((int)to)) continue;
            found[count++] = (int)to;
        }
        if (Moves.ClearedBack(from) is { } back && !found[..count].Contains((int)back)) found[count++] = (int)back;
        var targets = new GameStages[count];
        for (int i = 0; i < count; i++) targets[i] = (GameStages)found[i];
        return targets;
    }
}
