using DinerEscape.Desktop.Autoplay;
using DinerEscape.Runtime.Input;

namespace DinerEscape.Desktop.Tests.Autoplay;

public class AutoplayScriptTests
{
    [Fact]
    public void Every_kind_of_step_is_read_in_order()
    {
        var script = AutoplayScript.Parse("""
            {"steps":[{"tap":"NewGameButton"},{"tapAt":[540,960.5]},{"wait":1.5},{"key":"Left"},{"type":"こんにちは"},
                      {"shot":"after"},{"frames":10}]}
            """);

        Assert.Equal(new[]
        {
            new AutoplayStep(StepKind.Tap, Text: "NewGameButton"),
            new AutoplayStep(StepKind.TapAt, X: 540, Y: 960.5f),
            new AutoplayStep(StepKind.Wait, Seconds: 1.5f),
            new AutoplayStep(StepKind.Key, Key: Key.Left),
            new AutoplayStep(StepKind.Type, Text: "こんにちは"),
            new AutoplayStep(StepKind.Shot, Text: "after"),
            new AutoplayStep(StepKind.Frames, Frames: 10),
        }, script.Steps);
    }

    [Theory]
    [InlineData("""{"steps":[{"jump":"x"}]}""")]
    [InlineData("""{"steps":[{"tap":"a","wait":1}]}""")]
    [InlineData("""{"steps":[{"key":"Teleport"}]}""")]
    [InlineData("""{"steps":[{"tapAt":[1]}]}""")]
    [InlineData("""{"moves":[]}""")]
    public void A_script_with_a_step_it_cannot_read_is_rejected(string json)
    {
        Assert.Throws<FormatException>(() => AutoplayScript.Parse(json));
    }

    [Theory]
    [InlineData(1, "start", "001-start.png")]
    [InlineData(12, "tap-NewGameButton", "012-tap-NewGameButton.png")]
    [InlineData(3, "../../etc/passwd", "003-______etc_passwd.png")]
    [InlineData(4, "", "004-step.png")]
    public void Screenshot_names_are_numbered_and_stay_inside_their_folder(int number, string label, string expected)
    {
        Assert.Equal(expected, AutoplayScript.ShotFileName(number, label));
    }
}
