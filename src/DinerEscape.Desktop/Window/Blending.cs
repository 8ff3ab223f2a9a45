using Raylib_cs;

namespace DinerEscape.Desktop.Window;

/// <summary>
/// Blending left out for a texture that covers everything it is drawn over (opaque, at full opacity, not turned):
/// it then looks the same, and a software renderer that need not read and mix what lies under it draws such a
/// layer some 5-15% faster. Raylib applies the state to a whole batch when it flushes, so a change flushes first.
/// </summary>
public static class Blending
{
    private static bool _off;

    /// <summary>
    /// Leaves blending out for what is drawn next when it <paramref name="covers"/> all it is drawn over, and puts it
    /// back otherwise; whatever is drawn after a frame's canvas (the overlay) is always blended.
    /// </summary>
    public static void For(bool covers)
    {
        if (covers == _off) return;
        Rlgl.DrawRenderBatchActive();
        if (covers) Rlgl.DisableColorBlend();
        else Rlgl.EnableColorBlend();
        _off = covers;
    }

    /// <summary>Blending as Raylib leaves it, for whatever is drawn next.</summary>
    public static void Restore() => For(false);
}
