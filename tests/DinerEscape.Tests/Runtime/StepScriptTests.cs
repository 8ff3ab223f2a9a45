/*
 * Pins the text forms that StepScript turns into Step values: a JSON script with a "steps" array,
 * and a console line that is either a word with its value or a JSON step object. Tables of
 * accepted input compare the result with a whole expected Step, and tables of rejected input
 * require a FormatException. The last test writes parsed steps out and parses them again to show
 * that nothing is lost on the way.
 */
using DinerEscape.Runtime.Input;
using DinerEscape.Runtime.Steps;

namespace DinerEscape.Tests.Runtime;

public class StepScriptTests
{
    /// <summary>
    /// Each text is one step object, which the test wraps in a script. Steps are compared as a
    /// whole, so a value that the text does not mention must stay at its default. The lower-case
    /// "escape" shows that a key name need not match the case of the Key member.
    /// </summary>
    public static TheoryData<string, Step> GoodSteps => new()
    {
        { """{"tap":"NewGameButton"}""", new Step(StepKind.Tap, "NewGameButton") },
        { """{"tapIfShown":"HouseInterstitialClose"}""", new Step(StepKind.TapIfShown, "HouseInterstitialClose") },
        { """{"tapAt":[540,960.5]}""", new Step(StepKind.TapAt, X: 540, Y: 960.5f) },
        { """{"wait":1.5}""", new Step(StepKind.Wait, Seconds: 1.5f) },
        { """{"key":"Left"}""", new Step(StepKind.Key, Key: Key.Left) },
        { """{"key":"escape"}""", new Step(StepKind.Key, Key: Key.Escape) },
        { """{"type":"こんにちは"}""", new Step(StepKind.Type, "こんにちは") },
        { """{"shot":"after"}""", new Step(StepKind.Shot, "after") },
        { """{"frames":10}""", new Step(StepKind.Frames, Frames: 10) },
        { """{"tap":"NewGameButton","note":"New Game"}""", new Step(StepKind.Tap, "NewGameButton") { Note = "New Game" } },
    };

    [Theory]
    [MemberData(nameof(GoodSteps))]
    public void A_script_step_is_read_as_its_action(string json, Step expected)
    {
        // With two dollar signs only double braces mark a hole, so the single braces stay literal
        // and the text becomes, for example, {"steps":[{"wait":1.5}]}. Assert.Single also fails if
        // more or fewer than one step comes back.
        Assert.Equal(expected, Assert.Single(StepScript.Parse($$"""{"steps":[{{json}}]}""")));
    }

    [Fact]
    public void Every_kind_of_step_is_read_in_order()
    {
        var steps = StepScript.Parse("""{"steps":[{"tap":"a"},{"wait":1},{"key":"Down"}]}""");

        Assert.Equal([StepKind.Tap, StepKind.Wait, StepKind.Key], steps.Select(s => s.Kind));
    }

    /// <summary>
    /// A step must be an object with exactly one known action and a value of the right kind, so two
    /// actions, a note alone, one coordinate or a fraction of a frame are refused. The words give
    /// and goTo are refused here, although ParseLine accepts them. The last two rows lack a "steps"
    /// array.
    /// </summary>
    [Theory]
    [InlineData("""{"steps":[{"jump":"x"}]}""")]
    [InlineData("""{"steps":[{"tap":"a","wait":1}]}""")]
    [InlineData("""{"steps":[{"note":"only a note"}]}""")]
    [InlineData("""{"steps":[{"key":"Teleport"}]}""")]
    [InlineData("""{"steps":[{"tapAt":[1]}]}""")]
    [InlineData("""{"steps":[{"tapAt":"middle"}]}""")]
    [InlineData("""{"steps":[{"wait":"long"}]}""")]
    [InlineData("""{"steps":[{"frames":1.5}]}""")]
    [InlineData("""{"steps":[{"tap":5}]}""")]
    [InlineData("""{"steps":[{"tap":"a","note":3}]}""")]
    [InlineData("""{"steps":["tap"]}""")]
    [InlineData("""{"steps":[{"give":"ScrewDriver"}]}""")]
    [InlineData("""{"steps":[{"goTo":"ZoomWall"}]}""")]
    [InlineData("""{"moves":[]}""")]
    [InlineData("""[]""")]
    public void A_script_with_a_step_it_cannot_read_is_rejected(string json)
    {
        // Assert.Throws accepts this exact type only, so another exception escaping from the JSON
        // reader would fail the test.
        Assert.Throws<FormatException>(() => StepScript.Parse(json));
    }

