using SkiaSharp;

namespace DinerEscape.Desktop.Rendering;

/// <summary>
/// Cuts a raster down to its pixels that show: a line of text or an icon is mostly transparent, and on a software
/// renderer every blended pixel costs. Also tells whether the raster is opaque all over, or else which rows of it are
/// (a panel with rounded corners is opaque but for the rows of its corners), so that whatever it covers need not be
/// drawn. Runs where the raster was made, off the frame thread.
/// </summary>
public static class RasterTrim
{
    /// <summary>
    /// The part of the raster that shows (empty when nothing does) and, when that is less than the whole, a bitmap of
    /// just that part in the raster's own memory: it takes the raster over (disposing it frees the raster), and the
    /// raster itself is not to be drawn from any more.
    /// </summary>
    /// <returns>
    /// The part; whether it is opaque all over; the longest run of rows opaque from edge to edge, in the part's own
    /// rows (the whole part when it is opaque, none when no row is); and the trimmed bitmap, if any.
    /// </returns>
    public static (SKRectI Part, bool Opaque, OpaqueRows Rows, SKBitmap? Trimmed) Trim(SKBitmap bitmap)
    {
        int w = bitmap.Width, h = bitmap.Height;
        var pixels = bitmap.GetPixelSpan();
        int stride = bitmap.RowBytes;
        int top = -1, bottom = -1, left = w, right = -1;
        bool opaque = true;
        var rows = OpaqueRows.None;
        int runFrom = -1;
        for (int y = 0; y < h; y++)
        {
            var row = pixels.Slice(y * stride, w * 4);
            int first = -1, last = -1;
            bool rowOpaque = true;
            for (int x = 0; x < w; x++)
            {
                byte a = row[x * 4 + 3];
                if (a != 255) rowOpaque = false;
                if (a == 0) continue;
                if (first < 0) first = x;
                last = x;
            }
            opaque &= rowOpaque;
            if (rowOpaque && runFrom < 0) runFrom = y;
            if (runFrom >= 0 && (!rowOpaque || y == h - 1))
            {
                int runTo = rowOpaque ? y + 1 : y;
                if (runTo - runFrom > rows.Count) rows = new OpaqueRows(runFrom, runTo);
                runFrom = -1;
            }
            if (first < 0) continue;
            if (top < 0) top = y;
            bottom = y;
            left = Math.Min(left, first);
            right = Math.Max(right, last);
        }
        if (top < 0) return (SKRectI.Empty, false, OpaqueRows.None, null);
        var part = new SKRectI(left, top, right + 1, bottom + 1);
        // A row opaque from edge to edge lies inside the part, which then is as wide as the raster.
        rows = rows.Count > 0 ? new OpaqueRows(rows.Top - top, rows.Bottom - top) : OpaqueRows.None;
        if (part.Width == w && part.Height == h) return (part, opaque, rows, null);
        // The part's rows are moved to the front of the raster's own memory, one after the other: a row only ever
        // moves towards the start, never onto one still to be moved, so no second buffer is needed.
        int rowBytes = part.Width * 4;
        unsafe
        {
            var memory = new Span<byte>((void*)bitmap.GetPixels(), stride * h);
            for (int y = 0; y < part.Height; y++)
                memory.Slice((part.Top + y) * stride + part.Left * 4, rowBytes).CopyTo(memory.Slice(y * rowBytes));
        }
        var trimmed = new SKBitmap();
        trimmed.InstallPixels(new SKImageInfo(part.Width, part.Height, SKColorType.Rgba8888, SKAlphaType.Premul),
            bitmap.GetPixels(), rowBytes, (_, _) => bitmap.Dispose());
        return (part, false, rows, trimmed);
    }
}
