/*
 * Plays frames by hand into a DarkCompaction whose compacting action only counts, so each returned
 * flag can be held against what really ran.
 */
using DinerEscape.Desktop.Hosting;

namespace DinerEscape.Desktop.Tests.Hosting;

public class DarkCompactionTests
{
    [Fact]
    public void Garbage_left_by_the_warm_up_is_compacted_on_the_next_frame_that_shows_nothing_and_only_then()
    {
        int compacted = 0;
        var compaction = new DarkCompaction(() => compacted++);

        Assert.False(compaction.AfterFrame(dark: true));
        compaction.Ask();
        // A second request before any dark frame adds nothing: one compaction answers both.
        compaction.Ask();
        Assert.False(compaction.AfterFrame(dark: false));
        Assert.False(compaction.AfterFrame(dark: false));
        Assert.True(compaction.AfterFrame(dark: true));
        Assert.False(compaction.AfterFrame(dark: true));

        Assert.Equal(1, compacted);
    }
}
