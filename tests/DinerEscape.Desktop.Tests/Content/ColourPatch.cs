using SkiaSharp;

namespace DinerEscape.Desktop.Tests.Content;

/// <summary>
/// A patch of one of a few known colours in a picture (a locker face's disc, a pennant) as a vision sees it: its mean
/// colour, and the silhouette of the mark drawn inside it (none when the patch is plain). The patch is found by its
/// painted colour; what it shows is read from the colours as seen.
/// </summary>
public sealed class ColourPatch
{
    private const int Grid = 32;
    // Painted pixels this close to a known colour belong to its patch; seen pixels this far from the patch make a mark.
    private const float PaintTolerance = 6f, MarkContrast = 12f;
    // A mark smaller than this part of its patch is a glint or a speck, not a shape.
    private const float LeastMarkShare = 0.04f;

    private readonly bool[,]? _mark;

    private ColourPatch(int paint, int area, Lab seen, float centreX, bool[,]? mark, float markAspect)
    {
        Paint = paint;
        Area = area;
        Seen = seen;
        CentreX = centreX;
        _mark = mark;
        MarkAspect = markAspect;
    }

    /// <summary>Which of the known colours the patch is painted in.</summary>
    public int Paint { get; }

    /// <summary>Pixels painted in the colour.</summary>
    public int Area { get; }

    public Lab Seen { get; }

    public float CentreX { get; }

    public bool HasMark => _mark != null;

    /// <summary>Width over height of the mark.</summary>
    public float MarkAspect { get; }

    /// <summary>The patches of at least <paramref name="leastPixels"/> pixels inside <paramref name="area"/>.</summary>
    public static List<ColourPatch> Find(SKBitmap picture, SKRectI area, IReadOnlyList<SKColor> paints, Vision vision, int leastPixels)
    {
        var paintLabs = paints.Select(p => ColourVision.Lab(p, Vision.Typical)).ToArray();
        int w = area.Width, h = area.Height;
        var label = new int[w, h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                var lab = ColourVision.Lab(picture.GetPixel(area.Left + x, area.Top + y), Vision.Typical);
                int best = -1;
                for (int i = 0; i < paintLabs.Length; i++)
                    if (lab.DeltaE(paintLabs[i]) < PaintTolerance) best = i;
                label[x, y] = best;
            }

        var patches = new List<ColourPatch>();
        var taken = new bool[w, h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                if (taken[x, y] || label[x, y] < 0) continue;
                int paint = label[x, y];
                var body = PixelRegions.Connected(w, h, x, y, (px, py) => label[px, py] == paint, taken);
                if (body.Count < leastPixels) continue;
                patches.Add(Read(picture, area, vision, paint, body));
            }
        return patches;
    }

    /// <summary>How alike two marks are, 0 to 1: the overlap of their silhouettes scaled to one square, 0 for marks of other proportions.</summary>
    public static float MarkOverlap(ColourPatch a, ColourPatch b)
    {
        if (a._mark == null || b._mark == null) return a._mark == null && b._mark == null ? 1 : 0;
        if (Math.Max(a.MarkAspect, b.MarkAspect) / Math.Min(a.MarkAspect, b.MarkAspect) > 1.3f) return 0;
        int both = 0, either = 0;
        for (int y = 0; y < Grid; y++)
            for (int x = 0; x < Grid; x++)
            {
                if (a._mark[x, y] && b._mark[x, y]) both++;
                if (a._mark[x, y] || b._mark[x, y]) either++;
            }
        return either == 0 ? 1 : both / (float)either;
    }

    private static ColourPatch Read(SKBitmap picture, SKRectI area, Vision vision, int paint, List<(int X, int Y)> body)
    {
        int x0 = body.Min(p => p.X), y0 = body.Min(p => p.Y), bw = body.Max(p => p.X) - x0 + 1, bh = body.Max(p => p.Y) - y0 + 1;
        var inBody = new bool[bw, bh];
        foreach (var (x, y) in body) inBody[x - x0, y - y0] = true;
        var inside = PixelRegions.Filled(inBody);

        var seen = new Lab[bw, bh];
        float l = 0, a = 0, b = 0;
        for (int y = 0; y < bh; y++)
            for (int x = 0; x < bw; x++)
            {
                if (!inside[x, y]) continue;
                seen[x, y] = ColourVision.Lab(picture.GetPixel(area.Left + x0 + x, area.Top + y0 + y), vision);
                if (!inBody[x, y]) continue;
                l += seen[x, y].L;
                a += seen[x, y].A;
                b += seen[x, y].B;
            }
        var mean = new Lab(l / body.Count, a / body.Count, b / body.Count);

        var standsOut = new bool[bw, bh];
        int insideCount = 0;
        for (int y = 0; y < bh; y++)
            for (int x = 0; x < bw; x++)
            {
                if (!inside[x, y]) continue;
                insideCount++;
                standsOut[x, y] = seen[x, y].DeltaE(mean) > MarkContrast;
            }
        var largest = PixelRegions.Largest(bw, bh, (x, y) => standsOut[x, y]);

        float centreX = area.Left + x0 + bw / 2f;
        if (largest.Count < insideCount * LeastMarkShare) return new ColourPatch(paint, body.Count, mean, centreX, null, 1);
        int mx = largest.Min(p => p.X), my = largest.Min(p => p.Y), mw = largest.Max(p => p.X) - mx + 1, mh = largest.Max(p => p.Y) - my + 1;
        var outline = new bool[mw, mh];
        foreach (var (x, y) in largest) outline[x - mx, y - my] = true;
        var silhouette = PixelRegions.Filled(outline);
        var grid = new bool[Grid, Grid];
        for (int y = 0; y < Grid; y++)
            for (int x = 0; x < Grid; x++)
                grid[x, y] = silhouette[(int)((x + 0.5f) * mw / Grid), (int)((y + 0.5f) * mh / Grid)];
        return new ColourPatch(paint, body.Count, mean, centreX, grid, mw / (float)mh);
    }
}
