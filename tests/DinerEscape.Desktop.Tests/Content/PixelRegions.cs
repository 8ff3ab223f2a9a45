namespace DinerEscape.Desktop.Tests.Content;

/// <summary>Regions of pixels: the 4-connected part around a pixel, a shape with its holes filled.</summary>
public static class PixelRegions
{
    /// <summary>The shape with its holes filled: everything not reachable from the border without crossing it.</summary>
    public static bool[,] Filled(bool[,] shape)
    {
        int w = shape.GetLength(0), h = shape.GetLength(1);
        var outside = new bool[w, h];
        var stack = new Stack<(int X, int Y)>();
        for (int x = 0; x < w; x++)
        {
            stack.Push((x, 0));
            stack.Push((x, h - 1));
        }
        for (int y = 0; y < h; y++)
        {
            stack.Push((0, y));
            stack.Push((w - 1, y));
        }
        while (stack.Count > 0)
        {
            var (x, y) = stack.Pop();
            if (x < 0 || y < 0 || x >= w || y >= h || outside[x, y] || shape[x, y]) continue;
            outside[x, y] = true;
            stack.Push((x + 1, y));
            stack.Push((x - 1, y));
            stack.Push((x, y + 1));
            stack.Push((x, y - 1));
        }
        var filled = new bool[w, h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                filled[x, y] = !outside[x, y];
        return filled;
    }

    /// <summary>The largest part of joined member pixels; empty when there are none.</summary>
    public static List<(int X, int Y)> Largest(int w, int h, Func<int, int, bool> member)
    {
        var taken = new bool[w, h];
        var best = new List<(int X, int Y)>();
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                if (taken[x, y] || !member(x, y)) continue;
                var part = Connected(w, h, x, y, member, taken);
                if (part.Count > best.Count) best = part;
            }
        return best;
    }

    /// <summary>The member pixels joined to the first one, side by side; each is marked taken on the way.</summary>
    public static List<(int X, int Y)> Connected(int w, int h, int x0, int y0, Func<int, int, bool> member, bool[,] taken)
    {
        var part = new List<(int X, int Y)>();
        var stack = new Stack<(int X, int Y)>([(x0, y0)]);
        taken[x0, y0] = true;
        while (stack.Count > 0)
        {
            var (x, y) = stack.Pop();
            part.Add((x, y));
            foreach (var (nx, ny) in new[] { (x + 1, y), (x - 1, y), (x, y + 1), (x, y - 1) })
                if (nx >= 0 && ny >= 0 && nx < w && ny < h && !taken[nx, ny] && member(nx, ny))
                {
                    taken[nx, ny] = true;
                    stack.Push((nx, ny));
                }
        }
        return part;
    }
}
