/*
 * Assembles the scene in two layers under one root: the clear screen with its texts and buttons,
 * then the ending pictures on top. ClearManager receives the button taps of the lower layer and
 * the paired language elements. The upper layer is driven by one AnimationController, which
 * EndingStarter, the skip button and, through that button, EscapePresses all act on. The order of
 * the calls sets what lies over what, so it is part of the behaviour.
 */
using DinerEscape.Content.Art;
using DinerEscape.Content.Scenes.Shared;
using DinerEscape.Game.Scenes;
using DinerEscape.Game.State;
using DinerEscape.Runtime.Animation;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Geometry;
using DinerEscape.Runtime.Scenes;
using DinerEscape.Runtime.Visuals;

namespace DinerEscape.Content.Scenes.Clear;

/// <summary>The last scene: the ending animation over the clear screen, which it uncovers when it is done.</summary>
public static class ClearScene
{
    public static SceneObject Build(SceneRuntime runtime)
    {
        var root = new SceneObject("ClearRoot", Ui.Canvas.Width, Ui.Canvas.Height);
        root.AddComponent(new SaveManager());
        ClearScreen(root, runtime);
        // Must follow ClearScreen, since later children lie on top and the ending has to cover the
        // screen.
        Ending(root, runtime);
        return root;
    }

    private static void ClearScreen(SceneObject root, SceneRuntime runtime)
    {
        var clear = root.AddComponent(new ClearManager());
        // Gathers the Japanese and English elements of each text made through it, for the manager
        // to switch between.
        var texts = new LanguagePairs();
        var screen = Ui.Picture(root, "ClearScreen", Ui.Canvas, ContentArt.Svg(runtime, "ui/clear.svg"), blocks: true);
        texts.Label(screen, "ClearHeading", new RectF(60, 170, 960, 120), ClearTexts.Heading, 84, Palette.Butter, bold: true);
        // Children are placed relative to their panel: the story starts 30 in and is 900 wide,
        // which leaves 30 on the right of the 960.
        var panel = Ui.Panel(screen, "ClearStoryPanel", new RectF(60, 1060, 960, 360), new Rgba(0.96f, 0.93f, 0.82f, 0.92f), blocks: false);
        texts.Label(panel, "ClearStory", new RectF(30, 40, 900, 280), ClearTexts.Story, 34);
        texts.Label(screen, "ClearThanks", new RectF(60, 1450, 960, 70), ClearTexts.Thanks, 40, Palette.Cream, bold: true);

        // The two language buttons are made with Ui.Button and not through texts, so they stay out
        // of the switched pairs and both remain on offer.
        Ui.Button(screen, "ClearLanguageJPButton", new RectF(240, 1550, 285, 96), ClearTexts.Japanese, 34, Palette.Butter, Palette.Ink)
            .OnTap(clear.OnChangeLanguageJP);
        Ui.Button(screen, "ClearLanguageENButton", new RectF(555, 1550, 285, 96), ClearTexts.English, 34, Palette.Butter, Palette.Ink)
            .OnTap(clear.OnChangeLanguageEN);
        texts.Button(screen, "ToTitleButton", new RectF(90, 1690, 430, 130), ClearTexts.ToTitle, 40).OnTap(clear.ToTitleButton);
        texts.Button(screen, "ClearReviewButton", new RectF(560, 1690, 430, 130), ClearTexts.Review, 40, Palette.Teal).OnTap(clear.OnReviewButton);
        // Handed over after the last texts call, when both collections hold every pair on this
        // screen.
        clear.languageJP = texts.Japanese;
        clear.languageEN = texts.English;
    }

    private static void Ending(SceneObject root, SceneRuntime runtime)
    {
        // A tap target over the whole canvas, so the clear screen's buttons wait for the ending to finish.
        var ending = Ui.Picture(root, "endingAnimObj", Ui.Canvas, ContentArt.Svg(runtime, "ui/ending-night.svg"), blocks: true);
        // The pictures are added from back to front. Door has the same rectangle as Doorway and
        // comes after it, so it covers the opening. Their names come from EndingClip, which also
        // builds the animation, so the two stay in step.
        Ui.Picture(ending, EndingClip.Stars, Ui.Canvas, ContentArt.Svg(runtime, "ui/ending-stars.svg"));
        Ui.Picture(ending, EndingClip.Doorway, new RectF(360, 560, 360, 560), ContentArt.Svg(runtime, "ui/ending-doorway.svg"));
        Ui.Picture(ending, EndingClip.Door, new RectF(360, 560, 360, 560), ContentArt.Svg(runtime, "ui/ending-door.svg"));
        Ui.Picture(ending, EndingClip.Friends, new RectF(560, 1190, 460, 520), ContentArt.Svg(runtime, "ui/ending-friends.svg"));
        Ui.Picture(ending, EndingClip.Player, new RectF(440, 560, 200, 560), ContentArt.Svg(runtime, "ui/ending-player.svg"));
        var line = Ui.Panel(ending, EndingClip.Line, new RectF(60, 200, 960, 300), new Rgba(0.96f, 0.93f, 0.82f, 0.94f), blocks: false);
        // A plain label outside the language pairs, so the manager is not given it to switch.
        Ui.Label(line, "EndingLineText", new RectF(30, 40, 900, 230), ClearTexts.LastLine.Both, 38, Palette.Ink, TextAlign.Center, bold: true);

        ending.AddComponent(new AnimationManager()).endingAnimObj = ending;
        var animation = ending.AddComponent(new AnimationController(EndingClip.Build()));
        ending.AddComponent(new EndingStarter { animation = animation });
        // Last, so it lies over the whole ending: a tap or Escape cuts it short, its two hooks still called.
        var skip = ending.Add(new Button(EndingClip.Skip, Ui.Canvas.Width, Ui.Canvas.Height)).OnTap(animation.Finish);
        // Given the skip button itself, so Escape and a tap share one way of finishing.
        ending.AddComponent(new EscapePresses { button = skip });
        // The animation sets these from its first frame on; start them as that frame will show them.
        ending.FindRequired(EndingClip.Player).Hide();
        // These lookups go by name and so must come after the pictures are added. Player and Line
        // start hidden, while Friends and Doorway start shown but fully transparent; the
        // difference matters, because raising the opacity of a hidden element would not make it
        // appear.
        ending.FindRequired(EndingClip.Line).Hide();
        ending.FindRequired(EndingClip.Friends).Opacity = 0;
        ending.FindRequired(EndingClip.Doorway).Opacity = 0;
    }
}
