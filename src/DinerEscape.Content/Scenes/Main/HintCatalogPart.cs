using DinerEscape.Game.Hints;
using DinerEscape.Game.State;
using DinerEscape.Runtime.Elements;

namespace DinerEscape.Content.Scenes.Main;

/// <summary>The hint catalogue with an entry pair per topic; the hint window lays the entries out.</summary>
public static class HintCatalogPart
{
    public static void Build(MainSceneBuild scene)
    {
        var holder = scene.Root.Add(new SceneObject("hintCatalog"));
        var catalog = holder.AddComponent(new RewardHintManager());
        for (var topic = SaveManager.HintList.KitchenShelf; topic < SaveManager.HintList.Max; topic++)
        {
            catalog.rewardHint.Add(holder.Add(new SceneObject($"hint-{topic}")));
            catalog.rewardAnswer.Add(holder.Add(new SceneObject($"answer-{topic}")));
        }
    }
}
