using DinerEscape.Content.Scenes.Shared;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Visuals;

namespace DinerEscape.Content.Puzzles;

/// <summary>The pieces every lock panel is made of, and the sizes that keep its keys easy to tap.</summary>
internal static class PanelKit
{
    /// <summary>The least width and height of anything tapped: a thumb needs 90 canvas units, the outline takes some.</summary>
    public const float MinKey = 96;
    public const float Margin = 28;
    public const float Gap = 10;
    public const float EnterWidth = 280;
    public const float EnterHeight = 100;
    public const float LampSize = 90;

    /// <summary>
    /// The panel: a plate centred on its place, as large as the place or as its content needs. The panel alone
    /// takes the taps on the place, so it blocks what lies under it until it hides, and then nothing does. What the
    /// view draws on the place (the shut lock's housing) moves into the panel, so it goes when the lock opens and
    /// the open compartment under it shows.
    /// </summary>
    public static SceneObject Panel(SceneObject place, string name, string lockName, float needWidth, float needHeight,
        bool fillPlace, string top, string bottom)
    {
        place.IsTapTarget = false;
        float w = fillPlace ? MathF.Max(place.Width, needWidth) : needWidth;
        float h = fillPlace ? MathF.Max(place.Height, needHeight) : needHeight;
        var panel = place.Add(new SceneObject(name, w, h) { IsTapTarget = true });
        panel.SetLocalPosition((place.Width - w) / 2, (place.Height - h) / 2);
        if (place.Visual is { } housing)
        {
            place.Visual = null;
            panel.Add(new SceneObject(name + "-housing", place.Width, place.Height) { Visual = housing })
                .SetLocalPosition(-panel.LocalPosition.X, -panel.LocalPosition.Y);
        }
        panel.Add(new SceneObject(name + "-plate", w, h) { Visual = KeyArt.Plate(lockName, w, h, top, bottom) });
        return panel;
    }

    /// <summary>A picture that covers the whole place under the panel (closed doors, a glass front).</summary>
    public static SceneObject Cover(SceneObject place, string name, Visual art) =>
        place.Add(new SceneObject(name, place.Width, place.Height) { IsTapTarget = true, Visual = art });

    public static Button Key(SceneObject parent, string name, float x, float y, float width, float height, Visual? art)
    {
        var key = parent.Add(new Button(name, width, height) { Visual = art });
        key.SetLocalPosition(x, y);
        return key;
    }

    public static ImageSlot Face(SceneObject parent, string name, float x, float y, float width, float height, Visual picture)
    {
        var face = parent.Add(new ImageSlot(name, width, height) { Sprite = picture });
        face.SetLocalPosition(x, y);
        return face;
    }

    /// <summary>An unlit lamp with the lit one over it; the lit one is the lock's red light.</summary>
    public static SceneObject Lamp(SceneObject parent, string lockName, float x, float y)
    {
        Face(parent, $"{lockName}-lampBase", x, y, LampSize, LampSize, KeyArt.Lamp(LampSize, lit: false));
        var lit = Face(parent, $"{lockName}-lamp", x, y, LampSize, LampSize, KeyArt.Lamp(LampSize, lit: true));
        lit.Hide();
        return lit;
    }

    /// <summary>One picture per symbol, list position v holding the symbol of value v.</summary>
    public static List<Visual> Sprites<T>(Func<T, Visual> face) where T : struct, Enum =>
        Enum.GetValues<T>().OrderBy(v => Convert.ToInt32(v)).Select(face).ToList();

    /// <summary>
    /// Shakes a sequence lock's panel when a key press completed a wrong group: the red lamp is lit only then, since
    /// every press puts it out first.
    /// </summary>
    public static void ShakeOnWrongGroup(SceneObject panel, SceneObject redLight)
    {
        var shake = panel.AddComponent(new Shake());
        foreach (var key in panel.DescendantsAndSelf().OfType<Button>())
            key.OnTap(() =>
            {
                if (redLight.IsShown) shake.Play();
            });
    }

    /// <summary>Shakes a wheel lock's panel when its Enter did not open it: an opened lock hides its panel.</summary>
    public static void ShakeOnRefusedEnter(SceneObject panel, Button enter)
    {
        var shake = panel.AddComponent(new Shake());
        enter.OnTap(() =>
        {
            if (panel.IsShown) shake.Play();
        });
    }
}
