using DinerEscape.Runtime.Elements;

namespace DinerEscape.Content.Scenes.Main;

/// <summary>Something over the view that Escape closes: it counts as open while <see cref="Shown"/> is shown.</summary>
public sealed record Overlay(SceneObject Shown, Action Close);
