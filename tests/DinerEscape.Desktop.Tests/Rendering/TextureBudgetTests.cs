/*
 * Checks how TextureBudget's byte limits grow with the window, using the scale that Letterbox and
 * RasterScale give for it.
 */
using DinerEscape.Desktop.Rendering;
using DinerEscape.Desktop.Window;

namespace DinerEscape.Desktop.Tests.Rendering;

public class TextureBudgetTests
{
    private const long MiB = 1L << 20;

    [Theory]
    // The default window, and full screen on a tall or 4K screen.
    [InlineData(540, 960, 40)]
    [InlineData(1080, 1920, 128)]
    public void The_budget_follows_the_window_and_holds_a_frame_the_lead_and_the_views_left_lately(int width, int height, long mostMiB)
    {
        float scale = RasterScale.For(Letterbox.Fit(width, height).Scale);
        // Four bytes a pixel: 540 x 960 gives 2,073,600 bytes.
        long canvas = (long)width * height * 4;

        Assert.Equal(canvas, TextureBudget.CanvasBytes(scale));
        // Beyond the art made ahead, four full canvases must still fit.
        Assert.True(TextureBudget.Held(scale) >= TextureBudget.Ahead(scale) + 4 * canvas);
        Assert.InRange(TextureBudget.Held(scale), 1, mostMiB * MiB);
    }

    [Fact]
    public void A_window_twice_as_wide_and_high_has_four_times_the_budget()
    {
        // Scale is a length, so doubling it quadruples the area and the bytes.
        Assert.Equal(4 * TextureBudget.Held(0.5f), TextureBudget.Held(1f));
        Assert.Equal(4 * TextureBudget.Ahead(0.5f), TextureBudget.Ahead(1f));
    }
}
