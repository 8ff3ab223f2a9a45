using DinerEscape.Runtime.Geometry;

namespace DinerEscape.Runtime.Visuals;

/// <summary>What an element draws inside its rectangle. Hosts turn visuals into pixels; the runtime only carries them.</summary>
public abstract record Visual;

/// <summary>SVG art stretched over the element's rectangle. <see cref="Key"/> identifies the art for caching.</summary>
public sealed record SvgArt(string Key, string SvgText) : Visual
{
    /// <summary>Art read from a file below the content's asset folder.</summary>
    public static SvgArt FromFile(string assetRoot, string relativePath) =>
        new(relativePath, File.ReadAllText(Path.Combine(assetRoot, relativePath)));

    // The text can be long; keep records cheap to compare by key.
    public bool Equals(SvgArt? other) => other is not null && other.Key == Key;
    public override int GetHashCode() => Key.GetHashCode();
}

public enum TextAlign { Left, Center, Right }

/// <summary>Text drawn by the host with the bundled font, wrapped to the element's width.</summary>
public sealed record TextArt(string Text, float Size, Rgba Color, TextAlign Align = TextAlign.Left, bool Bold = false) : Visual;

/// <summary>A flat rounded rectangle, optionally outlined.</summary>
public sealed record FlatColor(Rgba Fill, float CornerRadius = 0f, Rgba? Outline = null, float OutlineWidth = 0f) : Visual;
