/*
 * Assembles the object tree of the title and connects its buttons to one TitleManager. Build
 * creates the root and the managers, then adds the layers from back to front: opening, title
 * screen, confirmation, report form, licences, settings. Along the way it fills the manager's
 * fields with the elements it works on. One LanguagePairs is passed to the screen and the
 * confirmation, collects their bilingual texts, and is handed to the manager afterwards. The veil
 * of the confirmation is hidden before Build returns.
 */
using DinerEscape.Content.Art;
using DinerEscape.Content.Scenes.Shared;
using DinerEscape.Game.Ads;
using DinerEscape.Game.Platform;
using DinerEscape.Game.Scenes;
using DinerEscape.Game.Settings;
using DinerEscape.Game.State;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Geometry;
using DinerEscape.Runtime.Scenes;
using DinerEscape.Runtime.Visuals;
using static DinerEscape.Game.Audio.SESoundData;

namespace DinerEscape.Content.Scenes.Title;

/// <summary>
/// The first scene: the title screen over the opening, the confirmation before a new game replaces progress, the
/// bug-report form, the licences and the settings; and the three managers that live for the whole run (sound, fader, ads).
/// </summary>
public static class TitleScene
{
    /// <summary>
    /// Returns the root with its parts attached. The order of the calls matters twice: siblings
    /// added later lie on top, and title gets the language texts after the parts that register
    /// them.
    /// </summary>
    public static SceneObject Build(SceneRuntime runtime)
    {
        var root = new SceneObject("TitleRoot", Ui.Canvas.Width, Ui.Canvas.Height);
        root.AddComponent(new SaveManager());
        var title = root.AddComponent(new TitleManager());
        var texts = new LanguagePairs();

        // Goes in first so that the title pictures cover it until they are hidden.
        OpeningPart.Add(root, runtime, title);
        // Built before the screen that opens it, drawn over every other panel of the title.
        var settings = new SettingsPanel { closesOnEscape = true, buttonSound = SE.WoodButton };
        TitleScreen(root, runtime, title, texts, settings);
        title.saveDataInfoMessage = Confirmation(root, title, texts);
        title.bagReportCanvas = ReportFormPart.Add(root).canvas;
        title.licenseDetails = LicensePart.Add(root, runtime);
        SettingsPart.Add(root, settings);
        // Read here because TitleScreen and Confirmation have by now registered their texts; a
        // part that uses texts has to be added above this point.
        title.languageJP = texts.Japanese;
        title.languageEN = texts.English;

        // If a sound manager is already live, this adds one without channels or records.
        TitleSoundPart.Add(root, runtime);
        root.Add(new SceneObject("Fader")).AddComponent(new FadeManager { fadeColor = Rgba.Black });
        root.Add(new SceneObject("Ads")).AddComponent(new AdmobManager());
        return root;
    }

