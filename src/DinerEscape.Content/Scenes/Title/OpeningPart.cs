using DinerEscape.Content.Art;
using DinerEscape.Content.Scenes.Shared;
using DinerEscape.Game.Scenes;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Geometry;
using DinerEscape.Runtime.Scenes;
using DinerEscape.Runtime.Visuals;

namespace DinerEscape.Content.Scenes.Title;

/// <summary>
/// The opening, laid under the title pictures: it is there all along and comes into view when the title manager
/// hides the title pictures at the start of a new game. The top strip stays free for the banner.
/// </summary>
public static class OpeningPart
{
    public static readonly string[] Pictures = { "ui/opening-1.svg", "ui/opening-2.svg", "ui/opening-3.svg" };

    /// <summary>Trapped inside; the friends and the village; the decision; and back to the locked door.</summary>
    public static readonly int[] PictureOfParagraph = { 0, 1, 1, 2, 2, 0 };

    /// <summary>The bottom right corner, beside the tap hint and clear of the banner strip at the top.</summary>
    public static readonly RectF SkipCorner = new(880, 1792, 160, 96);

    public static SceneObject Add(SceneObject parent, SceneRuntime runtime, TitleManager title)
    {
        var opening = Ui.Group(parent, "Opening", Ui.Canvas);
        opening.Visual = new FlatColor(Palette.Night);
        // The whole screen turns the page; what lies on top of it only draws.
        var pageButton = opening.Add(new Button("OpeningPage", Ui.Canvas.Width, Ui.Canvas.Height));

        var picture = new ImageSlot("OpeningPicture", 1000, 1000);
        picture.SetLocalPosition(40, 170);
        opening.Add(picture);
        var panel = Ui.Panel(opening, "OpeningTextPanel", new RectF(40, 1200, 1000, 580), blocks: false);
        var text = Ui.Label(panel, "OpeningText", new RectF(36, 30, 928, 520), "", 31);
        Ui.Label(opening, "OpeningTapHint", new RectF(200, 1806, 680, 60), TitleTexts.TapToContinue, 30, Palette.Cream, TextAlign.Center);
        // Over the page button, in the corner, so it is never turned to by a tap on the page.
        var skip = Ui.Button(opening, "OpeningSkip", SkipCorner, TitleTexts.Skip.Both, 26, Palette.Teal);

        var story = opening.AddComponent(new OpeningStory
        {
            title = title,
            storyText = text,
            picture = picture,
            pictures = Pictures.Select(p => ContentArt.Svg(runtime, p)).ToArray(),
            pictureOfParagraph = PictureOfParagraph,
        });
        pageButton.OnTap(story.Next);
        skip.OnTap(story.Skip);
        opening.AddComponent(new EscapePresses { button = skip });
        return opening;
    }
}
