namespace DinerEscape.Runtime.Scenes;

/// <summary>
/// A list lent out again and again instead of made anew every frame. A borrower inside another's borrowing (a
/// handler that walks the tree while the frame walks it) gets a new one, so neither sees the other's items.
/// </summary>
internal sealed class ReusedList<T>
{
    private List<T>? _spare = new();

    public List<T> Borrow()
    {
        var list = _spare ?? new List<T>();
        _spare = null;
        return list;
    }

    public void Return(List<T> list)
    {
        list.Clear();
        _spare = list;
    }
}
