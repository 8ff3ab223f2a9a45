using DinerEscape.Desktop.Rendering;

namespace DinerEscape.Desktop.Tests.Rendering;

public class RasterMemoryTurnsTests
{
    [Theory]
    // A raster larger than all the bytes allowed still goes when nothing else is drawn.
    [InlineData(0, 300, true)]
    // The frame thread draws what it needs beside the workers' full turns.
    [InlineData(100, 100, false)]
    [InlineData(60, 30, true)]
    public void A_turn_is_given_at_once_when_it_may_not_or_need_not_wait(long heldBefore, long asked, bool mayWait)
    {
        var turns = new RasterMemoryTurns(100);
        using var held = heldBefore > 0 ? turns.Take(heldBefore, mayWait: true) : default(RasterMemoryTurns.Turn?);
        using var turn = turns.Take(asked, mayWait);
    }
}
