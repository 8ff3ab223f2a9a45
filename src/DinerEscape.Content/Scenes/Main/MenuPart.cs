using DinerEscape.Content.Art;
using DinerEscape.Content.Scenes.Shared;
using DinerEscape.Game.Scenes;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Geometry;
using DinerEscape.Runtime.Visuals;

namespace DinerEscape.Content.Scenes.Main;

/// <summary>
/// The in-game menu behind the menu button: the menu panel with the how-to-play panel, the two-state music switch,
/// the bug-report form, the settings, the two account pages and the way back to the title. Escape closes each panel.
/// </summary>
internal static class MenuPart
{
    public static void Build(MainSceneBuild scene)
    {
        var menu = scene.Root.Add(new SceneObject("menu")).AddComponent(new MainManager());
        scene.Menu = menu;
        scene.MenuButton.OnTap(menu.ShowMenuList);

        var list = Ui.Veil(scene.Root, "menuListParent");
        menu.menuListParent = list;
        // Built closed, as the menu starts (see the item zoom part).
        list.Hide();
        var panel = Ui.Panel(list, "MenuPanel", new RectF(140, 330, 800, 1230));
        Ui.Label(panel, "MenuHeading", new RectF(40, 30, 720, 120), MenuTexts.Heading.Both, 44, Palette.DeepRed, TextAlign.Center, bold: true);
        float y = 180;
        RectF Row(float height = 130)
        {
            var r = new RectF(100, y, 600, height);
            y += height + 26;
            return r;
        }
        var first = Row();
        Ui.Button(panel, "HowToPlayButton", first with { Width = 285 }, MenuTexts.HowToPlay.Both, 36).OnTap(menu.ShowHowToPlay);
        var settingsButton = Ui.Button(panel, "MenuSettingsButton", first with { X = first.X + 315, Width = 285 }, SettingsTexts.Button.Both, 36);

        var music = Row();
        Ui.Label(panel, "MusicLabel", music with { Width = 250 }, MenuTexts.Music.Both, 36, Palette.Ink, TextAlign.Center, bold: true);
        var switchRect = new RectF(music.X + 280, music.Y, 320, music.Height);
        // Drawn on, a tap turns the music off; drawn off, a tap turns it on.
        menu.onSelectedButton = Ui.Button(panel, "onSelectedButton", switchRect, MenuTexts.MusicOn.Both, 36, Palette.Teal).OnTap(menu.OffBgm);
        menu.offSelectedButton = Ui.Button(panel, "offSelectedButton", switchRect, MenuTexts.MusicOff.Both, 36, Palette.Chrome, Palette.Ink).OnTap(menu.OnBgm);
        menu.offSelectedButton.Hide();

        Ui.Button(panel, "MenuBugReportButton", Row(), MenuTexts.BugReport.Both, 36).OnTap(menu.OnBugReportButton);
        var pages = Row(110);
        Ui.Button(panel, "MenuLineButton", pages with { Width = 285 }, "LINE", 36, Palette.Chrome, Palette.Ink).OnTap(menu.LineButton);
        Ui.Button(panel, "MenuTwitterButton", pages with { X = pages.X + 315, Width = 285 }, "Twitter", 36, Palette.Chrome, Palette.Ink).OnTap(menu.TwitterButton);
        Ui.Button(panel, "ToTitleButton", Row(), MenuTexts.ToTitle.Both, 36, Palette.DeepRed).OnTap(menu.ToTitleScene);
        Ui.Button(panel, "BackToGameButton", Row(), MenuTexts.BackToGame.Both, 36, Palette.Teal).OnTap(menu.BackToGame);

        menu.howToPlay = Ui.Veil(scene.Root, "howToPlay");
        menu.howToPlay.Hide();
        var how = Ui.Panel(menu.howToPlay, "HowToPlayPanel", new RectF(50, 170, 980, 1640));
        Ui.Label(how, "HowToPlayHeading", new RectF(40, 30, 900, 120), MenuTexts.HowToPlay.Both, 44, Palette.DeepRed, TextAlign.Center, bold: true);
        Ui.Label(how, "HowToPlayText", new RectF(50, 170, 880, 1260), MenuTexts.HowToPlayText.Jp + "\n\n" + MenuTexts.HowToPlayText.En, 32);
        Ui.Button(how, "BackToMenuListButton", new RectF(290, 1470, 400, 130), MenuTexts.Back.Both, 36, Palette.Teal).OnTap(menu.BackToMenuList);

        var report = ReportFormPart.Add(scene.Root);
        menu.bagReportCanvas = report.canvas;
        // Over the menu it is opened from; closed, the menu is there again.
        var settings = SettingsPart.Add(scene.Root);
        settingsButton.OnTap(settings.Open);

        scene.Overlays.Add(new Overlay(list, menu.BackToGame));
        scene.Overlays.Add(new Overlay(menu.howToPlay, menu.BackToMenuList));
        scene.Overlays.Add(new Overlay(report.canvas, report.Close));
        scene.Overlays.Add(new Overlay(settings.panel, settings.Close));
    }
}
