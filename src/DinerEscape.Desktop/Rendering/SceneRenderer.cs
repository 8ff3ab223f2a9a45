using System.Numerics;
using DinerEscape.Desktop.Window;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Geometry;
using DinerEscape.Runtime.Scenes;
using DinerEscape.Runtime.Visuals;
using Raylib_cs;

namespace DinerEscape.Desktop.Rendering;

/// <summary>
/// Draws the element trees onto the canvas surface. First it lists what the frame shows and has the texture
/// source make every missing texture at once; then it draws textures only, leaving out those that an opaque
/// texture drawn later hides, and drawing the rest only where they show past the opaque rows of the textures over
/// them (a panel with rounded corners hides most of what lies under it). A visual that lies outside the canvas or
/// its clip is never rasterized, and a black veil over the canvas is drawn as the art under it darkened (<see cref="Veil"/>).
/// </summary>
public sealed class SceneRenderer(ITextureSource textures)
{
    // Larger textures than this are drawn from a smaller raster rather than failing on the GPU.
    public const int MaxTextureSide = 8192;

    private static readonly RectF Canvas = new(0, 0, SceneRuntime.CanvasWidth, SceneRuntime.CanvasHeight);

    private readonly List<Item> _items = new();
    private readonly List<RasterKey> _keys = new();
    private readonly List<Placed> _placed = new();
    private readonly List<Drawn> _drawn = new();
    // The pieces of the drawn textures that show, when not the whole; and a list to cut them in.
    private readonly List<Rectangle> _parts = new();
    private readonly List<Rectangle> _covers = new();
    private readonly List<Rectangle> _showing = new();
    private readonly List<Rectangle> _cut = new();
    private readonly List<DrawOp> _ops = new();
    private float _scale;
    private RectF? _appliedClip;
    private Rectangle? _within;

    public int DrawnLastFrame { get; private set; }
    private float _brightness = 1f;

    /// <summary>How bright the canvas background stays under the veils of the last plan (1 with none).</summary>
    public float BackgroundShade { get; private set; } = 1f;

    /// <summary>The texture key of an element's visual at a rectangle in canvas units.</summary>
    public static RasterKey KeyFor(SceneObject e, RectF rect, float scale) => KeyFor(e.Visual!, rect.Width, rect.Height, scale);

    /// <summary>The texture key of a visual drawn at this size in canvas units.</summary>
    public static RasterKey KeyFor(Visual visual, float width, float height, float scale) =>
        new(visual, Pixels(width, scale), Pixels(height, scale), scale);

    private static int Pixels(float units, float scale) => Math.Clamp((int)MathF.Round(units * scale), 1, MaxTextureSide);

    /// <summary>Draws the trees; a <paramref name="brightness"/> below 1 draws them that much darker (a fade to black).</summary>
    public void Draw(IEnumerable<SceneObject> roots, ICanvasSurface surface, float brightness = 1f)
    {
        Plan(roots, surface.Scale, brightness);
        DrawPlanned(surface);
    }

    /// <summary>
    /// Lists what the trees draw at this scale, making every missing texture first, and leaves out what is covered;
    /// <see cref="DrawPlanned"/> draws the list. The list says all that the drawing's pixels depend on.
    /// </summary>
    public IReadOnlyList<DrawOp> Plan(IEnumerable<SceneObject> roots, float scale, float brightness = 1f)
    {
        _scale = scale;
        _brightness = Math.Clamp(brightness, 0f, 1f);
        _items.Clear();
        _keys.Clear();
        foreach (var root in roots) Visit(root, 0, 0, 1f, Canvas, _scale, _items);
        BackgroundShade = FoldVeils(_items);
        foreach (var item in _items)
            if (!IsVeil(item)) _keys.Add(item.Key);
        textures.Ensure(_keys);
        Place();
        FoldPartVeils();
        _drawn.Clear();
        _parts.Clear();
        _ops.Clear();
        for (int i = 0; i < _placed.Count; i++)
        {
            if (!Showing(i)) continue;
            var (item, view, _, shows, _, _) = _placed[i];
            bool whole = _showing.Count == 1 && _showing[0].Equals(shows);
            _drawn.Add(new Drawn(_placed[i], _parts.Count, whole ? 0 : _showing.Count));
            if (!whole) _parts.AddRange(_showing);
            // A piece's clip says which part of the texture it is, so that a frame's list still says all it draws.
            var clip = _placed[i].Cut is { } cut ? item.Clip.Intersect(Units(cut)) : item.Clip;
            _ops.Add(new DrawOp(item.Key, view.Texture.Id, item.Rect, item.Rotation, item.Opacity, clip, item.Shade));
        }
        return _ops;
    }

