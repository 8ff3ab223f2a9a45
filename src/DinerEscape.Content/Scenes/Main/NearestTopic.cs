using DinerEscape.Game.Navigation;
using static DinerEscape.Game.Navigation.MoveManager;

namespace DinerEscape.Content.Scenes.Main;

/// <summary>
/// The open hint topic the player is at: one of the view shown, or else the one with a view the fewest moves away.
/// A view counts only when it is the one shown or when both its room and its topic's room have been seen, so that
/// the choice never tells of a place the player has not found. Ties go to the earlier topic.
/// </summary>
public static class NearestTopic
{
    /// <returns>The topic, or -1 when no open topic has a view that counts.</returns>
    public static int Find(GameStages shown, IEnumerable<int> open, IReadOnlyList<GameStages[]> viewsOf,
        IReadOnlyList<GameStages> roomOf, Func<GameStages, bool> isSeen)
    {
        var distance = MoveDistances.From(shown);
        int best = -1, bestDistance = int.MaxValue;
        foreach (int topic in open.Order())
            foreach (var view in viewsOf[topic])
            {
                bool counts = view == shown || (isSeen(roomOf[topic]) && isSeen(SeenRooms.RoomOf(view)));
                int d = distance[(int)view];
                if (!counts || d < 0 || d >= bestDistance) continue;
                (best, bestDistance) = (topic, d);
            }
        return best;
    }
}
