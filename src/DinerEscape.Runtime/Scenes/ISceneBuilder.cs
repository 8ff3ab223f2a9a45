using DinerEscape.Runtime.Elements;

namespace DinerEscape.Runtime.Scenes;

/// <summary>Builds the element tree of one scene, components attached, hooks not yet run.</summary>
public delegate SceneObject SceneBuilder(SceneRuntime runtime);
