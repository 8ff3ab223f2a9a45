/*
 * Checks that StepSeconds rounds up to whole frames: 0.25 s at 0.1 s a frame takes 3, zero time
 * takes none, and 1 s at 1/60 s takes exactly 60, with no extra frame from float rounding.
 */
using DinerEscape.Headless;

namespace DinerEscape.Tests.Headless;

public class StepSecondsTests
{
    [Theory]
    [InlineData(1f, 1 / 60f, 60)]
    [InlineData(1f, 1 / 50f, 50)]
    [InlineData(3f, 1 / 30f, 90)]
    [InlineData(0.5f, 0.1f, 5)]
    [InlineData(0.25f, 0.1f, 3)]
    [InlineData(0.05f, 0.1f, 1)]
    [InlineData(0f, 0.1f, 0)]
    public void StepSeconds_runs_the_fewest_whole_frames_that_cover_the_time(float seconds, float frameSeconds, long frames)
    {
        using var host = new HeadlessHost();
        host.Runtime.Register("Empty", _ => new DinerEscape.Runtime.Elements.SceneObject("empty"));
        host.Runtime.Start("Empty");

        host.StepSeconds(seconds, frameSeconds);

        Assert.Equal(frames, host.Runtime.FrameCount);
    }
}
