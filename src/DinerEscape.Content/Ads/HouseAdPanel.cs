using DinerEscape.Content.Art;
using DinerEscape.Content.Scenes.Shared;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Geometry;
using DinerEscape.Runtime.Scenes;
using DinerEscape.Runtime.Visuals;

namespace DinerEscape.Content.Ads;

/// <summary>A full-screen house advertisement: art over a dark veil that takes every tap, a line of text, a close button.</summary>
public sealed class HouseAdPanel
{
    private HouseAdPanel(SceneObject root, TextLabel line, Button close)
    {
        Root = root;
        Line = line;
        CloseButton = close;
    }

    public SceneObject Root { get; }
    public TextLabel Line { get; }
    public Button CloseButton { get; }

    /// <param name="lines">Every line the panel will show as it counts down, made ahead.</param>
    public static HouseAdPanel Open(SceneRuntime runtime, string name, string art, Action onClose, IReadOnlyList<string> lines)
    {
        var panel = Build(runtime.SystemRoot, runtime, name, art, onClose);
        panel.Root.AddComponent(new HouseAdLinesAhead(panel.Line, lines, panel.CloseButton));
        return panel;
    }

    /// <summary>The same panel outside the tree: what opening it will draw, for its art to be made ahead.</summary>
    public static HouseAdPanel Preview(SceneRuntime runtime, string name, string art) =>
        Build(new SceneObject(name + "Preview", SceneRuntime.CanvasWidth, SceneRuntime.CanvasHeight), runtime, name, art, () => { });

    private static HouseAdPanel Build(SceneObject parent, SceneRuntime runtime, string name, string art, Action onClose)
    {
        var root = Ui.Veil(parent, name);
        root.Visual = new FlatColor(new Rgba(0f, 0f, 0f, 0.94f));
        Ui.Picture(root, name + "Art", new RectF(40, 170, 1000, 1400), ContentArt.Svg(runtime, art));
        Ui.Label(root, name + "Tag", new RectF(40, 60, 300, 60), HouseAdTexts.AdTag, 30, Palette.Cream, bold: true);
        var line = Ui.Label(root, name + "Line", new RectF(40, 1600, 1000, 120), "", 34, Palette.Cream, TextAlign.Center, bold: true);
        var close = Ui.Button(root, name + "Close", new RectF(340, 1740, 400, 130), HouseAdTexts.Close, 36);
        close.OnTap(onClose, "CloseHouseAd");
        return new HouseAdPanel(root, line, close);
    }

    public void Discard() => Root.Discard();
}
