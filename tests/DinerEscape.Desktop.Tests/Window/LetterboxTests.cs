/*
 * Checks how Letterbox converts between window pixels and the 1080 by 1920 canvas, which is scaled
 * evenly and centred with bars on the spare sides.
 */
using System.Numerics;
using DinerEscape.Desktop.Window;

namespace DinerEscape.Desktop.Tests.Window;

public class LetterboxTests
{
    [Theory]
    [InlineData(540, 960, 270, 480, 540, 960)]     // exact 9:16: no bars
    [InlineData(1280, 1024, 640, 512, 540, 960)]   // landscape: bars left and right
    [InlineData(540, 1200, 270, 600, 540, 960)]    // tall: bars above and below
    [InlineData(1080, 1920, 0, 0, 0, 0)]
    public void Window_points_map_to_canvas_units_through_the_letterbox(int windowW, int windowH, float x, float y,
        float canvasX, float canvasY)
    {
        var box = Letterbox.Fit(windowW, windowH);
        var canvas = box.ToCanvas(new Vector2(x, y));
        Assert.Equal(canvasX, canvas.X, 0.5f);
        Assert.Equal(canvasY, canvas.Y, 0.5f);
        Assert.Equal(x, box.ToWindow(canvas).X, 0.01f);
    }

    [Fact]
    public void A_click_on_a_bar_lies_outside_the_canvas()
    {
        // The scale is 1024 / 1920 = 0.533, so the canvas is 576 pixels wide with bars of 352.
        // Pixel 100 gives canvas x = (100 - 352) / 0.533, about -472.
        var box = Letterbox.Fit(1280, 1024);
        Assert.False(Letterbox.OnCanvas(box.ToCanvas(new Vector2(100, 500))));
        Assert.True(Letterbox.OnCanvas(box.ToCanvas(new Vector2(640, 500))));
    }
}
