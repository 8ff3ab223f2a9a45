using Raylib_cs;

namespace DinerEscape.Desktop.Rendering;

/// <summary>
/// A visual's texture: only the part of its raster that shows (<see cref="Part"/>, in raster pixels; empty when
/// nothing does, and then there is no texture), whether that part is opaque all over, and which of its rows are
/// opaque from edge to edge (in the part's rows; a rounded panel's rows between its corners).
/// </summary>
public readonly record struct TextureView(Texture2D Texture, Rectangle Part, bool Opaque, OpaqueRows OpaqueRows = default)
{
    public bool IsBlank => Part.Width <= 0 || Part.Height <= 0;
}
