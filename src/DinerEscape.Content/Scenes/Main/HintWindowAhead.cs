using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Visuals;

namespace DinerEscape.Content.Scenes.Main;

/// <summary>
/// On the hint button: while the hint window is closed, what a tap opens it on, so that its art can be made before
/// the tap instead of on the frame that shows it.
/// </summary>
public sealed class HintWindowAhead : Component, IShowsNext
{
    public SceneObject window = null!;
    public HintPager pager = null!;

    public IEnumerable<(SceneObject Element, Visual Visual)> ShownNext =>
        window.IsShown ? [] : pager.ShownOnOpening(window);
}
