using DinerEscape.Runtime.Visuals;

namespace DinerEscape.Desktop.Rendering;

/// <summary>
/// What a texture shows: the visual (SVG art compares by key, text and shapes by value) at a pixel size and scale.
/// </summary>
public readonly record struct RasterKey(Visual Visual, int PixelWidth, int PixelHeight, float Scale);
