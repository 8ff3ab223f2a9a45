using System.Collections.Concurrent;
using DinerEscape.Runtime.Scenes;
using DinerEscape.Runtime.Visuals;

namespace DinerEscape.Content.Art;

/// <summary>Art files below the content's asset folder, read once per process.</summary>
public static class ContentArt
{
    private static readonly ConcurrentDictionary<string, string> Texts = new();

    /// <summary>
    /// The SVG file as art. A missing file gives a flat night-blue placeholder and an error line rather than a scene
    /// that cannot be built; the content tests make sure that no file is missing.
    /// </summary>
    public static Visual Svg(SceneRuntime runtime, string relativePath)
    {
        var path = Path.GetFullPath(Path.Combine(ContentAssets.Root(runtime.Ports), relativePath));
        if (Texts.TryGetValue(path, out var cached)) return new SvgArt(relativePath, cached);
        if (!File.Exists(path))
        {
            runtime.Ports.Log.Error($"art '{relativePath}' is missing below the asset folder");
            return new FlatColor(Palette.Night);
        }
        var text = Texts.GetOrAdd(path, File.ReadAllText);
        return new SvgArt(relativePath, text);
    }

    /// <summary>A text file below the asset folder, or null when there is none.</summary>
    public static string? Text(SceneRuntime runtime, string relativePath)
    {
        var path = Path.Combine(ContentAssets.Root(runtime.Ports), relativePath);
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }
}
