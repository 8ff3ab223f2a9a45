/*
 * Searches the views breadth first through Moves.Target, so the first arrival at a view is by the
 * fewest moves, and then reads the route back from the recorded steps.
 */
using DinerEscape.Game.Navigation;
using static DinerEscape.Game.Navigation.MoveManager;

namespace DinerEscape.Tests.Game.Puzzles;

/// <summary>The shortest list of moves from one view to another, through the navigator's table of moves.</summary>
internal static class NavigationPath
{
    public static IReadOnlyList<Move> Between(GameStages from, GameStages to)
    {
        var cameBy = new Dictionary<GameStages, (GameStages From, Move Move)>();
        var queue = new Queue<GameStages>([from]);
        var seen = new HashSet<GameStages> { from };
        while (queue.Count > 0 && !seen.Contains(to))
        {
            var at = queue.Dequeue();
            foreach (var move in Enum.GetValues<Move>())
            {
                // Add returns false for a view already reached, so its first and shortest arrival
                // is never overwritten.
                if (Moves.Target(at, move) is not { } next || !seen.Add(next)) continue;
                cameBy[next] = (at, move);
                queue.Enqueue(next);
            }
        }
        if (!seen.Contains(to)) throw new InvalidOperationException($"No way from {from} to {to}.");
        var path = new List<Move>();
        // Runs from the target back to the start, hence the Reverse; when both are the same view
        // the path is empty.
        for (var at = to; at != from; at = cameBy[at].From) path.Add(cameBy[at].Move);
        path.Reverse();
        return path;
    }
}
