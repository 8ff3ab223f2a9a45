namespace DinerEscape.Game.Puzzles;

/// <summary>
/// The values a wheel runs through once turned, wrapping at both ends. The face a wheel starts on may lie outside
/// the range (a blank or white face); no step ever leads back to it.
/// </summary>
public readonly record struct WheelRange(int First, int Last)
{
    public int Forward(int value) => value + 1 > Last ? First : value + 1;

    public int Back(int value) => value - 1 < First ? Last : value - 1;
}
