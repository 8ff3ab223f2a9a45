/*
 * Checks that the blender's dial turns 45 degrees a press and that the log, sounds, lamp and panel
 * agree with how the entry ends. Each test starts from AtTheBlender, which sets up the scene with
 * or without the screwdriver flag, and then taps the keys or calls the Blender component directly.
 * For a full entry, PressLog works out the expected lines from the same turns that are tapped,
 * taking the running angle from AngleAfter.
 */
using System.Globalization;
using DinerEscape.Content.Puzzles;
using DinerEscape.Game.Puzzles;
using static DinerEscape.Game.Audio.SESoundData;
using static DinerEscape.Game.Navigation.MoveManager;
using static DinerEscape.Game.State.SaveManager;

namespace DinerEscape.Tests.Game.Puzzles;

public class BlenderDialTests
{
    /// <summary>
    /// Listen comes last, because the walk to the view would otherwise leave its own sounds and log
    /// lines in what the tests compare.
    /// </summary>
    private static LockScene AtTheBlender(bool screwDriverUsed)
    {
        var s = new LockScene();
        if (screwDriverUsed) s.Core.Save.SetGimmickFlag(Flag.UseScrewDriver);
        s.GoTo(GameStages.INKitchenLeftBlenderG);
        s.Listen();
        return s;
    }

    /// <summary>The angle the dial shows after the turns, counter-clockwise positive, within [0, 360).</summary>
    private static float AngleAfter(IEnumerable<Blender.Drection> turns)
    {
        float a = 0;
        foreach (var t in turns) a += t == Blender.Drection.Right ? -45 : 45;
        // C# keeps the sign of the dividend in %, so one right turn gives -45, then 315 after
        // adding 360; the last % brings an exact 360 back to 0.
        return ((a % 360) + 360) % 360;
    }

    /// <summary>
    /// Two lines for each turn: Take(i + 1) gives the angle after that turn, and the cast gives its
    /// type number. A single right turn yields 角度315 and 1.
    /// </summary>
    private static IEnumerable<string> PressLog(IReadOnlyList<Blender.Drection> turns) =>
        turns.SelectMany((t, i) => new[]
        {
            "角度" + AngleAfter(turns.Take(i + 1)).ToString(CultureInfo.InvariantCulture),
            ((int)t).ToString(CultureInfo.InvariantCulture),
        });

    [Fact]
    public void Each_turn_moves_the_dial_by_an_eighth_and_logs_the_angle_then_the_type()
    {
        using var s = AtTheBlender(screwDriverUsed: true);
        var blender = s.Lock<Blender>();
        s.Tap("Blender-Right");
        Assert.Equal(315f, blender.blenderDial.RotationDegrees);
        Assert.Equal(["角度315", "1"], s.Logged);
        s.Tap("Blender-Left");
        s.Tap("Blender-Left");
        Assert.Equal(45f, blender.blenderDial.RotationDegrees);
        Assert.Equal([nameof(SE.MetalButton), nameof(SE.MetalButton), nameof(SE.MetalButton)], s.Effects);
    }

    [Fact]
    public void Without_the_screwdriver_the_right_turns_snap_the_dial_back_and_log_reset()
    {
        using var s = AtTheBlender(screwDriverUsed: false);
        var blender = s.Lock<Blender>();
        foreach (var t in PuzzleAnswers.Blender) s.Tap($"Blender-{t}");
        Assert.Equal(0f, blender.blenderDial.RotationDegrees);
        Assert.True(blender.redLight.IsShown);
        Assert.Equal(PressLog(PuzzleAnswers.Blender).Append("reset"), s.Logged);
        // The reset plays ClearGimmick too, so that sound alone does not tell an opened lock from
        // a refused one.
        Assert.Equal(Enumerable.Repeat(nameof(SE.MetalButton), PuzzleAnswers.Blender.Count).Append(nameof(SE.ClearGimmick)), s.Effects);
    }

    [Fact]
    public void With_the_screwdriver_the_right_turns_open_it_and_log_the_right_answer_last()
    {
        using var s = AtTheBlender(screwDriverUsed: true);
        foreach (var t in PuzzleAnswers.Blender) s.Tap($"Blender-{t}");
        Assert.False(s.Lock<Blender>().blenderGimmick.IsShown);
        Assert.Equal(PressLog(PuzzleAnswers.Blender).Append("正解"), s.Logged);
    }

    [Fact]
    public void Closing_the_buttons_keeps_the_dial_where_it_is_and_resetting_turns_it_back()
    {
        using var s = AtTheBlender(screwDriverUsed: true);
        var blender = s.Lock<Blender>();
        s.Tap("Blender-Left");
        blender.CloseBottons();
        Assert.Equal(45f, blender.blenderDial.RotationDegrees);
        blender.ResetInputs();
        Assert.Equal(0f, blender.blenderDial.RotationDegrees);
    }

    [Fact]
    public void A_type_that_is_not_a_turn_leaves_the_dial_alone()
    {
        using var s = AtTheBlender(screwDriverUsed: true);
        var blender = s.Lock<Blender>();
        // Called directly, since the keys are tied to the two turns; the number is still logged,
        // but with no angle line before it.
        blender.OnClickButton(2);
        Assert.Equal(0f, blender.blenderDial.RotationDegrees);
        Assert.Equal(["2"], s.Logged);
        Assert.Empty(s.Effects);
    }
}
