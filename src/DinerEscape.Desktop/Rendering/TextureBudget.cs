using DinerEscape.Runtime.Scenes;

namespace DinerEscape.Desktop.Rendering;

/// <summary>
/// How much texture memory the window's size asks for, in whole canvases at the raster scale: under a software
/// renderer textures live in the process's own memory, so a fixed figure is far too much for a small window and
/// too little for a large one.
/// </summary>
public static class TextureBudget
{
    /// <summary>What a frame shows, the views around it and those left a moment ago.</summary>
    public const int HeldCanvases = 14;

    /// <summary>The lead on what may come next: the views one move away and the overlays of the view in sight.</summary>
    public const int AheadCanvases = 6;

    /// <summary>The bytes of one whole canvas at a raster scale.</summary>
    public static long CanvasBytes(float scale) =>
        (long)(MathF.Round(SceneRuntime.CanvasWidth * scale) * MathF.Round(SceneRuntime.CanvasHeight * scale)) * 4;

    public static long Held(float scale) => HeldCanvases * CanvasBytes(scale);

    public static long Ahead(float scale) => AheadCanvases * CanvasBytes(scale);
}
