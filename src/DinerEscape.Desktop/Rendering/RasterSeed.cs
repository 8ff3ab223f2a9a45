using System.Globalization;
using DinerEscape.Content.Scenes;
using DinerEscape.Desktop.Hosting;
using DinerEscape.Runtime.Scenes;

namespace DinerEscape.Desktop.Rendering;

/// <summary>
/// The first frame's rasters made when the game is built, for the default window size, and shipped beside the
/// program: the first start after installing reads them instead of waiting for the SVG library's own start-up.
/// Made without a window, by the same code that makes them in play, so they are the same pixels. At another window
/// size they are drawn stretched until the window's own are made, and the folder says at what scale they were made.
/// </summary>
public static class RasterSeed
{
    public const string FolderName = "raster-seed";
    public const string ScaleFileName = "scale";

    /// <summary>The scale the seed in a folder was made at; null without a seed (or a readable scale).</summary>
    public static float? ScaleIn(string folder)
    {
        try
        {
            var text = File.ReadAllText(Path.Combine(folder, ScaleFileName)).Trim();
            return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var scale) && scale > 0f ? scale : null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public static int Make(DesktopOptions options, Action<SceneRuntime> registerScenes, string folder)
    {
        var appFolder = AppContext.BaseDirectory;
        using var parts = HostParts.Make(options, appFolder, Path.Combine(appFolder, "assets"), GameScenes.First, registerScenes);
        if (parts.Runtime == null) return 1;
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        var seed = new RasterDiskCache(folder, parts.Log, keepFiles: int.MaxValue) { BudgetBytes = long.MaxValue };
        var rasterizer = new VisualRasterizer(parts.Svg, parts.Text);
        var writes = new List<Task>();
        foreach (var key in parts.FirstFrameKeys.Distinct())
        {
            var job = new RasterJob(key, k => rasterizer.Rasterize(k.Visual, k.PixelWidth, k.PixelHeight, k.Scale));
            job.Complete();
            if (job.Error != null)
            {
                parts.Log.Error($"raster seed: {key.Visual} could not be rasterized: {job.Error.Message}");
                return 1;
            }
            writes.Add(seed.Keep(key, job.Bitmap, job.Part, job.Opaque));
        }
        Task.WaitAll(writes);
        File.WriteAllText(Path.Combine(folder, ScaleFileName), parts.ExpectedScale.ToString("R", CultureInfo.InvariantCulture));
        int files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.raster").Length : 0;
        parts.Log.Info($"raster seed: {files} rasters in {folder}");
        return files > 0 ? 0 : 1;
    }
}
