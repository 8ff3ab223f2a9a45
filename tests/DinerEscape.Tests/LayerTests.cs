using DinerEscape.Content.Scenes;
using DinerEscape.Game.Scenes;
using DinerEscape.Headless;
using DinerEscape.Runtime.Scenes;

namespace DinerEscape.Tests;

/// <summary>Runtime below game below content, hosts at the edge: each assembly uses only the layers below it.</summary>
public class LayerTests
{
    private const string Runtime = "DinerEscape.Runtime", Game = "DinerEscape.Game", Content = "DinerEscape.Content",
        Headless = "DinerEscape.Headless";

    public static TheoryData<Type, string[]> Layers() => new()
    {
        { typeof(SceneRuntime), [] },
        { typeof(FadeManager), [Runtime] },
        { typeof(GameScenes), [Runtime, Game] },
        { typeof(HeadlessHost), [Runtime] },
        // The headless tests run on the headless host alone, never on the desktop executable.
        { typeof(LayerTests), [Runtime, Game, Content, Headless] },
    };

    [Theory]
    [MemberData(nameof(Layers))]
    public void An_assembly_refers_to_no_project_of_ours_but_the_layers_below_it(Type inAssembly, string[] below)
    {
        var ours = inAssembly.Assembly.GetReferencedAssemblies().Select(a => a.Name!).Where(n => n.StartsWith("DinerEscape."));
        Assert.Empty(ours.Except(below));
    }
}
