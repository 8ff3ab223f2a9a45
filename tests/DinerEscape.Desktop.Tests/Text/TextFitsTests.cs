using DinerEscape.Content.Scenes;
using DinerEscape.Desktop.Text;
using DinerEscape.Game.Scenes;
using DinerEscape.Headless;
using DinerEscape.Runtime.Visuals;
using SkiaSharp;

namespace DinerEscape.Desktop.Tests.Text;

/// <summary>
/// Every text the scenes lay out fits its box as the rasterizer wraps it: a line past the box's foot is not drawn,
/// and the hints and answers grew longer for newcomers.
/// </summary>
public class TextFitsTests
{
    private static readonly string AssetRoot = Path.Combine(AppContext.BaseDirectory, "assets");

    [Theory]
    [InlineData(SceneNames.Title)]
    [InlineData(SceneNames.Main)]
    [InlineData(SceneNames.Clear)]
    public void Every_text_of_the_scene_fits_its_box(string scene)
    {
        using var host = new HeadlessHost(assetRoot: AssetRoot);
        GameScenes.Register(host.Runtime);
        host.Runtime.Start(scene);
        host.Step();
        using var fonts = new FontSet(AssetRoot, new CapturedLog());
        var rasterizer = new TextRasterizer(fonts);
        var overflowing = new List<string>();
        foreach (var e in host.Runtime.Roots.SelectMany(r => r.DescendantsAndSelf()))
        {
            if (e.Visual is not TextArt { Text.Length: > 0 } art || e.Width <= 0 || e.Height <= 0) continue;
            using var font = new SKFont(fonts.Primary(art.Bold), art.Size);
            int lines = TextWrapper.Wrap(art.Text, e.Width, s => rasterizer.Measure(s, art.Bold, font)).Count;
            float lineHeight = art.Size * TextRasterizer.LineSpacing;
            // The last line's glyphs reach about half an em below its middle.
            float foot = (lines - 1) * lineHeight + lineHeight / 2 + 0.5f * art.Size;
            if (foot > e.Height) overflowing.Add($"{e.Name}: {lines} lines of {art.Size} need {foot:0} of {e.Height:0}");
        }
        Assert.True(overflowing.Count == 0, string.Join("\n", overflowing));
    }
}
