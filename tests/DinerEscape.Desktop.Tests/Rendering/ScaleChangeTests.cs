using DinerEscape.Desktop.Rendering;

namespace DinerEscape.Desktop.Tests.Rendering;

public class ScaleChangeTests
{
    [Fact]
    public void A_new_scale_is_drawn_only_once_what_the_frame_shows_is_ready_at_it()
    {
        var change = new ScaleChange();
        var asked = new List<float>();
        bool ready = false;
        bool ReadyAt(float s)
        {
            asked.Add(s);
            return ready;
        }

        Assert.Equal(0.5f, change.Next(0.5f, ReadyAt));
        Assert.Equal(0.5f, change.Next(0.5f, ReadyAt));
        // The window settles larger: the old rasters go on being drawn while the new ones are asked for.
        Assert.Equal(0.5f, change.Next(1f, ReadyAt));
        Assert.Equal(0.5f, change.Next(1f, ReadyAt));
        ready = true;
        Assert.Equal(1f, change.Next(1f, ReadyAt));
        Assert.Equal([1f, 1f, 1f], asked);
    }

    [Fact]
    public void Art_that_is_never_ready_holds_the_old_scale_only_for_a_while()
    {
        var change = new ScaleChange(mostFramesWaited: 3);
        change.Next(0.5f, _ => false);

        var drawn = Enumerable.Range(0, 5).Select(_ => change.Next(1f, _ => false)).ToList();

        Assert.Equal([0.5f, 0.5f, 0.5f, 1f, 1f], drawn);
    }

    [Fact]
    public void A_start_from_rasters_of_another_scale_draws_them_until_its_own_are_ready()
    {
        var change = new ScaleChange();
        change.StartAt(0.5f, askAfterFrames: 2);
        var asked = new List<float>();
        bool ready = false;
        bool ReadyAt(float s)
        {
            asked.Add(s);
            return ready;
        }

        // The first frames go out before the window's own rasters are asked for.
        Assert.Equal(0.5f, change.Next(1f, ReadyAt));
        Assert.Equal(0.5f, change.Next(1f, ReadyAt));
        Assert.Empty(asked);
        Assert.Equal(0.5f, change.Next(1f, ReadyAt));
        Assert.Equal([1f], asked);
        ready = true;
        Assert.Equal(1f, change.Next(1f, ReadyAt));
        // Once replaced, the stand-in scale is never drawn again.
        Assert.Equal(1f, change.Next(1f, _ => false));
    }
}
