/*
 * Measures fades between scenes frame by frame. Fader.LoadScene takes a scene and the seconds for
 * each phase, darkening and clearing, and Record returns the scene and tint of each frame that
 * follows. At 60 frames a second a phase of 2 s takes 120 frames, so the 300 recorded outlast a
 * whole fade and show what remains after it. Other tests cover overlapping fades, a fader that
 * goes away and the single instance kept across scenes.
 */
using DinerEscape.Game.Scenes;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Geometry;
using DinerEscape.Tests.Runtime.Fixtures;

namespace DinerEscape.Tests.Game.Scenes;

public class FadeManagerTests
{
    [Fact]
    public void A_steady_fade_darkens_for_two_seconds_shows_the_new_scene_fully_covered_and_clears_over_two_more()
    {
        var colour = new Rgba(0.2f, 0.4f, 0.6f, 0.3f);
        using var rig = new SceneRig(fadeColor: colour);
        rig.Fader.LoadScene(SceneRig.Main, 2);
        var frames = rig.Record(300);

        // The scene name marks the end of darkening and the first frame without a tint the end of
        // clearing, which splits the recording into its two phases.
        var fadeOut = frames.TakeWhile(f => f.Scene == SceneRig.Title).ToList();
        var fadeIn = frames.SkipWhile(f => f.Scene == SceneRig.Title).TakeWhile(f => f.Tint != null).ToList();
        // The opacity of a frame comes from the time before that frame is added: 0 first, 0.5 s of 2 after 30 frames.
        Assert.Equal(0f, fadeOut[0].Alpha);
        Assert.Equal(0.25f, fadeOut[30].Alpha!.Value, 4);
        // One frame over 120 is allowed, since the summed frame times may fall just short of 2 s.
        Assert.InRange(fadeOut.Count, 120, 121);
        Assert.True(fadeOut.Zip(fadeOut.Skip(1)).All(p => p.Second.Alpha > p.First.Alpha));
        Assert.Equal(1f, fadeIn[0].Alpha);
        // Clearing uses the same clock in reverse: after 30 frames 0.5 s of 2 have passed, and 1 -
        // 0.25 leaves 0.75.
        Assert.Equal(0.75f, fadeIn[30].Alpha!.Value, 4);
        Assert.InRange(fadeIn.Count, 120, 121);
        Assert.True(fadeIn.Zip(fadeIn.Skip(1)).All(p => p.Second.Alpha < p.First.Alpha));
        // Only the colour's red, green and blue count; its own alpha is replaced by the fade's.
        Assert.All(fadeOut.Concat(fadeIn), f => Assert.Equal(colour with { A = f.Alpha!.Value }, f.Tint));
        Assert.All(frames.Skip(fadeOut.Count + fadeIn.Count), f => Assert.Null(f.Tint));
        Assert.False(rig.Fader.isFading);
    }

    [Fact]
    public void A_frame_longer_than_the_interval_makes_each_phase_one_frame_transparent_then_opaque()
    {
        using var rig = new SceneRig();
        rig.Fader.LoadScene(SceneRig.Main, 2);
        // Each 2.5 s frame outlasts a 2 s phase. Opacity is taken before the frame's time is
        // added, so the phases still show their starting values, 0 and 1, and the third frame is
        // clear.
        var frames = rig.Record(3, seconds: 2.5f);
        Assert.Equal(new FadeFrame[]
        {
            new(SceneRig.Title, Rgba.Black with { A = 0 }),
            new(SceneRig.Main, Rgba.Black),
            new(SceneRig.Main, null),
        }, frames);
    }

