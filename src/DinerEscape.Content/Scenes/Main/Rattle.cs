using DinerEscape.Content.Scenes.Shared;
using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Elements;

namespace DinerEscape.Content.Scenes.Main;

/// <summary>
/// A short rattle of what a hotspot shows. A hotspot has no art of its own: its picture is part of the layer or the
/// view background behind it, so the rattle shakes a copy of that picture cut to the hotspot, shown only meanwhile.
/// </summary>
public sealed class Rattle : Component
{
    private SceneObject window = null!;
    private Shake shake = null!;

    public bool IsRattling => window.IsShown;

    public override void OnCreate()
    {
        var hotspot = Element;
        window = hotspot.Add(new SceneObject(hotspot.Name + "#rattle", hotspot.Width, hotspot.Height) { ClipsChildren = true });
        window.Hide();
        var source = ArtBehind(hotspot);
        if (source == null) return;
        var at = source.WorldRect;
        var from = hotspot.WorldRect;
        var copy = window.Add(new SceneObject(hotspot.Name + "#rattleArt", source.Width, source.Height) { Visual = source.Visual });
        copy.SetLocalPosition(at.X - from.X, at.Y - from.Y);
        shake = copy.AddComponent(new Shake(amplitude: 6f, seconds: 0.3f));
    }

    public void Play()
    {
        if (shake == null) return;
        window.Show();
        shake.Play();
    }

    public override void OnTick()
    {
        if (window.IsShown && !shake.IsShaking) window.Hide();
    }

    /// <summary>The nearest layer holding the hotspot that has art, or else the background of its view.</summary>
    private static SceneObject? ArtBehind(SceneObject hotspot)
    {
        for (var p = hotspot.Parent; p != null; p = p.Parent)
        {
            if (p.Visual != null) return p;
            var background = p.Children.FirstOrDefault(c => c.Name == p.Name + "#background");
            if (background != null) return background;
        }
        return null;
    }
}
