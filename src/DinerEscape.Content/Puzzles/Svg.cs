/*
 * Composes SVG markup by joining strings: Doc wraps a body made of shapes, Text and definitions,
 * and numbers pass through N on their way in.
 */
using System.Globalization;

namespace DinerEscape.Content.Puzzles;

/// <summary>Small helpers for writing the panels' SVG art as text.</summary>
internal static class Svg
{
    public const string Ink = "#2b1d14";
    public const string Cherry = "#c8102e";
    public const string Mint = "#98d7c2";
    public const string Cream = "#f6ecd2";
    public const string Chrome = "#b8c0c8";
    public const string Font = "Diner Sans";

    /// <summary>A number as SVG wants it, whatever the machine's culture.</summary>
    public static string N(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>
    /// The viewBox equals the size, so coordinates in the body are in the same units as width and
    /// height.
    /// </summary>
    public static string Doc(float width, float height, string body) =>
        $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 {N(width)} {N(height)}\" width=\"{N(width)}\" height=\"{N(height)}\">{body}</svg>";

    /// <summary>
    /// Offsets run from 0 at the top to 1 at the bottom, in rising order. Shapes refer to the id,
    /// which must be unique within the document.
    /// </summary>
    public static string VerticalGradient(string id, params (float Offset, string Colour)[] stops) =>
        $"<linearGradient id=\"{id}\" x1=\"0\" y1=\"0\" x2=\"0\" y2=\"1\">" +
        string.Concat(stops.Select(s => $"<stop offset=\"{N(s.Offset)}\" stop-color=\"{s.Colour}\"/>")) +
        "</linearGradient>";

    public static string Shadow(string id) =>
        $"<filter id=\"{id}\" x=\"-10%\" y=\"-10%\" width=\"130%\" height=\"130%\">" +
        $"<feDropShadow dx=\"0\" dy=\"4\" stdDeviation=\"4\" flood-color=\"{Ink}\" flood-opacity=\"0.45\"/></filter>";

    /// <summary>
    /// The x is the middle of the text and y its baseline. The text goes in as markup, so an
    /// ampersand must arrive escaped.
    /// </summary>
    public static string Text(float x, float y, float size, string fill, string text) =>
        $"<text x=\"{N(x)}\" y=\"{N(y)}\" font-family=\"{Font}\" font-size=\"{N(size)}\" font-weight=\"bold\" " +
        $"text-anchor=\"middle\" fill=\"{fill}\">{text}</text>";
}
