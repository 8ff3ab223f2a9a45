/*
 * Checks that RasterScale settles on the window's scale, capped at MaxScale.
 */
using DinerEscape.Desktop.Window;

namespace DinerEscape.Desktop.Tests.Window;

public class RasterScaleTests
{
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(3.5f, 3.5f)]
    [InlineData(8.333f, RasterScale.MaxScale)]
    [InlineData(1e-3f, 1e-3f)]
    public void The_raster_scale_follows_the_window_up_to_what_the_largest_screens_show(float windowScale, float expected)
    {
        var scale = new RasterScale(settleSeconds: 0.25f);
        scale.Update(1f, 0.1f);

        // Ten updates of 0.1 s make 1 s at an unchanged scale, well past the 0.25 s settling time.
        for (int frame = 0; frame < 10; frame++) scale.Update(windowScale, 0.1f);

        Assert.Equal(expected, scale.Current, 3);
    }
}
