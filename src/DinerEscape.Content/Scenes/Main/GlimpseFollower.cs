using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Elements;

namespace DinerEscape.Content.Scenes.Main;

/// <summary>
/// Keeps every glimpse (another view's thing as this view shows it from afar) shown exactly while that thing is: the
/// screwdriver's handle over the jukebox's edge goes when the screwdriver is taken, an opened shelf shows open from
/// across the room. It sits on an element added after all others, so it begins after whatever restores the world at
/// a scene's start, and agrees again each frame with whatever changes it later.
/// </summary>
internal sealed class GlimpseFollower : Component
{
    private const string HostName = "glimpses";
    private readonly List<(SceneObject Glimpse, SceneObject Followed)> _pairs = new();

    /// <summary>The scene's one follower, on its own element at the end of the scene root.</summary>
    public static GlimpseFollower Of(SceneObject sceneRoot) =>
        (sceneRoot.Children.FirstOrDefault(c => c.Name == HostName) ?? sceneRoot.Add(new SceneObject(HostName))).GetComponent<GlimpseFollower>()
        ?? sceneRoot.Children.First(c => c.Name == HostName).AddComponent(new GlimpseFollower());

    public void Follow(SceneObject glimpse, SceneObject followed) => _pairs.Add((glimpse, followed));

    public override void OnBegin() => Agree();

    public override void OnTick() => Agree();

    private void Agree()
    {
        foreach (var (glimpse, followed) in _pairs) glimpse.SetShown(followed.IsShown);
    }
}
