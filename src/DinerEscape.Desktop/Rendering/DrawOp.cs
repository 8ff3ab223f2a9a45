using DinerEscape.Runtime.Geometry;

namespace DinerEscape.Desktop.Rendering;

/// <summary>
/// One texture a frame draws and everything its pixels depend on: the visual and its raster size, the texture made
/// for it, where it lies in canvas units, its turn, its opacity, the clip it is drawn within and how bright the veils
/// over it leave it.
/// </summary>
public readonly record struct DrawOp(RasterKey Key, uint Texture, RectF Rect, float Rotation, float Opacity, RectF Clip, float Shade = 1f);
