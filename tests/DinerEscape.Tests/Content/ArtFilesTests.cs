/*
 * Compares the SVG files on disk with what the built scenes draw. BuiltScenes supplies the drawn
 * elements, whose art keys are matched against the relative paths of the files. A second test
 * reads the files alone and looks for ids used more than once.
 */
using System.Globalization;
using System.Xml.Linq;
using DinerEscape.Content.Scenes;
using DinerEscape.Game.Scenes;
using DinerEscape.Runtime.Visuals;

namespace DinerEscape.Tests.Content;

public class ArtFilesTests
{
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    private static readonly string[] Folders = { "ui", "ads" };

    /// <summary>
    /// Looks directly in each folder, not in subfolders. Backslashes become forward slashes so that
    /// the paths match the art keys on Windows too.
    /// </summary>
    private static IEnumerable<string> ArtFiles() =>
        Folders.SelectMany(f => Directory.GetFiles(Path.Combine(TestAssets.Root, f), "*.svg"))
            .Select(p => Path.GetRelativePath(TestAssets.Root, p).Replace('\\', '/')).Order();

    /// <summary>
    /// A box of "0 0 200 100" gives (200, 100). A missing attribute yields no parts and fails the
    /// count.
    /// </summary>
    private static (float W, float H) ViewBox(XDocument doc)
    {
        var box = ((string?)doc.Root!.Attribute("viewBox") ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(4, box.Length);
        return (float.Parse(box[2], CultureInfo.InvariantCulture), float.Parse(box[3], CultureInfo.InvariantCulture));
    }

    [Fact]
    public void Every_picture_is_an_svg_drawn_at_its_own_proportions_and_every_art_file_is_used()
    {
        var drawn = BuiltScenes.All().Where(d => d.Visual is SvgArt).ToList();
        // The main scene's views are cropped into layers by the view loader; the pictures drawn whole are checked here.
        foreach (var (element, visual) in drawn.Where(d => d.Scene != SceneNames.Main).Select(d => (d.Element, (SvgArt)d.Visual)))
        {
            var doc = XDocument.Parse(visual.SvgText);
            Assert.Equal(Svg + "svg", doc.Root!.Name);
            var (w, h) = ViewBox(doc);
            // Only the proportions count: a 200x100 picture on a 400x200 element passes, as both
            // ratios are 2.
            Assert.True(Math.Abs(w / h - element.Width / element.Height) < 0.01f, $"{visual.Key} on {element.Name}: {w}x{h} vs {element.Width}x{element.Height}");
        }
        // The main scene is included here, so a file drawn only there counts as used.
        Assert.Empty(ArtFiles().Except(drawn.Select(d => ((SvgArt)d.Visual).Key)));
    }

    [Fact]
    public void Ids_in_the_art_files_are_unique_across_all_of_them()
    {
        var ids = ArtFiles().SelectMany(f => XDocument.Load(Path.Combine(TestAssets.Root, f)).Descendants()
            .Select(e => (string?)e.Attribute("id")).OfType<string>().Select(id => (f, id))).ToList();
        Assert.NotEmpty(ids);
        // Groups by id over all files together, so a repeat within one file is caught as well.
        var repeated = ids.GroupBy(x => x.id).Where(g => g.Count() > 1).Select(g => $"{g.Key} in {string.Join(", ", g.Select(x => x.f))}");
        Assert.Empty(repeated);
    }
}