    /// <summary>
    /// The first word names the action and the rest of the line is its value, so "hello there"
    /// keeps its inner space while outer spaces are dropped. Quotes make a number into text: type
    /// "42" gives 42 as a string without the quotes. A step object may stand in place of the word
    /// form, also for open.
    /// </summary>
    public static TheoryData<string, Step> GoodLines => new()
    {
        { "tap NewGameButton", new Step(StepKind.Tap, "NewGameButton") },
        { "  tap   NewGameButton  ", new Step(StepKind.Tap, "NewGameButton") },
        { """{"tap":"NewGameButton"}""", new Step(StepKind.Tap, "NewGameButton") },
        { "tapAt [540, 960]", new Step(StepKind.TapAt, X: 540, Y: 960) },
        { "wait 2", new Step(StepKind.Wait, Seconds: 2) },
        { "key Left", new Step(StepKind.Key, Key: Key.Left) },
        { "type hello there", new Step(StepKind.Type, "hello there") },
        { "type \"42\"", new Step(StepKind.Type, "42") },
        { "goTo ZoomWall", new Step(StepKind.GoTo, "ZoomWall") },
        { "give ScrewDriver", new Step(StepKind.Give, "ScrewDriver") },
        { "flag PosterOpened", new Step(StepKind.SetFlag, "PosterOpened") },
        { "open Blender", new Step(StepKind.Open, "Blender") },
        { """{"open":"Blender"}""", new Step(StepKind.Open, "Blender") },
    };

    [Theory]
    [MemberData(nameof(GoodLines))]
    public void A_console_line_is_read_as_a_word_and_its_value_or_as_a_step_object(string line, Step expected)
    {
        Assert.Equal(expected, StepScript.ParseLine(line));
    }

    /// <summary>
    /// Unlike key names, action words must match in case, so "Tap" is unknown. Blank lines and JSON
    /// that breaks off end in the same exception as a bad value.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("jump high")]
    [InlineData("Tap NewGameButton")]
    [InlineData("tapAt 540")]
    [InlineData("wait soon")]
    [InlineData("key Teleport")]
    [InlineData("frames many")]
    [InlineData("{\"tap\":")]
    [InlineData("""{"tap":"a","give":"b"}""")]
    public void A_console_line_it_cannot_read_is_rejected(string line)
    {
        Assert.Throws<FormatException>(() => StepScript.ParseLine(line));
    }

    [Fact]
    public void A_script_written_out_reads_back_as_the_same_steps_with_its_notes_and_expectations()
    {
        // Holds one step of each kind that the table of script steps covers, and a note and an
        // expectation on the first.
        var json = """
            {"steps":[{"tap":"a","note":"first","expect":{"scene":"Main","holds":"Can"}},{"tapAt":[1.5,2]},{"wait":2.5},
                      {"key":"Down"},{"type":"x"},{"shot":"s"},{"frames":3},{"tapIfShown":"b"}]}
            """;
        var steps = StepScript.Parse(json);

        var again = StepScript.Parse(StepScript.ToJson(steps));

        // Expect holds a JSON element, whose equality depends on the document it came from and not
        // on its content. It is therefore blanked on both sides here and compared as text below.
        Assert.Equal(steps.Select(s => s with { Expect = null }), again.Select(s => s with { Expect = null }));
        // Raw text keeps the layout it was written with, so spaces and line breaks are removed
        // first; the values themselves contain none.
        Assert.Equal("""{"scene":"Main","holds":"Can"}""", again[0].Expect!.Value.GetRawText().Replace(" ", "").Replace("\n", ""));
        // Writing the steps a second time must give the same text, which covers the expectations
        // together with the rest.
        Assert.Equal(StepScript.ToJson(steps), StepScript.ToJson(again));
    }
}
