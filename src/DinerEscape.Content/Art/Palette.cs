using DinerEscape.Runtime.Geometry;

namespace DinerEscape.Content.Art;

/// <summary>The diner's colours, shared by the art files and the panels drawn in code.</summary>
public static class Palette
{
    public static readonly Rgba Ink = Rgba.Hex("#2b1d14");
    public static readonly Rgba Cherry = Rgba.Hex("#c8102e");
    public static readonly Rgba DeepRed = Rgba.Hex("#8e0c22");
    public static readonly Rgba Mint = Rgba.Hex("#98d7c2");
    public static readonly Rgba Teal = Rgba.Hex("#3e9e93");
    public static readonly Rgba Cream = Rgba.Hex("#f6ecd2");
    public static readonly Rgba Butter = Rgba.Hex("#f3d36b");
    public static readonly Rgba Chrome = Rgba.Hex("#b8c0c8");
    public static readonly Rgba Night = Rgba.Hex("#2a2350");
    public static readonly Rgba NeonPink = Rgba.Hex("#ff4fa3");
    public static readonly Rgba NeonCyan = Rgba.Hex("#3ee6ff");
    public static readonly Rgba White = Rgba.White;

    /// <summary>The pale gold of the glints that mark a pick-up, also the outline of what a tap would reach.</summary>
    public static readonly Rgba Glint = Rgba.Hex("#fff6c2");

    /// <summary>
    /// The veil under a panel that dims what lies behind it. Black: the window then draws it as darker art rather
    /// than a blend over the whole canvas.
    /// </summary>
    public static readonly Rgba Dim = new(0f, 0f, 0f, 0.7f);

    /// <summary>The darker veil behind an enlarged picture or photograph, over the frame only.</summary>
    public static readonly Rgba Backdrop = new(0f, 0f, 0f, 0.82f);
}