    private static void TitleScreen(SceneObject root, SceneRuntime runtime, TitleManager title, LanguagePairs texts,
        SettingsPanel settings)
    {
        // Blocking keeps taps on the title from reaching the opening's full-screen page button
        // underneath, which would turn its pages unseen.
        var screen = Ui.Picture(root, "TitleImages", Ui.Canvas, ContentArt.Svg(runtime, "ui/title.svg"), blocks: true);
        title.TitleImages = screen;
        title.clearImage = Ui.Picture(screen, "clearImage", new RectF(770, 130, 270, 270), ContentArt.Svg(runtime, "ui/clear-badge.svg"));
        texts.Label(screen, "Tagline", new RectF(60, 1060, 960, 60), TitleTexts.Tagline, 36, Palette.Cream, bold: true);

        texts.Button(screen, "NewGameButton", new RectF(240, 1130, 600, 130), TitleTexts.NewGame, 46).OnTap(title.OnStartButton);
        // OnTap hands back the button, so the chained call can still be stored in the field, as
        // with jp and en below.
        title.continueButton = texts.Button(screen, "continueButton", new RectF(240, 1280, 600, 130), TitleTexts.Continue, 46, Palette.Teal)
            .OnTap(title.OnContinueButton);

        var jp = Ui.Button(screen, "LanguageJPButton", new RectF(60, 1436, 300, 96), TitleTexts.Japanese, 34, Palette.Butter, Palette.Ink)
            .OnTap(title.OnChangeLanguageJP);
        var en = Ui.Button(screen, "LanguageENButton", new RectF(390, 1436, 300, 96), TitleTexts.English, 34, Palette.Butter, Palette.Ink)
            .OnTap(title.OnChangeLanguageEN);
        // Index 0 needs a registered pair, so this has to stay below the tagline and the buttons
        // that go through texts.
        screen.AddComponent(new LanguageMarks(texts.Japanese[0], jp, ActiveRing(jp), en, ActiveRing(en)));
        // The lambda just captures settings, whose elements SettingsPart.Add attaches later in
        // Build; Open must not run before that.
        texts.Button(screen, "SettingsButton", new RectF(720, 1436, 300, 96), SettingsTexts.Button, 30, Palette.Chrome, Palette.Ink)
            .OnTap(() => settings.Open(), "OpenSettings");

        // The cast in the first row gives the handler column the type Action, to which the other
        // rows' method groups convert.
        var small = new[]
        {
            ("BugReportButton", TitleTexts.BugReport, (Action)title.OnBugReportButton),
            ("LicenseButton", TitleTexts.Licences, title.OnlicenseButton),
            ("PrivacyPolicyButton", TitleTexts.Privacy, title.OnPrivacyPolicyButton),
            ("LineButton", TitleTexts.Line, title.LineButton),
            ("TwitterButton", TitleTexts.Twitter, title.TwitterButton),
            ("ReviewButton", TitleTexts.Review, title.OnReviewButton),
        };
        for (int i = 0; i < small.Length; i++)
        {
            var (name, caption, handler) = small[i];
            // Three columns, filled row by row: i = 4 gives column 1 and row 1, so x = 60 + 330 =
            // 390 and y = 1590 + 130 = 1720. A seventh entry would start a row at 1850 and run
            // into the version label at 1862.
            var rect = new RectF(60 + i % 3 * 330, 1590 + i / 3 * 130, 300, 104);
            texts.Button(screen, name, rect, caption, 30, Palette.Chrome, Palette.Ink).OnTap(handler);
        }
        // Small in the corner, for a bug report to say which build it is.
        Ui.Label(screen, "VersionLabel", new RectF(540, 1862, 520, 40), BuildVersion.Text, 24, Palette.Chrome, TextAlign.Right);
    }

    /// <summary>The ring round the button of the language in use.</summary>
    private static SceneObject ActiveRing(Button button)
    {
        const float gap = 10;
        // Larger than the button by the gap on each side: 300 by 96 becomes 320 by 116. The fill
        // is fully transparent, so the caption stays readable through it.
        var ring = button.Add(new SceneObject(button.Name + "Active", button.Width + 2 * gap, button.Height + 2 * gap)
        {
            Visual = new FlatColor(new Rgba(0, 0, 0, 0), 34, Palette.Cream, 7),
        });
        // Shifts by the gap up and left, which centres the larger ring on its button.
        ring.SetLocalPosition(-gap, -gap);
        return ring;
    }

    /// <summary>
    /// Yes goes on to the opening through the title manager; No merely hides the veil and leaves
    /// the progress alone.
    /// </summary>
    private static SceneObject Confirmation(SceneObject root, TitleManager title, LanguagePairs texts)
    {
        var veil = Ui.Veil(root, "saveDataInfoMessage");
        var panel = Ui.Panel(veil, "ConfirmPanel", new RectF(90, 620, 900, 660));
        texts.Label(panel, "ConfirmMessage", new RectF(40, 60, 820, 340), TitleTexts.Confirm, 36, bold: true);
        texts.Button(panel, "ConfirmYesButton", new RectF(60, 450, 360, 140), TitleTexts.ConfirmYes, 40).OnTap(title.OpeningStartButton);
        texts.Button(panel, "ConfirmNoButton", new RectF(480, 450, 360, 140), TitleTexts.ConfirmNo, 40, Palette.Teal)
            .OnTap(veil.Hide, "CloseConfirmation");
        veil.Hide();
        return veil;
    }
}
