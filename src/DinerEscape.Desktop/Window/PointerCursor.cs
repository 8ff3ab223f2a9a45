using System.Numerics;
using DinerEscape.Runtime.Scenes;
using Raylib_cs;

namespace DinerEscape.Desktop.Window;

/// <summary>
/// The mouse cursor: a pointing hand over what a tap would reach at that moment (the runtime's own answer, so a
/// covered or hidden thing gets the arrow), the arrow elsewhere. Raylib is told only when the shape changes.
/// </summary>
public sealed class PointerCursor
{
    private MouseCursor? _shown;

    public static MouseCursor For(SceneRuntime runtime, Letterbox box, Vector2 windowPoint)
    {
        var canvas = box.ToCanvas(windowPoint);
        bool reaches = Letterbox.OnCanvas(canvas) && runtime.TargetAt(canvas.X, canvas.Y) != null;
        return reaches ? MouseCursor.PointingHand : MouseCursor.Default;
    }

    public void Update(SceneRuntime runtime, Letterbox box)
    {
        var shape = For(runtime, box, Raylib.GetMousePosition());
        if (shape == _shown) return;
        Raylib.SetMouseCursor(shape);
        _shown = shape;
    }
}
