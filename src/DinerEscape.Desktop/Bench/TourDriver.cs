using DinerEscape.Content.Views;
using DinerEscape.Game.Navigation;
using DinerEscape.Runtime.Input;
using DinerEscape.Runtime.Scenes;

namespace DinerEscape.Desktop.Bench;

/// <summary>
/// Walks a route through every view at a player's pace: one move every <see cref="MoveSeconds"/>, as a tap on the
/// arrow or hotspot that makes it where one is shown, otherwise the navigator's own move call (a hotspot the game
/// hides until a puzzle is solved). A tap that did not lead to the planned view is made good by the move call.
/// </summary>
public sealed class TourDriver(SceneRuntime runtime, IReadOnlyList<RouteMove> route) : IBenchDriver
{
    public const double MoveSeconds = 0.6;

    private readonly HashSet<MoveManager.GameStages> _seen = [];
    private int _next;
    private RouteMove? _tapped;
    private int _taps, _calls, _madeGood;

    public bool SettleFirst => false;
    public string Doing { get; private set; } = "before the first move";
    public bool Finished { get; private set; }

    public void BeforeFrame(InputFrame input, double seconds)
    {
        if (MoveManager.instance is not { } nav) return;
        if (_tapped is { } tapped && nav.CurrentStage != tapped.To)
        {
            if (nav.CurrentStage == tapped.From) nav.Go(tapped.Move);
            else nav.JumpTo(tapped.To);
            _madeGood++;
        }
        _tapped = null;
        if (_next == route.Count)
        {
            Finished = seconds >= (_next + 1) * MoveSeconds;
            return;
        }
        if (seconds < (_next + 1) * MoveSeconds) return;
        var move = route[_next++];
        _seen.Add(move.From);
        Doing = _seen.Add(move.To) ? $"to {move.To}, first visit" : $"to {move.To}";
        if (runtime.CanReach(TapTarget(move), out var centre, out _))
        {
            input.Taps.Add(centre);
            _tapped = move;
            _taps++;
        }
        else
        {
            nav.Go(move.Move);
            _calls++;
        }
    }

    public void AfterFrame(float frameSeconds)
    {
    }

    public void Describe(IDictionary<string, object> report)
    {
        report["moves"] = route.Count;
        report["movesByTap"] = _taps;
        report["movesByCall"] = _calls;
        report["tapsMadeGood"] = _madeGood;
        report["views"] = _seen.Count;
    }

    /// <summary>The element a player taps for the move.</summary>
    public static string TapTarget(RouteMove move) => move.Move switch
    {
        Move.Right => "rightArrow",
        Move.Left => "leftArrow",
        Move.Back => "backArrow",
        _ => ViewIds.Zoom((char)('A' + (move.Move - Move.A)), move.From.ToString()),
    };
}
