using DinerEscape.Game.Messages;
using DinerEscape.Game.Scenes;
using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Visuals;

namespace DinerEscape.Content.Scenes.Title;

/// <summary>
/// The opening: the six story paragraphs, each over its picture. Every tap turns to the next paragraph; the tap on
/// the last one ends the opening through the title manager, and later taps do nothing. Skip ends it
/// the same way from any paragraph.
/// </summary>
public sealed class OpeningStory : Component, IShowsNext
{
    public TitleManager title = null!;
    public TextLabel storyText = null!;
    public ImageSlot picture = null!;
    public Visual[] pictures = Array.Empty<Visual>();

    /// <summary>Which picture each paragraph is told over.</summary>
    public int[] pictureOfParagraph = Array.Empty<int>();

    public int Paragraph { get; private set; }
    public bool Ended { get; private set; }

    public static IReadOnlyList<string> Paragraphs => TextManager.StoryTexts;

    /// <summary>
    /// The next page's text and picture, while there is one; before the opening has begun (a title built ahead of
    /// its load), the first page's too, which its start puts up.
    /// </summary>
    public IEnumerable<(SceneObject Element, Visual Visual)> ShownNext
    {
        get
        {
            if (Ended) yield break;
            if (storyText.Text != Paragraphs[Paragraph])
                foreach (var page in Page(Paragraph)) yield return page;
            if (Paragraph + 1 < Paragraphs.Count)
                foreach (var page in Page(Paragraph + 1)) yield return page;
        }
    }

    private IEnumerable<(SceneObject Element, Visual Visual)> Page(int paragraph)
    {
        yield return (storyText, storyText.Style with { Text = Paragraphs[paragraph] });
        if (pictures.Length > 0) yield return (picture, PictureOf(paragraph));
    }

    public override void OnBegin() => Show(0);

    public void Next()
    {
        if (Ended) return;
        if (Paragraph + 1 < Paragraphs.Count)
        {
            Show(Paragraph + 1);
            return;
        }
        End();
    }

    /// <summary>Straight to where the last paragraph's tap leads, by the same call; nothing once the opening has ended.</summary>
    public void Skip()
    {
        if (!Ended) End();
    }

    private void End()
    {
        Ended = true;
        title.StartGameButton();
    }

    private void Show(int paragraph)
    {
        Paragraph = paragraph;
        storyText.Text = Paragraphs[paragraph];
        if (pictures.Length > 0) picture.Sprite = PictureOf(paragraph);
    }

    private Visual PictureOf(int paragraph) => pictures[pictureOfParagraph[paragraph] % pictures.Length];
}
