using DinerEscape.Desktop.Rendering;
using Raylib_cs;

namespace DinerEscape.Desktop.Tests.Rendering;

public class VisiblePartsTests
{
    private static readonly Rectangle Texture = new(0, 0, 100, 200);

    /// <summary>An opaque rectangle over a texture, and the pieces of the texture that still show.</summary>
    public static TheoryData<string, Rectangle, Rectangle[]> Covers => new()
    {
        { "beside it", new(100, 0, 50, 50), [Texture] },
        { "all of it", new(-10, -10, 120, 220), [] },
        { "a band across", new(0, 50, 100, 100), [new(0, 0, 100, 50), new(0, 150, 100, 50)] },
        { "the top", new(0, 0, 100, 30), [new(0, 30, 100, 170)] },
        {
            "a panel in the middle", new(10, 20, 80, 160),
            [new(0, 0, 100, 20), new(0, 180, 100, 20), new(0, 20, 10, 160), new(90, 20, 10, 160)]
        },
    };

    [Theory]
    [MemberData(nameof(Covers))]
    public void What_an_opaque_rectangle_leaves_showing(string cover, Rectangle opaque, Rectangle[] showing)
    {
        var parts = new List<Rectangle> { Texture };
        VisibleParts.Subtract(parts, opaque, new List<Rectangle>());
        Assert.True(showing.SequenceEqual(parts), $"{cover}: {string.Join(", ", parts)}");
        // Together the pieces are the texture less the cover, each pixel once.
        Assert.Equal(Texture.Width * Texture.Height - Area(Clipped(opaque)), parts.Sum(Area));
    }

    [Fact]
    public void Past_a_few_pieces_a_rectangle_is_left_whole()
    {
        var parts = new List<Rectangle> { new(0, 0, 100, 50), new(0, 150, 100, 50) };
        // Each would be cut in three; the second's three would make too many, so it stays whole.
        VisibleParts.Subtract(parts, new Rectangle(10, 10, 80, 180), new List<Rectangle>());
        Assert.Equal([new(0, 0, 100, 10), new(0, 10, 10, 40), new(90, 10, 10, 40), new Rectangle(0, 150, 100, 50)], parts);
    }

    private static Rectangle Clipped(Rectangle r)
    {
        float x = MathF.Max(r.X, 0), y = MathF.Max(r.Y, 0);
        float right = MathF.Min(r.X + r.Width, Texture.Width), bottom = MathF.Min(r.Y + r.Height, Texture.Height);
        return new Rectangle(x, y, MathF.Max(0, right - x), MathF.Max(0, bottom - y));
    }

    private static float Area(Rectangle r) => r.Width * r.Height;
}
