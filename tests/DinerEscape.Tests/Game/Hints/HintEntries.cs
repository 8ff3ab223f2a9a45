/*
 * Builds a hint catalogue with two elements per topic and tells whether a topic's pair is shown or
 * hidden.
 */
using DinerEscape.Game.Hints;
using DinerEscape.Runtime.Elements;
using static DinerEscape.Game.State.SaveManager;

namespace DinerEscape.Tests.Game.Hints;

/// <summary>A hint catalogue with a plain hint entry and answer entry per topic, as a hint menu would bind them.</summary>
internal static class HintEntries
{
    /// <summary>
    /// Appends one entry per topic in numeric order. The checks below index by topic value, so this
    /// relies on KitchenShelf being zero and on no gaps before Max.
    /// </summary>
    public static RewardHintManager AddTo(SceneObject root)
    {
        var menu = root.Add(new SceneObject("HintList"));
        var catalogue = menu.AddComponent(new RewardHintManager());
        for (var topic = HintList.KitchenShelf; topic < HintList.Max; topic++)
        {
            catalogue.rewardHint.Add(menu.Add(new SceneObject($"Hint-{topic}")));
            catalogue.rewardAnswer.Add(menu.Add(new SceneObject($"Answer-{topic}")));
        }
        return catalogue;
    }

    public static bool IsOffered(RewardHintManager catalogue, HintList topic) =>
        catalogue.rewardHint[(int)topic].IsShown && catalogue.rewardAnswer[(int)topic].IsShown;

    /// <summary>
    /// Not the opposite of IsOffered: with one entry shown and the other hidden, both checks are
    /// false.
    /// </summary>
    public static bool IsWithdrawn(RewardHintManager catalogue, HintList topic) =>
        !catalogue.rewardHint[(int)topic].IsShown && !catalogue.rewardAnswer[(int)topic].IsShown;
}
