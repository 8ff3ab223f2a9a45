using DinerEscape.Runtime.Geometry;
using SkiaSharp;

namespace DinerEscape.Desktop.Tests.Support;

/// <summary>A saved canvas PNG, read back for looking at pixels and regions.</summary>
public sealed class Screenshot : IDisposable
{
    private readonly SKBitmap _bitmap;

    public Screenshot(string path)
    {
        _bitmap = SKBitmap.Decode(path) ?? throw new InvalidDataException($"{path} is not an image");
        Name = Path.GetFileName(path);
    }

    public string Name { get; }
    public int Width => _bitmap.Width;
    public int Height => _bitmap.Height;

    public SKColor At(float x, float y) => _bitmap.GetPixel((int)x, (int)y);

    /// <summary>Whether the colour at the point is within a small distance of the expected one.</summary>
    public bool IsNear(float x, float y, string hex, int tolerance = 24)
    {
        var c = At(x, y);
        var e = SKColor.Parse(hex);
        return Math.Abs(c.Red - e.Red) <= tolerance && Math.Abs(c.Green - e.Green) <= tolerance && Math.Abs(c.Blue - e.Blue) <= tolerance;
    }

    public bool HasColorIn(RectF region, string hex) =>
        Points(region).Any(p => IsNear(p.X, p.Y, hex, 40));

    /// <summary>Whether two shots show the same pixels in the region.</summary>
    public bool SameAs(Screenshot other, RectF region) =>
        Points(region).All(p => At(p.X, p.Y) == other.At(p.X, p.Y));

    /// <summary>
    /// How many blocks of block x block pixels differ from the other shot's by more than the tolerance in the mean of
    /// a colour channel. The means let a glyph edge smoothed a little differently pass and a missing picture fail.
    /// </summary>
    public int BlocksDifferentFrom(Screenshot other, int block, int tolerance)
    {
        if ((Width, Height) != (other.Width, other.Height)) return int.MaxValue;
        int count = 0;
        for (int by = 0; by + block <= Height; by += block)
            for (int bx = 0; bx + block <= Width; bx += block)
            {
                var (mine, theirs) = (BlockMean(bx, by, block), other.BlockMean(bx, by, block));
                if (Enumerable.Range(0, 3).Any(c => Math.Abs(mine[c] - theirs[c]) > tolerance)) count++;
            }
        return count;
    }

    private double[] BlockMean(int x0, int y0, int block)
    {
        var sum = new double[3];
        for (int y = y0; y < y0 + block; y++)
            for (int x = x0; x < x0 + block; x++)
            {
                var c = _bitmap.GetPixel(x, y);
                sum[0] += c.Red;
                sum[1] += c.Green;
                sum[2] += c.Blue;
            }
        return sum.Select(v => v / (block * block)).ToArray();
    }

    private static IEnumerable<(int X, int Y)> Points(RectF r)
    {
        for (int y = (int)r.Y; y < (int)r.Bottom; y++)
            for (int x = (int)r.X; x < (int)r.Right; x++)
                yield return (x, y);
    }

    public void Dispose() => _bitmap.Dispose();
}
