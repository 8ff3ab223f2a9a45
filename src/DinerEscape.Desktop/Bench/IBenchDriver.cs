using DinerEscape.Runtime.Input;

namespace DinerEscape.Desktop.Bench;

/// <summary>
/// Plays a measured scenario the way a player would, frame by frame: it adds input before a frame, acts after the
/// frame is drawn and says what the frame was doing, so that the slowest frames can be told apart.
/// </summary>
public interface IBenchDriver
{
    /// <summary>Whether the art ahead must have settled before the driver starts (otherwise it starts at once).</summary>
    bool SettleFirst { get; }

    /// <summary>What the current frame belongs to, such as "to ZoomJukeBox".</summary>
    string Doing { get; }

    bool Finished { get; }

    /// <param name="seconds">Wall-clock seconds since the driver started.</param>
    void BeforeFrame(InputFrame input, double seconds);

    /// <param name="frameSeconds">The frame's step of the game clock.</param>
    void AfterFrame(float frameSeconds);

    /// <summary>The driver's own figures for the run's report.</summary>
    void Describe(IDictionary<string, object> report);
}
