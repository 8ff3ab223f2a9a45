using DinerEscape.Content.Scenes;
using DinerEscape.Headless;
using DinerEscape.Runtime.Geometry;

namespace DinerEscape.Desktop.Tests.Support;

/// <summary>Where the game lays out its elements, from the scenes built headless with the real assets.</summary>
public static class SceneLayout
{
    /// <summary>Where an element of the scene lies on the canvas when the scene starts.</summary>
    public static RectF Element(string scene, string name)
    {
        using var host = new HeadlessHost(assetRoot: Path.Combine(AppContext.BaseDirectory, "assets"));
        GameScenes.Register(host.Runtime);
        host.Runtime.Start(scene);
        return host.Element(name).WorldRect;
    }
}
