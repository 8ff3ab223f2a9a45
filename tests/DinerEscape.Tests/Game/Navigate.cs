/*
 * Finds a shortest list of moves with a breadth-first search over Moves.Target, then plays it
 * through Do, so the navigator passes through the stages in between.
 */
using DinerEscape.Game.Navigation;
using static DinerEscape.Game.Navigation.MoveManager;

namespace DinerEscape.Tests.Game;

/// <summary>Walks the navigator to a stage by its public moves, as taps on arrows and hotspots would.</summary>
public static class Navigate
{
    public static void To(MoveManager nav, GameStages target)
    {
        // Maps a reached stage to the stage and move that led there. The start maps to null, which
        // ends the walk back.
        var from = new Dictionary<GameStages, (GameStages, Move)?> { [nav.CurrentStage] = null };
        var queue = new Queue<GameStages>(new[] { nav.CurrentStage });
        while (queue.Count > 0 && !from.ContainsKey(target))
        {
            var at = queue.Dequeue();
            foreach (var move in Enum.GetValues<Move>())
                if (Moves.Target(at, move) is { } to && from.TryAdd(to, (at, move))) queue.Enqueue(to);
        }
        var path = new List<Move>();
        // Walks back from the target, inserting at the front to restore playing order. JukeBoxArea
        // to LeftArea gives Right, C. An unreachable target throws here, before any move is
        // played.
        for (var s = target; from[s] is { } step; s = step.Item1) path.Insert(0, step.Item2);
        foreach (var move in path) Do(nav, move);
    }

    public static void Do(MoveManager nav, Move move)
    {
        switch (move)
        {
            case Move.Right: nav.OnRightArrow(); break;
            case Move.Left: nav.OnLeftArrow(); break;
            case Move.Back: nav.OnBackArrow(); break;
            case Move.A: nav.ZoomButtonA(); break;
            case Move.B: nav.ZoomButtonB(); break;
            case Move.C: nav.ZoomButtonC(); break;
            case Move.D: nav.ZoomButtonD(); break;
            case Move.E: nav.ZoomButtonE(); break;
        }
    }
}
