/*
 * Turns the list of hotspot cells into numbered PNG pages. Write splits the cells into pages, gets
 * the two pictures of a cell from the painter and hands them to DrawCell, which places them on the
 * page's canvas. Scaled converts view units to pixels, with one scale taken from the frame's
 * width. View bitmaps are shared by the cells of a run, while a target bitmap lasts for one cell.
 */
using DinerEscape.Content.Scenes.Main;
using DinerEscape.Runtime.Geometry;
using SkiaSharp;

namespace DinerEscape.Tools.HotspotSheet;

/// <summary>Lays the cells out on pages: the view with the hotspot outlined and the arrows shaded, beside its target.</summary>
public static class SheetWriter
{
    /// <summary>
    /// A cell is 2 × 300 + 3 × 14 = 642 pixels wide and 300 + 36 + 14 = 350 high, so a full page of
    /// 15 cells measures 1926 × 1750.
    /// </summary>
    private const int Picture = 300, Gap = 14, Label = 36, Columns = 3, Rows = 5;
    private const int CellWidth = 2 * Picture + 3 * Gap, CellHeight = Picture + Label + Gap;

    /// <summary>The game's controls over the frame, in view units: what no hotspot may lie under.</summary>
    private static readonly RectF[] Controls = [MainLayout.LeftArrow, MainLayout.RightArrow, MainLayout.BackArrow];

    public static int Write(ViewPainter painter, IReadOnlyList<HotspotCell> cells, string folder)
    {
        // A run with fewer pages than the one before would otherwise leave stale high-numbered
        // sheets. The folder must exist, or GetFiles throws.
        foreach (var old in Directory.GetFiles(folder, "hotspot-sheet-*.png")) File.Delete(old);
        // Rounds up: 16 cells give (16 + 14) / 15 = 2 pages, and no cells give 0.
        int perPage = Columns * Rows, pages = (cells.Count + perPage - 1) / perPage;
        var views = new Dictionary<string, SKBitmap>();
        for (int page = 0; page < pages; page++)
        {
            var onPage = cells.Skip(page * perPage).Take(perPage).ToList();
            // A short last page is cut to the rows it needs: 4 cells give (4 + 2) / 3 = 2.
            int rows = (onPage.Count + Columns - 1) / Columns;
            using var sheet = new SKBitmap(Columns * CellWidth, rows * CellHeight);
            using (var canvas = new SKCanvas(sheet))
            {
                canvas.Clear(new SKColor(0x26, 0x22, 0x1e));
                for (int i = 0; i < onPage.Count; i++)
                {
                    var cell = onPage[i];
                    if (!views.TryGetValue(cell.View, out var view))
                        views[cell.View] = view = painter.RenderFile($"views/{cell.View}.svg", Picture);
                    using var target = painter.Render(cell.Target, Picture);
                    DrawCell(canvas, cell, view, target, i % Columns * CellWidth, i / Columns * CellHeight);
                }
            }
            // SavePng disposes the bitmap it gets, so it receives a copy and the sheet stays with
            // its own using.
            painter.SavePng(sheet.Copy(), Path.Combine(folder, $"hotspot-sheet-{page + 1}.png"));
        }
        foreach (var v in views.Values) v.Dispose();
        return pages;
    }

    private static void DrawCell(SKCanvas canvas, HotspotCell cell, SKBitmap view, SKBitmap target, float x, float y)
    {
        using var text = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var font = new SKFont(SKTypeface.Default, 18);
        canvas.DrawText($"{cell.View}  {cell.Id}  → {cell.Leads}", x + Gap, y + 26, SKTextAlign.Left, font, text);
        float top = y + Label, scale = Picture / MainLayout.Frame.Width;
        using (var image = SKImage.FromBitmap(view)) canvas.DrawImage(image, x + Gap, top, new SKSamplingOptions(SKFilterMode.Linear));
        using var shade = new SKPaint { Color = new SKColor(0, 0, 0, 90) };
        // The arrows share the frame's coordinate space, so its origin is subtracted first;
        // cell.At is used as it is.
        foreach (var c in Controls)
            canvas.DrawRect(Scaled(new RectF(c.X - MainLayout.Frame.X, c.Y - MainLayout.Frame.Y, c.Width, c.Height), scale, x + Gap, top), shade);
        using var outline = new SKPaint { Color = new SKColor(0xff, 0x20, 0x60), Style = SKPaintStyle.Stroke, StrokeWidth = 4, IsAntialias = true };
        canvas.Save();
        // Keeps the outline of a hotspot at the view's edge from running into the label or the
        // target.
        canvas.ClipRect(new SKRect(x + Gap, top, x + Gap + Picture, top + Picture));
        canvas.DrawRect(Scaled(cell.At, scale, x + Gap, top), outline);
        canvas.Restore();
        float right = x + 2 * Gap + Picture;
        using var shown = SKImage.FromBitmap(target);
        // Art taller than wide is squeezed to 300 pixels high, not cropped; 300 × 150 art stays
        // 150 high.
        canvas.DrawImage(shown, new SKRect(right, top, right + Picture, top + Math.Min(Picture, target.Height * (float)Picture / target.Width)),
            new SKSamplingOptions(SKFilterMode.Linear));
    }

    private static SKRect Scaled(RectF r, float scale, float x, float y) =>
        new(x + r.X * scale, y + r.Y * scale, x + r.Right * scale, y + r.Bottom * scale);
}
