/*
 * Checks how input fields on a headless host take the focus, typed text and keys. The tests build
 * the same form through StartForm, which also puts the _keys list on the runtime's KeyPressed
 * event, so a key that no field used up is recorded there. Taps move the focus, Type and Press
 * send input, and the asserts read the field's Text, the runtime's FocusedField and _keys. A scene
 * load is only requested by LoadScene and carried out by the next Step.
 */
using DinerEscape.Headless;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Input;
using DinerEscape.Tests.Runtime.Fixtures;

namespace DinerEscape.Tests.Runtime;

public class InputFieldTests
{
    /// <summary>
    /// Filled by the handler that StartForm adds; xUnit makes a new instance per test case, so it
    /// starts empty.
    /// </summary>
    private readonly List<Key> _keys = new();

    /// <summary>Fields "f1" (inside "form") and "f2", a button "ok", and empty canvas below them.</summary>
    private HeadlessHost StartForm(Action<HeadlessHost>? more = null)
    {
        var host = TestScenes.Start(() =>
        {
            var root = new SceneObject("root");
            var form = root.Add(new SceneObject("form", 1080, 600));
            form.Add(new InputField("f1", 500, 100));
            form.Add(new InputField("f2", 500, 100)).SetLocalPosition(0, 200);
            root.Add(new Button("ok", 200, 100)).SetLocalPosition(0, 400);
            return root;
        });
        host.Runtime.KeyPressed += _keys.Add;
        return host;
    }

    /// <summary>
    /// The cast throws if the name belongs to an element that is no input field, such as "form" or
    /// "ok".
    /// </summary>
    private static InputField Field(HeadlessHost host, string name) => (InputField)host.Element(name);

    [Fact]
    public void A_tap_focuses_the_field_and_a_tap_on_anything_else_takes_the_focus_away()
    {
        using var host = StartForm();
        var (f1, f2) = (Field(host, "f1"), Field(host, "f2"));

        host.Tap("f1");
        Assert.Same(f1, host.Runtime.FocusedField);
        Assert.True(f1.IsFocused);

        host.Tap("f2");
        Assert.Same(f2, host.Runtime.FocusedField);
        Assert.False(f1.IsFocused);
        Assert.True(f2.IsFocused);

        // A button takes no text itself, yet tapping it must still clear the focus.
        host.Tap("ok");
        Assert.Null(host.Runtime.FocusedField);
        Assert.False(f2.IsFocused);

        host.Tap("f1");
        // At y 1500 the point is well below the form, which is 600 high, so the tap lands on no
        // element.
        host.TapAt(900, 1500);
        Assert.Null(host.Runtime.FocusedField);
        Assert.False(f1.IsFocused);
    }

    [Fact]
    public void Typed_text_and_Backspace_go_to_the_focused_field_only()
    {
        using var host = StartForm();
        var (f1, f2) = (Field(host, "f1"), Field(host, "f2"));

        // Nothing is focused yet, so this text must be lost; if it were held back for the next
        // focused field, f1 would end as "lostab".
        host.Type("lost");
        host.Tap("f1");
        host.Type("abc");
        host.Press(Key.Backspace);
        host.Tap("f2");
        host.Type("xy");
        // "xy" is gone after two presses, so the third meets an empty text and must do nothing.
        host.Press(Key.Backspace);
        host.Press(Key.Backspace);
        host.Press(Key.Backspace);
        host.Type("z");

        Assert.Equal("ab", f1.Text);
        Assert.Equal("z", f2.Text);
    }

