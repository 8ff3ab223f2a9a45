/*
 * Steps through the pages of a list of licences that closes into a ring. Moves by page or by
 * licence end in Show, which alone sets Licence and Page and rewrites the three labels, so
 * position and text stay in step. Fill licences before the component begins, as OnBegin shows the
 * first page and does nothing on an empty list.
 */
using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Elements;

namespace DinerEscape.Content.Scenes.Title;

/// <summary>The licence panel: one licence at a time, a page at a time.</summary>
public sealed class LicensePager : Component
{
    public SceneObject panel = null!;
    public TextLabel titleLabel = null!;
    public TextLabel bodyLabel = null!;
    public TextLabel pageLabel = null!;
    public List<(string Title, IReadOnlyList<string> Pages)> licences = new();

    public int Licence { get; private set; }
    public int Page { get; private set; }

    public override void OnBegin() => Show(0, 0);

    public void NextPage() => Turn(1);
    public void PreviousPage() => Turn(-1);
    public void NextLicence() => Show(Wrap(Licence + 1, licences.Count), 0);
    public void PreviousLicence() => Show(Wrap(Licence - 1, licences.Count), 0);

    /// <summary>Hides the panel; it opens again where it was left.</summary>
    public void Close() => panel.Hide();

    private void Turn(int by)
    {
        if (licences.Count == 0) return;
        int pages = licences[Licence].Pages.Count;
        int page = Page + by;
        // Paging past either end moves on to the neighbouring licence.
        if (page >= pages) NextLicence();
        else if (page < 0)
        {
            // Going back from a first page lands on the last page of the licence before, so paging
            // back retraces paging forward.
            int previous = Wrap(Licence - 1, licences.Count);
            Show(previous, licences[previous].Pages.Count - 1);
        }
        else Show(Licence, page);
    }

    private void Show(int licence, int page)
    {
        if (licences.Count == 0) return;
        Licence = licence;
        Page = page;
        var (title, pages) = licences[licence];
        titleLabel.Text = $"{licence + 1}/{licences.Count}  {title}";
        // A licence without pages shows an empty body and, at page 0, "1 / 1".
        bodyLabel.Text = pages.Count == 0 ? "" : pages[page];
        pageLabel.Text = $"{page + 1} / {Math.Max(1, pages.Count)}";
    }

    /// <summary>
    /// Adding n covers C#'s negative remainder: with n = 8, -1 gives 7 and 8 gives 0. Zero is
    /// caught first, as % would throw.
    /// </summary>
    private static int Wrap(int i, int n) => n == 0 ? 0 : (i % n + n) % n;
}
