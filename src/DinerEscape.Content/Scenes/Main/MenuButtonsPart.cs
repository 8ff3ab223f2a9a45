namespace DinerEscape.Content.Scenes.Main;

/// <summary>
/// The menu and hint buttons under the frame. Their panels and handlers come with the menu part, which binds
/// <see cref="MainSceneBuild.MenuButton"/> and <see cref="MainSceneBuild.HintButton"/>.
/// </summary>
internal static class MenuButtonsPart
{
    public static void Build(MainSceneBuild scene)
    {
        scene.MenuButton = MainSceneBuild.Place(scene.Root, new Runtime.Elements.Button("menuButton"), MainLayout.MenuButton);
        scene.MenuButton.Visual = scene.Art("ui/menu-button.svg");
        scene.HintButton = MainSceneBuild.Place(scene.Root, new Runtime.Elements.Button("hintButton"), MainLayout.HintButton);
        scene.HintButton.Visual = scene.Art("ui/hint-button.svg");
    }
}
