/*
 * Builds the hidden licence overlay of the title and gathers the texts it shows. Add lays out a
 * veil with a panel, attaches a LicensePager that holds the labels and the loaded licences, and
 * wires the buttons to its methods. Load reads the catalogue's files first and then the font
 * licences on disk, splitting each text into pages. The finished veil goes back to TitleScene,
 * which gives it to the title manager.
 */
using DinerEscape.Content.Art;
using DinerEscape.Content.Scenes.Shared;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Geometry;
using DinerEscape.Runtime.Scenes;
using DinerEscape.Runtime.Visuals;

namespace DinerEscape.Content.Scenes.Title;

/// <summary>The licence panel with the licence text of every shipped dependency and of the bundled font.</summary>
public static class LicensePart
{
    public static SceneObject Add(SceneObject parent, SceneRuntime runtime)
    {
        var details = Ui.Veil(parent, "licenseDetails");
        var panel = Ui.Panel(details, "LicensePanel", new RectF(40, 170, 1000, 1660));
        Ui.Label(panel, "LicenseHeading", new RectF(30, 24, 940, 60), "ライセンス / Licences", 40, Palette.DeepRed, TextAlign.Center, bold: true);
        // The pager sits on the panel, but its panel field holds the surrounding veil.
        var pager = panel.AddComponent(new LicensePager { panel = details });
        pager.titleLabel = Ui.Label(panel, "LicenseTitle", new RectF(30, 96, 940, 80), "", 28, Palette.Ink, TextAlign.Center, bold: true);
        // The text ends at 190 + 1180 = 1370, just above the page buttons at 1380, so a taller
        // body would run under them.
        pager.bodyLabel = Ui.Label(panel, "LicenseText", new RectF(36, 190, 928, 1180), "", 24);
        pager.pageLabel = Ui.Label(panel, "LicensePage", new RectF(360, 1400, 280, 50), "", 28, Palette.Ink, TextAlign.Center);
        pager.licences = Load(runtime);

        Ui.Button(panel, "LicensePreviousPage", new RectF(30, 1380, 300, 100), "前のページ\nPrevious", 28, Palette.Teal).OnTap(pager.PreviousPage);
        Ui.Button(panel, "LicenseNextPage", new RectF(670, 1380, 300, 100), "次のページ\nNext", 28, Palette.Teal).OnTap(pager.NextPage);
        Ui.Button(panel, "LicensePreviousLicence", new RectF(30, 1500, 300, 110), "前のライセンス\nPrevious licence", 26, Palette.Teal).OnTap(pager.PreviousLicence);
        Ui.Button(panel, "LicenseNextLicence", new RectF(670, 1500, 300, 110), "次のライセンス\nNext licence", 26, Palette.Teal).OnTap(pager.NextLicence);
        Ui.Button(panel, "LicenseCloseButton", new RectF(350, 1500, 300, 110), "閉じる\nClose", 30).OnTap(pager.Close);
        details.Hide();
        return details;
    }

    /// <summary>The catalogue's licences, then every font licence that ships beside the fonts.</summary>
    public static List<(string Title, IReadOnlyList<string> Pages)> Load(SceneRuntime runtime)
    {
        var list = new List<(string, IReadOnlyList<string>)>();
        foreach (var entry in LicenseCatalog.Shipped)
        {
            var text = ContentArt.Text(runtime, entry.File);
            // A missing catalogue file is logged and left out, so the panel still opens with the
            // remaining licences.
            if (text == null) runtime.Ports.Log.Error($"licence file '{entry.File}' is missing below the asset folder");
            else list.Add((entry.Title, LicensePages.Split(text)));
        }
        var fonts = Path.Combine(ContentAssets.Root(runtime.Ports), LicenseCatalog.FontFolder);
        // Without the font folder the list holds just the catalogue's entries, and nothing is
        // logged.
        if (Directory.Exists(fonts))
            foreach (var file in Directory.GetFiles(fonts, LicenseCatalog.FontLicensePrefix + "*.txt").Order(StringComparer.Ordinal))
                list.Add(("Diner Sans (font) — " + Path.GetFileNameWithoutExtension(file)[LicenseCatalog.FontLicensePrefix.Length..],
                    LicensePages.Split(File.ReadAllText(file))));
        return list;
    }
}