    /// <summary>The pieces, in canvas pixels, of the planned op at this index that show and are drawn.</summary>
    public IReadOnlyList<Rectangle> Shown(int op)
    {
        var drawn = _drawn[op];
        return drawn.Parts == 0 ? [drawn.Placed.Shows] : _parts.GetRange(drawn.FirstPart, drawn.Parts);
    }

    /// <summary>
    /// Draws what the last <see cref="Plan"/> listed onto the surface, at the brightness planned or at another one
    /// (a canvas kept to be shown darkened later is drawn at full brightness), and only within
    /// <paramref name="within"/> (canvas pixels) when given.
    /// </summary>
    public void DrawPlanned(ICanvasSurface surface, float? brightness = null, Rectangle? within = null)
    {
        float planned = _brightness;
        if (brightness is { } b) _brightness = Math.Clamp(b, 0f, 1f);
        _within = within;
        DrawItems(surface);
        _within = null;
        _brightness = planned;
    }

    private void DrawItems(ICanvasSurface surface)
    {
        _appliedClip = null;
        if (_within is { } area) surface.Clip(area);
        DrawnLastFrame = 0;
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        foreach (var drawn in _drawn)
        {
            // Pieces meet edge to edge only where canvas pixels are window pixels; stretched, their scissors
            // would overlap by a pixel and draw a translucent texture twice there.
            if (drawn.Parts == 0 || !surface.OneToOne)
            {
                if (drawn.Placed.Cut is { } cut) ClipToPiece(cut, surface);
                else ApplyClip(drawn.Placed.Item.Clip, surface);
                DrawItem(drawn.Placed);
                continue;
            }
            for (int p = drawn.FirstPart; p < drawn.FirstPart + drawn.Parts; p++)
            {
                if (ClipToPiece(_parts[p], surface)) DrawItem(drawn.Placed);
            }
        }
        if (_appliedClip != null || _within != null) surface.Clip(null);
        Blending.Restore();
        Raylib.EndBlendMode();
    }

    // The clip last applied when it was a piece's rather than an element's.
    private static readonly RectF Pieces = new(float.NaN, float.NaN, 0, 0);

    /// <summary>Limits drawing to a piece in canvas pixels (within the area drawn); false when nothing of it is left.</summary>
    private bool ClipToPiece(Rectangle piece, ICanvasSurface surface)
    {
        var part = _within is { } limit ? Intersect(piece, limit) : piece;
        if (part.Width <= 0 || part.Height <= 0) return false;
        surface.Clip(part);
        _appliedClip = Pieces;
        return true;
    }

    /// <summary>Where each item's texture lands in canvas pixels, and the part of that which its clip lets show.</summary>
    private void Place()
    {
        _placed.Clear();
        foreach (var item in _items)
        {
            if (IsVeil(item))
            {
                // Placed without a texture: one is made only if it cannot be drawn as darker art (FoldPartVeils).
                var veil = new Rectangle(MathF.Round(item.Rect.X * _scale), MathF.Round(item.Rect.Y * _scale), item.Key.PixelWidth, item.Key.PixelHeight);
                _placed.Add(new Placed(item, default, veil, Intersect(veil, Pixels(item.Clip)), Veil: true));
                continue;
            }
            if (!textures.TryGet(item.Key, out var view) || view.IsBlank) continue;
            var rect = item.Rect;
            var part = view.Part;
            var dest = new Rectangle(MathF.Round(rect.X * _scale) + part.X, MathF.Round(rect.Y * _scale) + part.Y, part.Width, part.Height);
            var reach = item.Rotation == 0f ? dest : Pixels(Bounds(rect, item.Rotation));
            var clip = Pixels(item.Clip);
            _placed.Add(new Placed(item, view, dest, Intersect(reach, clip)));
        }
    }

