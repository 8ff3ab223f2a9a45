using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Visuals;

namespace DinerEscape.Content.Ads;

/// <summary>
/// On a house advertisement: every line its countdown will show and the close button it offers at the end, so that
/// no frame of the countdown waits for its text to be made.
/// </summary>
public sealed class HouseAdLinesAhead(TextLabel line, IReadOnlyList<string> lines, SceneObject close) : Component, IShowsNext
{
    public IEnumerable<(SceneObject Element, Visual Visual)> ShownNext =>
        lines.Select(text => ((SceneObject)line, (Visual)(line.Style with { Text = text })))
            .Concat(ShownArt.Of(close, shows: _ => true));
}
