using DinerEscape.Runtime.Elements;

namespace DinerEscape.Runtime.Scenes;

/// <summary>A loaded scene: its name and the root of its element tree.</summary>
public sealed class Scene
{
    internal Scene(string name, SceneObject root)
    {
        Name = name;
        Root = root;
    }

    public string Name { get; }
    public SceneObject Root { get; }
}