    /// <summary>
    /// Where this texture shows past the opaque rows of the textures drawn after it, into <see cref="_showing"/>;
    /// false when they hide it entirely, so that drawing it would be wasted.
    /// </summary>
    private bool Showing(int index)
    {
        _showing.Clear();
        var shows = _placed[index].Shows;
        if (shows.Width <= 0 || shows.Height <= 0) return false;
        _showing.Add(shows);
        _covers.Clear();
        for (int j = index + 1; j < _placed.Count; j++)
        {
            var top = _placed[j];
            if (top.Item.Opacity < 1f || top.Item.Rotation != 0f) continue;
            var rows = top.View.Opaque ? new OpaqueRows(0, (int)top.Dest.Height) : top.View.OpaqueRows;
            if (rows.Count == 0) continue;
            var opaque = Intersect(Intersect(top.Shows, top.Dest with { Y = top.Dest.Y + rows.Top, Height = rows.Count }), shows);
            if (opaque.Width <= 0 || opaque.Height <= 0) continue;
            // A turned texture is drawn within its box but not over all of it: only what lies wholly under is left out.
            if (_placed[index].Item.Rotation != 0f)
            {
                if (Contains(opaque, shows)) return false;
                continue;
            }
            _covers.Add(opaque);
        }
        // The largest first: past a few pieces the rest is left whole, and the buttons of a panel taken out first
        // kept the whole panel under its content drawn.
        _covers.Sort((a, b) => (b.Width * b.Height).CompareTo(a.Width * a.Height));
        foreach (var cover in _covers)
        {
            if (_showing.Count == 0) break;
            VisibleParts.Subtract(_showing, cover, _cut);
        }
        return _showing.Count > 0;
    }

    /// <summary>The visuals a frame at this scale draws, in drawing order.</summary>
    public static List<RasterKey> InSight(IEnumerable<SceneObject> roots, float scale)
    {
        var items = new List<Item>();
        foreach (var root in roots) Visit(root, 0, 0, 1f, Canvas, scale, items);
        FoldVeils(items);
        return items.Where(i => !IsVeil(i)).Select(i => i.Key).ToList();
    }

    private static bool IsVeil(Item item) => Veil.Passes(item.Key.Visual, item.Rotation, item.Opacity) != null;

