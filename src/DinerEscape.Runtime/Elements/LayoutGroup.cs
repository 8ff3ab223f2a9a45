namespace DinerEscape.Runtime.Elements;

/// <summary>Packs its shown children left to right in rows, in child order; hidden children take no cell.</summary>
public class LayoutGroup : SceneObject
{
    public LayoutGroup(string name, float width, float height, float cellWidth, float cellHeight, float spacing = 0)
        : base(name, width, height)
    {
        CellWidth = cellWidth;
        CellHeight = cellHeight;
        Spacing = spacing;
    }

    public float CellWidth { get; }
    public float CellHeight { get; }
    public float Spacing { get; }

    public int Columns => Math.Max(1, (int)((Width + Spacing) / (CellWidth + Spacing)));

    /// <summary>Places the shown children; the runtime calls it before taps are judged and before drawing.</summary>
    public void Arrange()
    {
        int i = 0, cols = Columns;
        var children = Children;
        for (int at = 0; at < children.Count; at++)
        {
            var child = children[at];
            if (!child.IsShown) continue;
            int col = i % cols, row = i / cols;
            child.SetLocalPosition(col * (CellWidth + Spacing), row * (CellHeight + Spacing), child.LocalPosition.Z);
            i++;
        }
    }
}
