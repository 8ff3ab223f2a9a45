using DinerEscape.Desktop.Rendering;
using DinerEscape.Runtime.Visuals;
using SkiaSharp;

namespace DinerEscape.Desktop.Tests.Content;

/// <summary>
/// What an item's drawing looks like at a glance: its silhouette (the largest solid shape, turned so that its long
/// axis lies level, cropped and scaled to a square grid) and its main colour (the most common hue among its
/// coloured pixels). Shadows and glints fall away: they are faint or not joined to the object.
/// </summary>
public sealed class ItemLook
{
    private const int Grid = 48;

    private readonly List<(float X, float Y)> _shape;

    private ItemLook(List<(float X, float Y)> shape, float aspect, int hueBin)
    {
        _shape = shape;
        Aspect = aspect;
        HueBin = hueBin;
    }

    /// <summary>Length over breadth of the silhouette (at least 1).</summary>
    public float Aspect { get; }

    /// <summary>The main hue in twelve bins of 30°, bin 0 centred on red; -1 when the drawing has no colour.</summary>
    public int HueBin { get; }

    public const int HueBins = 12;

    public static ItemLook Of(SvgRasterizer rasterizer, SvgArt art, float width, float height, int longSide = 240)
    {
        float scale = longSide / Math.Max(width, height);
        using var bitmap = rasterizer.Rasterize(art, Math.Max(1, (int)(width * scale)), Math.Max(1, (int)(height * scale)));
        var shape = LargestShape(bitmap);
        return new ItemLook(Turned(shape), Elongation(shape), MainHue(bitmap, shape));
    }

    /// <summary>
    /// How much two silhouettes overlap (intersection over union), each cropped and scaled to a square: the best over
    /// turns of the second in steps of 15° and its mirror image, since a squat shape has no steady long axis.
    /// </summary>
    public static float Overlap(ItemLook a, ItemLook b)
    {
        var mask = Level(a._shape);
        float best = 0;
        foreach (var mirror in new[] { 1f, -1f })
            for (int degrees = 0; degrees < 360; degrees += 15)
            {
                float c = MathF.Cos(degrees * MathF.PI / 180), s = MathF.Sin(degrees * MathF.PI / 180);
                var other = Level(b._shape.Select(p => (p.X * mirror * c - p.Y * s, p.X * mirror * s + p.Y * c)).ToList());
                int both = 0, either = 0;
                for (int y = 0; y < Grid; y++)
                    for (int x = 0; x < Grid; x++)
                    {
                        if (mask[x, y] && other[x, y]) both++;
                        if (mask[x, y] || other[x, y]) either++;
                    }
                best = Math.Max(best, either == 0 ? 0 : both / (float)either);
            }
        return best;
    }

    public static int HueDistance(int a, int b)
    {
        int d = Math.Abs(a - b) % HueBins;
        return Math.Min(d, HueBins - d);
    }

    private static List<(int X, int Y)> LargestShape(SKBitmap bitmap) =>
        PixelRegions.Largest(bitmap.Width, bitmap.Height, (x, y) => Solid(bitmap, x, y));

    private static bool Solid(SKBitmap bitmap, int x, int y) => bitmap.GetPixel(x, y).Alpha >= 160;

    private static (float Cx, float Cy, float Angle) Axis(List<(int X, int Y)> shape)
    {
        float cx = (float)shape.Average(p => p.X), cy = (float)shape.Average(p => p.Y);
        double sxx = 0, syy = 0, sxy = 0;
        foreach (var (x, y) in shape)
        {
            sxx += (x - cx) * (x - cx);
            syy += (y - cy) * (y - cy);
            sxy += (x - cx) * (y - cy);
        }
        return (cx, cy, (float)(0.5 * Math.Atan2(2 * sxy, sxx - syy)));
    }

    private static List<(float U, float V)> Turned(List<(int X, int Y)> shape)
    {
        var (cx, cy, angle) = Axis(shape);
        float c = MathF.Cos(-angle), s = MathF.Sin(-angle);
        return shape.Select(p => ((p.X - cx) * c - (p.Y - cy) * s, (p.X - cx) * s + (p.Y - cy) * c)).ToList();
    }

    private static float Elongation(List<(int X, int Y)> shape)
    {
        var turned = Turned(shape);
        float length = turned.Max(p => p.U) - turned.Min(p => p.U) + 1, breadth = turned.Max(p => p.V) - turned.Min(p => p.V) + 1;
        return Math.Max(length, breadth) / Math.Min(length, breadth);
    }

    private static bool[,] Level(List<(float U, float V)> turned)
    {
        float u0 = turned.Min(p => p.U), v0 = turned.Min(p => p.V);
        float du = turned.Max(p => p.U) - u0 + 1, dv = turned.Max(p => p.V) - v0 + 1;
        var counts = new int[Grid, Grid];
        foreach (var (u, v) in turned) counts[Math.Min(Grid - 1, (int)((u - u0) / du * Grid)), Math.Min(Grid - 1, (int)((v - v0) / dv * Grid))]++;
        // A cell is inside when the shape's pixels cover a good part of it.
        float perCell = turned.Count / (float)(Grid * Grid) * (du * dv / turned.Count);
        var mask = new bool[Grid, Grid];
        for (int y = 0; y < Grid; y++)
            for (int x = 0; x < Grid; x++)
                mask[x, y] = counts[x, y] >= perCell * 0.5f;
        return mask;
    }

    private static int MainHue(SKBitmap bitmap, List<(int X, int Y)> shape)
    {
        var bins = new int[HueBins];
        foreach (var (x, y) in shape)
        {
            bitmap.GetPixel(x, y).ToHsv(out var hue, out var saturation, out var value);
            if (saturation < 40 || value < 30) continue;
            bins[(int)((hue + 15) % 360 / 30)]++;
        }
        int top = Array.IndexOf(bins, bins.Max());
        return bins[top] < shape.Count * 0.05 ? -1 : top;
    }
}
