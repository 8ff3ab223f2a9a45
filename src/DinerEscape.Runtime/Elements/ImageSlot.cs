using DinerEscape.Runtime.Visuals;

namespace DinerEscape.Runtime.Elements;

/// <summary>A displayed picture whose sprite is replaced by one taken from an ordered list.</summary>
public class ImageSlot : SceneObject
{
    public ImageSlot(string name, float width = 0, float height = 0) : base(name, width, height) { }

    public Visual? Sprite
    {
        get => Visual;
        set => Visual = value;
    }
}
