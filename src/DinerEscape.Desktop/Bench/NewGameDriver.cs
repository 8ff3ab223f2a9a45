using DinerEscape.Runtime.Input;
using DinerEscape.Runtime.Scenes;

namespace DinerEscape.Desktop.Bench;

/// <summary>
/// A tap on New Game on the frame after the title's first: the run ends with the frame that reacted to it (the
/// button no longer shown), and reports the time from the start of the process to the end of that frame.
/// </summary>
public sealed class NewGameDriver(SceneRuntime runtime, Func<double> sinceProcessStartMs) : IBenchDriver
{
    public const string Button = "NewGameButton";
    // A tap that nothing answers within this many frames ends the run without a reaction.
    private const int GiveUpFrames = 600;

    private bool _tapped;
    private int _frames;
    private string _missed = "";

    public bool SettleFirst => false;
    public string Doing => _frames == 0 ? "the frame of the tap on New Game" : "waiting for New Game to react";
    public bool Finished { get; private set; }
    public double StartToReactionMs { get; private set; } = -1;

    public void BeforeFrame(InputFrame input, double seconds)
    {
        if (_tapped) return;
        _tapped = true;
        if (runtime.CanReach(Button, out var centre, out var why)) input.Taps.Add(centre);
        else
        {
            _missed = why;
            Finished = true;
        }
    }

    public void AfterFrame(float frameSeconds)
    {
        if (Finished) return;
        if (runtime.FindElement(Button) is not { IsShownInHierarchy: true })
        {
            StartToReactionMs = sinceProcessStartMs();
            Finished = true;
        }
        else if (++_frames >= GiveUpFrames) Finished = true;
    }

    public void Describe(IDictionary<string, object> report)
    {
        report["startToNewGameReactionMs"] = Math.Round(StartToReactionMs, 2);
        report["newGameReactionFrames"] = _frames + 1;
        if (_missed.Length > 0) report["newGameMissed"] = _missed;
    }
}
