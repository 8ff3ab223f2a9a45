namespace DinerEscape.Content.Scenes.Title;

/// <summary>Cuts a licence text into pages that fit the panel, never in the middle of a line.</summary>
public static class LicensePages
{
    public const int CharsPerLine = 90;
    public const int LinesPerPage = 34;

    public static IReadOnlyList<string> Split(string text, int charsPerLine = CharsPerLine, int linesPerPage = LinesPerPage)
    {
        var pages = new List<string>();
        var page = new List<string>();
        int used = 0;
        foreach (var raw in text.Replace("\r\n", "\n").TrimEnd().Split('\n'))
        {
            var line = raw.TrimEnd();
            // A long line wraps in the panel: it takes as many rows as it would be wrapped into.
            int rows = Math.Max(1, (line.Length + charsPerLine - 1) / charsPerLine);
            if (used > 0 && used + rows > linesPerPage)
            {
                pages.Add(Join(page));
                page.Clear();
                used = 0;
            }
            // A blank line at the top of a page only wastes room.
            if (used == 0 && line.Length == 0) continue;
            page.Add(line);
            used += rows;
        }
        if (page.Count > 0) pages.Add(Join(page));
        return pages;
    }

    private static string Join(List<string> lines) => string.Join("\n", lines).TrimEnd();
}
