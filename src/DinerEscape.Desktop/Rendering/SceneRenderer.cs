using System.Numerics;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Geometry;
using DinerEscape.Runtime.Scenes;
using Raylib_cs;

namespace DinerEscape.Desktop.Rendering;

/// <summary>
/// Draws the element trees into the current render target, where one canvas unit is <c>scale</c> pixels. Only
/// textures are drawn; a visual that lies outside the canvas or its clip is never rasterized.
/// </summary>
public sealed class SceneRenderer(ITextureSource textures)
{
    // Larger textures than this are drawn from a smaller raster rather than failing on the GPU.
    private const int MaxTextureSide = 8192;

    private static readonly RectF Canvas = new(0, 0, SceneRuntime.CanvasWidth, SceneRuntime.CanvasHeight);

    private float _scale;
    private RectF? _appliedClip;

    public int DrawnLastFrame { get; private set; }

    public void Draw(IEnumerable<SceneObject> roots, float scale)
    {
        _scale = scale;
        _appliedClip = null;
        DrawnLastFrame = 0;
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        foreach (var root in roots) Visit(root, 0, 0, 1f, Canvas);
        if (_appliedClip != null) Raylib.EndScissorMode();
        Raylib.EndBlendMode();
    }

    private void Visit(SceneObject e, float originX, float originY, float parentOpacity, RectF clip)
    {
        if (!e.IsShown || e.IsDiscarded) return;
        float opacity = parentOpacity * Math.Clamp(e.Opacity, 0f, 1f);
        if (opacity <= 0f) return;
        var rect = new RectF(originX + e.LocalPosition.X, originY + e.LocalPosition.Y, e.Width, e.Height);
        if (e.Visual != null && rect.Width > 0 && rect.Height > 0 && Bounds(rect, e.RotationDegrees).Overlaps(clip))
            DrawVisual(e, rect, opacity, clip);
        var childClip = e.ClipsChildren ? clip.Intersect(rect) : clip;
        if (childClip.Width <= 0 || childClip.Height <= 0) return;
        foreach (var child in e.Children) Visit(child, rect.X, rect.Y, opacity, childClip);
    }

    private void DrawVisual(SceneObject e, RectF rect, float opacity, RectF clip)
    {
        int pw = Math.Clamp((int)MathF.Round(rect.Width * _scale), 1, MaxTextureSide);
        int ph = Math.Clamp((int)MathF.Round(rect.Height * _scale), 1, MaxTextureSide);
        if (!textures.TryGet(new RasterKey(e.Visual!, pw, ph, _scale), out var texture)) return;
        ApplyClip(clip);
        // Premultiplied pixels take a premultiplied tint: opacity scales colour and alpha alike.
        byte a = (byte)MathF.Round(opacity * 255f);
        var tint = new Color(a, a, a, a);
        var source = new Rectangle(0, 0, texture.Width, texture.Height);
        float rotation = e.RotationDegrees;
        // Point sampling is exact for a 1:1 draw and much cheaper on software GL; a turned texture needs smoothing.
        Raylib.SetTextureFilter(texture, rotation == 0f ? TextureFilter.Point : TextureFilter.Bilinear);
        if (rotation == 0f)
        {
            // Whole pixels keep a 1:1 raster sharp.
            var dest = new Rectangle(MathF.Round(rect.X * _scale), MathF.Round(rect.Y * _scale), pw, ph);
            Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0f, tint);
        }
        else
        {
            var centre = new Vector2(rect.CenterX * _scale, rect.CenterY * _scale);
            var dest = new Rectangle(centre.X, centre.Y, pw, ph);
            // Raylib turns clockwise on a y-down screen; the element's angle is counter-clockwise as seen.
            Raylib.DrawTexturePro(texture, source, dest, new Vector2(pw / 2f, ph / 2f), -rotation, tint);
        }
        DrawnLastFrame++;
    }

    private void ApplyClip(RectF clip)
    {
        RectF? wanted = clip == Canvas ? null : clip;
        if (wanted == _appliedClip) return;
        _appliedClip = wanted;
        if (wanted == null)
        {
            Raylib.EndScissorMode();
            return;
        }
        int x = (int)MathF.Floor(clip.X * _scale), y = (int)MathF.Floor(clip.Y * _scale);
        int r = (int)MathF.Ceiling(clip.Right * _scale), b = (int)MathF.Ceiling(clip.Bottom * _scale);
        Raylib.BeginScissorMode(x, y, r - x, b - y);
    }

    /// <summary>The axis-aligned box around the rectangle turned about its centre.</summary>
    public static RectF Bounds(RectF rect, float degrees)
    {
        if (degrees == 0f) return rect;
        float rad = degrees * MathF.PI / 180f;
        float c = MathF.Abs(MathF.Cos(rad)), s = MathF.Abs(MathF.Sin(rad));
        float w = rect.Width * c + rect.Height * s, h = rect.Width * s + rect.Height * c;
        return new RectF(rect.CenterX - w / 2, rect.CenterY - h / 2, w, h);
    }
}