    [Fact]
    public void The_canvas_shade_a_host_may_draw_itself_is_the_fade_the_overlay_shows()
    {
        var colour = new Rgba(0.2f, 0.4f, 0.6f, 1f);
        using var rig = new SceneRig(fadeColor: colour);
        rig.Fader.LoadScene(SceneRig.Main, 2);
        var frames = new List<(Rgba? Tint, Rgba? Shade)>();
        // Recorded one frame at a time so that the shade is read in the same frame as the tint.
        for (int i = 0; i < 300; i++) frames.Add((rig.Record(1)[0].Tint, rig.Host.Runtime.CanvasShade));
        // Without this, the comparison below would also pass if both were null throughout.
        Assert.Contains(frames, f => f.Shade is { A: 1f });
        Assert.All(frames, f => Assert.Equal(f.Tint, f.Shade));
        Assert.Null(frames[^1].Shade);

        // A host that shaded the frame itself gets no quad over it.
        rig.Fader.LoadScene(SceneRig.Title, 2);
        rig.Host.Step(10);
        // Drops what the ten steps drew, so that only the call below can add a texture.
        rig.Host.Overlay.Clear();
        rig.Host.Runtime.DrawOverlay(rig.Host.Overlay, shadeDrawn: true);
        Assert.NotNull(rig.Host.Runtime.CanvasShade);
        Assert.Empty(rig.Host.Overlay.Textures);
    }

    [Fact]
    public void A_fader_gone_in_the_middle_of_a_fade_leaves_no_shade()
    {
        using var rig = new SceneRig();
        rig.Fader.LoadScene(SceneRig.Main, 2);
        rig.Record(10);
        Assert.NotNull(rig.Host.Runtime.CanvasShade);
        // The fader goes while its shade is up, and one frame must be enough to clear it.
        rig.Fader.Element.Discard();
        rig.Record(1);
        Assert.Null(rig.Host.Runtime.CanvasShade);
    }

    [Fact]
    public void A_second_fade_runs_on_its_own_and_the_overlay_goes_when_the_first_fade_ends()
    {
        using var rig = new SceneRig();
        rig.Fader.LoadScene(SceneRig.Main, 2);
        var frames = rig.Record(30);
        // Asked for at frame 30, which puts "Clear" at 30 + 120 = 150.
        rig.Fader.LoadScene(SceneRig.Clear, 2);
        frames.AddRange(rig.Record(300));

        int main = frames.FindIndex(f => f.Scene == SceneRig.Main);
        int clear = frames.FindIndex(f => f.Scene == SceneRig.Clear);
        int gone = frames.FindIndex(main, f => f.Tint == null);
        // The first fade is not held up: "Main" comes 2 s after the first request, "Clear" 2 s after the second.
        Assert.InRange(main, 120, 121);
        Assert.InRange(clear, 150, 151);
        // The first fade ends 2 s after "Main" came; the second would have gone on for another half second.
        Assert.InRange(gone, main + 120, main + 121);
        // With "Main" at 120 and "Clear" at 150, the overlay goes at about 240, before the 270 at
        // which the second fade would end.
        Assert.True(gone < clear + 120);
        Assert.All(frames.Skip(gone), f => Assert.Null(f.Tint));
        Assert.Equal(SceneRig.Clear, rig.SceneName);
    }

    [Fact]
    public void Loading_again_the_scene_that_holds_the_fader_leaves_the_first_fader_alone()
    {
        using var rig = new SceneRig();
        var first = rig.Fader;
        // The title scene brings a fader of its own each time it loads. The later ones must give
        // way, leaving one instance, the first, which is kept across scene changes.
        rig.Load(SceneRig.Title);
        rig.Load(SceneRig.Main);
        rig.Load(SceneRig.Title);
        Assert.Same(first, FadeManager.Instance);
        Assert.Same(first, Assert.Single(rig.Host.Runtime.FindAll<FadeManager>()));
        Assert.True(rig.Host.Runtime.IsKept(first.Element));
    }

    [Fact]
    public void Without_a_fader_the_lookup_says_so_and_finds_nothing()
    {
        using var host = TestScenes.Start(() => new SceneObject("Bare"));
        Assert.Null(FadeManager.Find(host.Runtime));
        // Instance is static, so null here also means that no earlier test left a fader behind.
        Assert.Null(FadeManager.Instance);
        // The text is compared as it is logged, spacing included.
        Assert.Contains("FadeManageris nothing", host.Log.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_fader_draws_no_panel_of_its_own_while_fading_or_not(bool fading)
    {
        using var rig = new SceneRig();
        // Run both ways because the fade is a shade over the frame: neither state may add texts or
        // buttons to the overlay.
        if (fading) rig.Fader.LoadScene(SceneRig.Main, 2);
        rig.Host.Step(10);

        Assert.Empty(rig.Host.Overlay.Texts);
        Assert.Empty(rig.Host.Overlay.Buttons);
    }
}
