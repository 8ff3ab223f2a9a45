using DinerEscape.Tools.ViewPlaceholders.Plan;

namespace DinerEscape.Tools.ViewPlaceholders.Writers;

/// <summary>How a placeholder draws each kind of id, so a glance tells a zoom from a pick-up.</summary>
internal sealed record KindStyle(string Stroke, string Fill, float FillOpacity, bool Dashed)
{
    public static KindStyle Of(NodeKind kind, bool passthrough) => kind switch
    {
        NodeKind.Zoom or NodeKind.Move or NodeKind.Exit => new("#1f7a5c", "#98d7c2", 0.25f, true),
        NodeKind.Use => new("#d06a00", "#ffc27a", 0.3f, true),
        NodeKind.Talk => new("#2a6fb0", "#a9cdf0", 0.3f, true),
        NodeKind.Camera => new("#d6337f", "#ff4fa3", 0.15f, true),
        NodeKind.Pickup => new("#c8102e", "#ffd6dc", 1f, false),
        NodeKind.Lock => new("#2b1d14", "#b8c0c8", 1f, false),
        _ when passthrough => new("#6b4e2e", "#e9d8b4", 0.35f, true),
        _ => new("#6b4e2e", "#e9d8b4", 1f, false),
    };
}
