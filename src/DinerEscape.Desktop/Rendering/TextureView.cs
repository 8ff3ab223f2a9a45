using Raylib_cs;

namespace DinerEscape.Desktop.Rendering;

/// <summary>
/// A visual's texture: only the part of its raster that shows (<see cref="Part"/>, in raster pixels; empty when
/// nothing does, and then there is no texture), and whether that part is opaque all over.
/// </summary>
public readonly record struct TextureView(Texture2D Texture, Rectangle Part, bool Opaque)
{
    public bool IsBlank => Part.Width <= 0 || Part.Height <= 0;
}
