using DinerEscape.Runtime.Elements;

namespace DinerEscape.Content.Views;

/// <summary>One view file turned into elements: the view element and every layer and hotspot by element name.</summary>
public sealed class LoadedView
{
    internal LoadedView(string name, SceneObject root, SceneObject background, IReadOnlyDictionary<string, SceneObject> elements)
    {
        Name = name;
        Root = root;
        Background = background;
        Elements = elements;
    }

    public string Name { get; }

    /// <summary>The view element, as large as the file's view box; its first child is <see cref="Background"/>.</summary>
    public SceneObject Root { get; }

    public SceneObject Background { get; }

    /// <summary>Layers and hotspots by element name (zoom ids already scoped to the view), in file order.</summary>
    public IReadOnlyDictionary<string, SceneObject> Elements { get; }

    public SceneObject this[string name] =>
        Elements.TryGetValue(name, out var e) ? e : throw new KeyNotFoundException($"View '{Name}' has no element '{name}'.");

    public Button? Zoom(char letter) => Elements.GetValueOrDefault(ViewIds.Zoom(letter, Name)) as Button;
}
