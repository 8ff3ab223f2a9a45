using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Visuals;

namespace DinerEscape.Runtime.Components;

/// <summary>
/// A component that knows what its elements will show next (the next page of a story): a host that prepares art
/// ahead makes these before the tap that shows them.
/// </summary>
public interface IShowsNext
{
    IEnumerable<(SceneObject Element, Visual Visual)> ShownNext { get; }
}