    /// <summary>
    /// Escape is the exception among the rows: it is raised even while f1 is shown and focused.
    /// Backspace, Enter and the digits are used up by the field.
    /// </summary>
    [Theory]
    [InlineData("", Key.Backspace, true)]
    [InlineData("", Key.Enter, true)]
    [InlineData("", Key.Escape, true)]
    [InlineData("f1", Key.Backspace, false)]
    [InlineData("f1", Key.Enter, false)]
    [InlineData("f1 then form hidden", Key.Backspace, true)]
    [InlineData("", Key.Digit3, true)]
    [InlineData("f1", Key.Digit3, false)] // typed as text, it selects no slot of the item box
    [InlineData("f1", Key.Digit9, false)]
    [InlineData("f1", Key.Escape, true)]
    public void Keys_go_to_KeyPressed_when_no_shown_field_is_focused(string focus, Key key, bool raised)
    {
        using var host = StartForm();
        // The string works as a small script: the start "f1" taps the field, the end "form hidden"
        // then hides its ancestor, and "" does neither. The tap has to come first, so that the
        // field is already focused when it disappears.
        if (focus.StartsWith("f1")) host.Tap("f1");
        if (focus.EndsWith("form hidden")) host.Element("form").Hide();

        host.Press(key);

        // Comparing whole lists also catches a key that is raised twice.
        Assert.Equal(raised ? new[] { key } : Array.Empty<Key>(), _keys);
    }

    [Theory]
    [InlineData(true, "ab\n", 0)]
    [InlineData(false, "ab", 1)]
    public void Enter_breaks_the_line_of_a_multi_line_field_and_submits_a_one_line_field(bool multiline, string text, int submitted)
    {
        using var host = StartForm();
        var f1 = Field(host, "f1");
        f1.Multiline = multiline;
        var submits = new List<string>();
        f1.Submitted += f => submits.Add(f.Text);
        host.Tap("f1");
        host.Type("ab");

        host.Press(Key.Enter);

        Assert.Equal(text, f1.Text);
        // With submitted 0 the expected list is empty, so one assert covers both modes.
        Assert.Equal(Enumerable.Repeat("ab", submitted), submits);
        // Enter counts as used up whether it broke the line or submitted.
        Assert.Empty(_keys);
    }

    [Fact]
    public void A_field_under_a_hidden_ancestor_takes_no_typing_though_it_was_focused()
    {
        using var host = StartForm();
        host.Tap("f1");
        host.Type("a");
        // Hidden only after "a" went in: a "b" that got through would give "ab", and a Backspace
        // would then remove something.
        host.Element("form").Hide();

        host.Type("b");
        host.Press(Key.Backspace);

        Assert.Equal("a", Field(host, "f1").Text);
    }

    [Fact]
    public void A_scene_load_takes_the_focus_from_a_kept_field()
    {
        using var host = StartForm();
        host.Runtime.Register("Other", _ => new SceneObject("other"));
        var f1 = Field(host, "f1");
        // Without this the field would be discarded with its scene, and the asserts would say
        // nothing about a living field losing its focus.
        host.Runtime.KeepAcrossLoads(f1);
        host.Tap("f1");

        host.Runtime.LoadScene("Other");
        host.Step();
        host.Type("x");

        Assert.Null(host.Runtime.FocusedField);
        Assert.False(f1.IsFocused);
        Assert.Equal("", f1.Text);
    }

    /// <summary>What is typed after 1998 characters, and what of it is kept within the 2000.</summary>
    public static TheoryData<string, string> PastTheLimit() => new()
    {
        { "bcd", "bc" },
        { "b😀", "b" },
        { "be\u0301", "b" },
        { "🇯🇵", "" },
        { "あ👩‍🍳", "あ" },
    };

    /// <summary>
    /// The text before leaves room for two UTF-16 units. An emoji such as 😀 takes two, so after "b"
    /// only one unit is left and it is dropped whole; "e" with its combining accent is likewise one
    /// character of two units. The flag needs four units, so nothing of it is kept.
    /// </summary>
    [Theory]
    [MemberData(nameof(PastTheLimit))]
    public void The_length_limit_cuts_between_whole_characters_never_inside_one(string typed, string kept)
    {
        using var host = StartForm();
        var f1 = Field(host, "f1");
        var before = new string('a', f1.MaxLength - 2);
        f1.Text = before;
        host.Tap("f1");

        host.Type(typed);
        Assert.Equal(before + kept, f1.Text);

        // Assigning Text must cut in the same way as typing does.
        f1.Text = before + typed;
        Assert.Equal(before + kept, f1.Text);
    }
}
