using DinerEscape.Game.Navigation;
using static DinerEscape.Game.Navigation.MoveManager;

namespace DinerEscape.Desktop.Bench;

/// <summary>One move of a route: from a view, which of the navigator's moves, and the view it leads to.</summary>
public sealed record RouteMove(GameStages From, Move Move, GameStages To);

/// <summary>
/// A walk through every view by the navigator's own moves: from where it stands, always on to the nearest view not
/// yet seen (a breadth-first search over the move graph), so that each view's first visit is a move a player makes.
/// </summary>
public static class BenchRoute
{
    public static IReadOnlyList<RouteMove> Plan(GameStages start)
    {
        var route = new List<RouteMove>();
        var seen = new HashSet<GameStages> { start };
        int all = Enum.GetValues<GameStages>().Length;
        var at = start;
        while (seen.Count < all)
        {
            var path = PathToNearestUnseen(at, seen);
            if (path.Count == 0) break;
            foreach (var move in path) seen.Add(move.To);
            route.AddRange(path);
            at = path[^1].To;
        }
        return route;
    }

    private static List<RouteMove> PathToNearestUnseen(GameStages from, HashSet<GameStages> seen)
    {
        var cameBy = new Dictionary<GameStages, RouteMove>();
        var queue = new Queue<GameStages>([from]);
        var reached = new HashSet<GameStages> { from };
        while (queue.Count > 0)
        {
            var stage = queue.Dequeue();
            foreach (var move in Enum.GetValues<Move>())
            {
                if (Moves.Target(stage, move) is not { } to || !reached.Add(to)) continue;
                cameBy[to] = new RouteMove(stage, move, to);
                if (!seen.Contains(to)) return Back(cameBy, from, to);
                queue.Enqueue(to);
            }
        }
        return [];
    }

    private static List<RouteMove> Back(Dictionary<GameStages, RouteMove> cameBy, GameStages from, GameStages to)
    {
        var path = new List<RouteMove>();
        for (var at = to; at != from; at = cameBy[at].From) path.Add(cameBy[at]);
        path.Reverse();
        return path;
    }
}
