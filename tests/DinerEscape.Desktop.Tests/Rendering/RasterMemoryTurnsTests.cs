using DinerEscape.Desktop.Rendering;

namespace DinerEscape.Desktop.Tests.Rendering;

public class RasterMemoryTurnsTests
{
    [Theory]
    // A raster larger than any before still goes when nothing else is drawn.
    [InlineData(0, 300, true)]
    // The frame thread draws what it needs beside the workers' full turns.
    [InlineData(100, 100, false)]
    // Two of the largest so far go side by side.
    [InlineData(60, 60, true)]
    [InlineData(60, 30, true)]
    public void A_turn_is_given_at_once_when_it_may_not_or_need_not_wait(long heldBefore, long asked, bool mayWait)
    {
        var turns = new RasterMemoryTurns(largestAtOnce: 2);
        using var held = heldBefore > 0 ? turns.Take(heldBefore, mayWait: true) : default(RasterMemoryTurns.Turn?);
        using var turn = turns.Take(asked, mayWait);
    }

    [Fact]
    public async Task A_worker_waits_while_the_largest_rasters_so_far_fill_its_turns_and_goes_when_one_is_given_back()
    {
        var turns = new RasterMemoryTurns(largestAtOnce: 2);
        var first = turns.Take(100, mayWait: true);
        using var second = turns.Take(100, mayWait: true);
        var third = Task.Run(() => turns.Take(100, mayWait: true).Dispose());

        await Task.Delay(200);
        Assert.False(third.IsCompleted);
        first.Dispose();
        await third.WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal(200, turns.BytesAtOnce);
    }
}