    /// <summary>
    /// Takes the veils over the whole canvas out of the list, darkening everything drawn before each instead; returns
    /// how bright the background stays under them all. What a veil covers is the same picture either way:
    /// premultiplied art drawn darker over a background darkened alike is that art with black laid over it.
    /// </summary>
    private static float FoldVeils(List<Item> items)
    {
        float shade = 1f;
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (Veil.Passes(item.Key.Visual, item.Rotation, item.Opacity) is { } passes && Veil.OverCanvas(item.Rect, item.Clip))
            {
                shade *= passes;
                items.RemoveAt(i);
                continue;
            }
            if (shade != 1f) items[i] = item with { Shade = shade };
        }
        return shade;
    }

    private static void Visit(SceneObject e, float originX, float originY, float parentOpacity, RectF clip, float scale,
        List<Item> items)
    {
        if (!e.IsShown || e.IsDiscarded) return;
        float opacity = parentOpacity * Math.Clamp(e.Opacity, 0f, 1f);
        if (opacity <= 0f) return;
        var rect = new RectF(originX + e.LocalPosition.X, originY + e.LocalPosition.Y, e.Width, e.Height);
        if (e.Visual != null && rect.Width > 0 && rect.Height > 0 && Bounds(rect, e.RotationDegrees).Overlaps(clip))
        {
            var key = KeyFor(e, rect, scale);
            items.Add(new Item(e.RotationDegrees, rect, opacity, clip, key));
        }
        var childClip = e.ClipsChildren ? clip.Intersect(rect) : clip;
        if (childClip.Width <= 0 || childClip.Height <= 0) return;
        var children = e.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i], rect.X, rect.Y, opacity, childClip, scale, items);
    }

    /// <summary>
    /// The veils over part of the canvas (the frame under an enlarged picture), from the top: one is drawn as the art
    /// under it darkened when an opaque texture under it covers all it covers (so no background shows there, which
    /// could not be darkened alone). What lies wholly under it is darkened; what crosses its edge (the view's back
    /// arrow) is drawn in pieces, the one under it darkened. Otherwise it is drawn as it is, from a texture made now.
    /// </summary>
    private void FoldPartVeils()
    {
        for (int v = _placed.Count - 1; v >= 0; v--)
        {
            var veil = _placed[v];
            if (!veil.Veil) continue;
            var over = veil.Shows;
            if (over.Width > 0 && over.Height > 0 && CanFold(v, over))
            {
                float passes = Veil.Passes(veil.Item.Key.Visual, veil.Item.Rotation, veil.Item.Opacity)!.Value;
                for (int j = v - 1; j >= 0; j--)
                {
                    var under = _placed[j];
                    if (Contains(over, under.Shows)) _placed[j] = Darker(under, passes);
                    else if (Intersect(over, under.Shows) is { Width: > 0, Height: > 0 } inside) v += Split(j, inside, passes);
                }
                _placed.RemoveAt(v);
                continue;
            }
            if (over.Width <= 0 || over.Height <= 0 || !textures.TryGet(veil.Item.Key, out var view) || view.IsBlank)
            {
                _placed.RemoveAt(v);
                continue;
            }
            var dest = veil.Dest with { X = veil.Dest.X + view.Part.X, Y = veil.Dest.Y + view.Part.Y, Width = view.Part.Width, Height = view.Part.Height };
            _placed[v] = new Placed(veil.Item, view, dest, Intersect(dest, Pixels(veil.Item.Clip)));
        }
    }

    private bool CanFold(int veil, Rectangle over)
    {
        for (int j = 0; j < veil; j++)
        {
            var (item, view, _, shows, _, _) = _placed[j];
            if (Contains(over, shows) && Contains(shows, over) && view.Opaque && item.Opacity >= 1f && item.Rotation == 0f) return true;
        }
        return false;
    }

    private static Placed Darker(Placed placed, float passes) =>
        placed with { Item = placed.Item with { Shade = placed.Item.Shade * passes } };

    /// <summary>
    /// Draws the placed texture at this index as the piece <paramref name="inside"/> a veil, darkened, and the pieces
    /// around it as they were (at most four, put right after it); returns how many were put in.
    /// </summary>
    private int Split(int index, Rectangle inside, float passes)
    {
        var whole = _placed[index];
        _showing.Clear();
        _showing.Add(whole.Shows);
        VisibleParts.Subtract(_showing, inside, _cut);
        _placed[index] = Darker(whole with { Shows = inside, Cut = inside }, passes);
        foreach (var around in _showing) _placed.Insert(++index, whole with { Shows = around, Cut = around });
        return _showing.Count;
    }

    private void DrawItem(Placed placed)
    {
        var (item, view, dest, _, _, _) = placed;
        var texture = view.Texture;
        // Premultiplied pixels take a premultiplied tint: opacity scales colour and alpha alike. Darkening scales
        // the colour alone, which over a background darkened alike is exactly black laid over the whole at 1 - brightness
        // (a fade's, and the veils' over this item).
        byte a = (byte)MathF.Round(item.Opacity * 255f), c = (byte)MathF.Round(item.Opacity * _brightness * item.Shade * 255f);
        var tint = new Color(c, c, c, a);
        var source = new Rectangle(0, 0, texture.Width, texture.Height);
        // Point sampling is exact for a 1:1 draw and much cheaper on software GL; a turned texture needs smoothing.
        Raylib.SetTextureFilter(texture, item.Rotation == 0f ? TextureFilter.Point : TextureFilter.Bilinear);
        Blending.For(view.Opaque && a == 255 && item.Rotation == 0f);
        if (item.Rotation == 0f)
        {
            // Whole pixels keep a 1:1 raster sharp.
            Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0f, tint);
        }
        else
        {
            // Turned about the element's centre, which lies where it would in the untrimmed raster.
            var rect = item.Rect;
            var centre = new Vector2(rect.CenterX * _scale, rect.CenterY * _scale);
            var origin = new Vector2(item.Key.PixelWidth / 2f - view.Part.X, item.Key.PixelHeight / 2f - view.Part.Y);
            // Raylib turns clockwise on a y-down screen; the element's angle is counter-clockwise as seen.
            Raylib.DrawTexturePro(texture, source, new Rectangle(centre.X, centre.Y, dest.Width, dest.Height), origin, -item.Rotation, tint);
        }
        DrawnLastFrame++;
    }

    private void ApplyClip(RectF clip, ICanvasSurface surface)
    {
        RectF? wanted = clip == Canvas ? null : clip;
        if (wanted == _appliedClip) return;
        _appliedClip = wanted;
        if (wanted == null)
        {
            surface.Clip(_within);
            return;
        }
        surface.Clip(_within is { } limit ? Intersect(Pixels(clip), limit) : Pixels(clip));
    }

    private RectF Units(Rectangle pixels) => new(pixels.X / _scale, pixels.Y / _scale, pixels.Width / _scale, pixels.Height / _scale);

    /// <summary>A rectangle in canvas units as whole canvas pixels, grown outwards.</summary>
    private Rectangle Pixels(RectF r)
    {
        float x = MathF.Floor(r.X * _scale), y = MathF.Floor(r.Y * _scale);
        float right = MathF.Ceiling(r.Right * _scale), bottom = MathF.Ceiling(r.Bottom * _scale);
        return new Rectangle(x, y, right - x, bottom - y);
    }

    private static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        float x = MathF.Max(a.X, b.X), y = MathF.Max(a.Y, b.Y);
        float r = MathF.Min(a.X + a.Width, b.X + b.Width), bottom = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return new Rectangle(x, y, MathF.Max(0, r - x), MathF.Max(0, bottom - y));
    }

    private static bool Contains(Rectangle outer, Rectangle inner) =>
        inner.X >= outer.X && inner.Y >= outer.Y &&
        inner.X + inner.Width <= outer.X + outer.Width && inner.Y + inner.Height <= outer.Y + outer.Height;

    /// <summary>The axis-aligned box around the rectangle turned about its centre.</summary>
    public static RectF Bounds(RectF rect, float degrees)
    {
        if (degrees == 0f) return rect;
        float rad = degrees * MathF.PI / 180f;
        float c = MathF.Abs(MathF.Cos(rad)), s = MathF.Abs(MathF.Sin(rad));
        float w = rect.Width * c + rect.Height * s, h = rect.Width * s + rect.Height * c;
        return new RectF(rect.CenterX - w / 2, rect.CenterY - h / 2, w, h);
    }

    private readonly record struct Item(float Rotation, RectF Rect, float Opacity, RectF Clip, RasterKey Key, float Shade = 1f);

    /// <summary>
    /// An item where its texture lands; a veil is placed before it has one (<see cref="FoldPartVeils"/>). A piece of a
    /// texture cut at a veil's edge is drawn within <see cref="Cut"/> (canvas pixels) alone, stretched too: there the
    /// pieces' scissors may overlap by a pixel, which only a resize in progress shows.
    /// </summary>
    private readonly record struct Placed(Item Item, TextureView View, Rectangle Dest, Rectangle Shows, bool Veil = false, Rectangle? Cut = null);

    /// <summary>A placed texture to draw, whole (no parts) or in the pieces at these places in <see cref="_parts"/>.</summary>
    private readonly record struct Drawn(Placed Placed, int FirstPart, int Parts);
}
