using DinerEscape.Runtime.Elements;

namespace DinerEscape.Content.Scenes.Main;

/// <summary>The remarks of drawn doors and readers that are no hotspot of the game, so that no tap goes unanswered.</summary>
public static class SceneryRemarksPart
{
    public static void Build(MainSceneBuild scene)
    {
        foreach (var (layer, (japanese, english)) in Remarks.ByLayer)
            RemarkSpot.Bind((Button)scene.Id(layer), japanese, english);
        foreach (var (view, name, rect, japanese, english) in Remarks.Spots)
            RemarkSpot.Bind(MainSceneBuild.Place(scene.Views[view].Root, new Button(name), rect), japanese, english);
    }
}
