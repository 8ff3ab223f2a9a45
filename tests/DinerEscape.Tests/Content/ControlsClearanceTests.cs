/*
 * Checks, for each stage, that no tappable button and no text of its view overlaps the banner or
 * an arrow shown there. A theory case starts the real main scene, collects button rectangles from
 * the live element tree and text boxes from the view's SVG file, and tests both against the
 * rectangles that Controls derives from MainLayout.
 */
using DinerEscape.Content.Scenes.Main;
using DinerEscape.Game.Navigation;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Geometry;
using static DinerEscape.Game.Navigation.MoveManager;

namespace DinerEscape.Tests.Content;

/// <summary>Nothing a player must tap or read in a view lies under the arrows or the banner over the frame.</summary>
public class ControlsClearanceTests
{
    public static TheoryData<GameStages> Stages()
    {
        var data = new TheoryData<GameStages>();
        foreach (var stage in Enum.GetValues<GameStages>()) data.Add(stage);
        return data;
    }

    /// <summary>The controls the view shows over the frame, in the view's own units.</summary>
    private static IEnumerable<(string Name, RectF At)> Controls(GameStages stage)
    {
        // Arrows is a set of flags, so a stage can yield several arrows or none, while the banner
        // counts in every stage.
        var arrows = StagePlacement.Of(stage).Arrows;
        yield return ("banner", InView(MainLayout.Banner));
        if (arrows.HasFlag(Arrows.Left)) yield return ("left arrow", InView(MainLayout.LeftArrow));
        if (arrows.HasFlag(Arrows.Right)) yield return ("right arrow", InView(MainLayout.RightArrow));
        if (arrows.HasFlag(Arrows.Back)) yield return ("back arrow", InView(MainLayout.BackArrow));
    }

    private static RectF InView(RectF canvas)
    {
        // One factor serves both axes, so shapes keep their proportions. With a frame 500 wide the
        // scale is 2, and a control 50 to the right of the frame's left edge lands at 100.
        float scale = 1000 / MainLayout.Frame.Width;
        return new RectF((canvas.X - MainLayout.Frame.X) * scale, (canvas.Y - MainLayout.Frame.Y) * scale, canvas.Width * scale, canvas.Height * scale);
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void No_hotspot_lock_control_or_text_of_a_view_lies_under_a_control(GameStages stage)
    {
        using var main = new MainHost();
        var view = main.Element(stage.ToString());
        var origin = view.WorldRect;
        // The view itself is left out because it would overlap whatever lies over it.
        var targets = view.DescendantsAndSelf().Where(e => e != view && e.IsTapTarget && e is Button)
            .Select(e => (What: e.Name, At: Relative(e.WorldRect, origin)));
        var texts = SvgTextBoxes.Of(File.ReadAllText(Path.Combine(TestAssets.Root, "views", $"{stage}.svg")))
            .Select(t => (What: $"text \"{t.Text}\"", At: t.Box));
        // Pairs each thing with each control, so a failure lists every overlap of the stage at
        // once.
        var under = (from thing in targets.Concat(texts)
                     from control in Controls(stage)
                     where thing.At.Overlaps(control.At)
                     select $"{thing.What} {thing.At} under the {control.Name}").ToList();
        Assert.True(under.Count == 0, string.Join("\n", under));
    }

    private static RectF Relative(RectF r, RectF origin) => new(r.X - origin.X, r.Y - origin.Y, r.Width, r.Height);
}
