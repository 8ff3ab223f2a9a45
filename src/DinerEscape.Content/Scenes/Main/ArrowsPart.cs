using DinerEscape.Runtime.Elements;

namespace DinerEscape.Content.Scenes.Main;

/// <summary>
/// The three arrows over the frame's left, right and bottom edges, bound to the navigator. They start as the
/// first view shows them (left and right, no back), so a new game opens right even before the navigator begins.
/// </summary>
internal static class ArrowsPart
{
    public static void Build(MainSceneBuild scene)
    {
        var nav = scene.Navigator;
        scene.LeftArrow = Arrow(scene, "leftArrow", "ui/arrow-left.svg", MainLayout.LeftArrow, nav.OnLeftArrow);
        scene.RightArrow = Arrow(scene, "rightArrow", "ui/arrow-right.svg", MainLayout.RightArrow, nav.OnRightArrow);
        scene.BackArrow = Arrow(scene, "backArrow", "ui/arrow-back.svg", MainLayout.BackArrow, nav.OnBackArrow);
        scene.BackArrow.Hide();
        nav.leftArrow = scene.LeftArrow;
        nav.rightArrow = scene.RightArrow;
        nav.backArrow = scene.BackArrow;
    }

    private static Button Arrow(MainSceneBuild scene, string name, string art, Runtime.Geometry.RectF at, Action move)
    {
        var arrow = MainSceneBuild.Place(scene.Root, new Button(name), at);
        arrow.Visual = scene.Art(art);
        arrow.OnTap(move);
        return arrow;
    }
}
