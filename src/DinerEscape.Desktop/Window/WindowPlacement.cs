namespace DinerEscape.Desktop.Window;

/// <summary>Where a window lies on the desktop and how large it is, or the same of a monitor, in screen pixels.</summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height)
{
    /// <summary>
    /// The placement moved and shrunk as little as needed to lie whole on the monitor it overlaps most; centred on
    /// the first monitor when it overlaps none (a monitor unplugged since). Unchanged without monitors.
    /// </summary>
    public WindowPlacement OnMonitors(IReadOnlyList<WindowPlacement> monitors, int minWidth, int minHeight)
    {
        if (monitors.Count == 0) return this;
        var self = this;
        var best = monitors.MaxBy(m => self.Overlap(m));
        bool lost = Overlap(best) == 0;
        if (lost) best = monitors[0];
        int w = Math.Clamp(Width, Math.Min(minWidth, best.Width), best.Width);
        int h = Math.Clamp(Height, Math.Min(minHeight, best.Height), best.Height);
        if (lost) return new(best.X + (best.Width - w) / 2, best.Y + (best.Height - h) / 2, w, h);
        return new(Math.Clamp(X, best.X, best.X + best.Width - w), Math.Clamp(Y, best.Y, best.Y + best.Height - h), w, h);
    }

    private long Overlap(WindowPlacement other)
    {
        long w = Math.Min(X + Width, other.X + other.Width) - Math.Max(X, other.X);
        long h = Math.Min(Y + Height, other.Y + other.Height) - Math.Max(Y, other.Y);
        return w > 0 && h > 0 ? w * h : 0;
    }

    public override string ToString() => $"{Width}x{Height} at {X},{Y}";
}
