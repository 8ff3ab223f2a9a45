/*
 * Turns step scripts and debug console lines into Step records, and steps back into JSON. Parse
 * and the JSON form of ParseLine go through FromObject, which splits off the note and expectation
 * and hands the one action to FromWord; a plain console line is first turned into a JSON value and
 * goes to FromWord directly. The debug flag passed down decides whether debug kinds are accepted.
 * Reading and writing share one table of words, so both agree on the spelling.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using DinerEscape.Runtime.Input;

namespace DinerEscape.Runtime.Steps;

/// <summary>
/// The one reader and writer of steps: a script is {"steps":[{"tap":"name"},{"tapIfShown":"name"},{"tapAt":[x,y]},
/// {"wait":1.5},{"key":"Left"},{"type":"text"},{"shot":"label"},{"frames":10}]}, each step one action with an
/// optional "note" and "expect". The debug console reads one step a line, as a word and its value (tap NewGameButton,
/// tapAt [540,960], wait 1.5) or as the same JSON object, and also knows goTo, give, flag and open.
/// </summary>
public static class StepScript
{
    /// <summary>
    /// Looked up both ways: by exact, case-sensitive word when reading and by kind when writing. A
    /// kind without a row here can't be read, and Word throws for it.
    /// </summary>
    private static readonly (string Word, StepKind Kind)[] Words =
    {
        ("tap", StepKind.Tap), ("tapIfShown", StepKind.TapIfShown), ("tapAt", StepKind.TapAt), ("wait", StepKind.Wait),
        ("key", StepKind.Key), ("type", StepKind.Type), ("shot", StepKind.Shot), ("frames", StepKind.Frames),
        ("goTo", StepKind.GoTo), ("give", StepKind.Give), ("flag", StepKind.SetFlag), ("open", StepKind.Open),
    };

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string Word(StepKind kind) => Words.First(w => w.Kind == kind).Word;

    public static IReadOnlyList<Step> Load(string path) => Parse(File.ReadAllText(path));

    /// <summary>Reads a script; its steps are only ones a player could make (no debug steps).</summary>
    public static IReadOnlyList<Step> Parse(string json)
    {
        using var doc = JsonDocument.Parse(json);
        if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.TryGetProperty("steps", out var steps) ||
            steps.ValueKind != JsonValueKind.Array)
            throw new FormatException("the script needs a \"steps\" array");
        // ToList runs the whole query while the document is still open; left lazy, it would read
        // the steps after disposal. Errors count steps from 1.
        return steps.EnumerateArray().Select((s, i) => FromObject(s, $"step {i + 1}", debug: false)).ToList();
    }

    /// <summary>Reads one line of the debug console, where debug steps are allowed.</summary>
    public static Step ParseLine(string line)
    {
        var text = line.Trim();
        if (text.StartsWith('{'))
        {
            using var doc = Document(text) ?? throw new FormatException("the step is not JSON");
            return FromObject(doc.RootElement, "the step", debug: true);
        }
        int space = text.IndexOf(' ');
        // Splits at the first space only, so "tap New Game" gives the word "tap" and the value
        // "New Game".
        var (word, rest) = space < 0 ? (text, "") : (text[..space], text[(space + 1)..].Trim());
        if (word.Length == 0) throw new FormatException("no step");
        // A number, a list or a quoted text is read as JSON; any other value is the text itself.
        var json = Document(rest);
        // Also true when the document is null. "tap NewGameButton" isn't JSON and "type true" is
        // JSON of another kind, so both become text, while "type 42" stays a number, which
        // FromWord refuses for a text step; "type "42"" gives the text 42.
        if (json is not { RootElement.ValueKind: JsonValueKind.Number or JsonValueKind.Array or JsonValueKind.String })
        {
            json?.Dispose();
            json = JsonDocument.Parse(JsonSerializer.Serialize(rest));
        }
        // Takes over whichever document was kept. It can be disposed on return because FromWord
        // copies plain strings and numbers out of it.
        using var value = json;
        return FromWord(word, value.RootElement, "the step", debug: true);
    }

    public static string ToJson(IEnumerable<Step> steps)
    {
        using var buffer = new MemoryStream();
        // The writer has its own block because disposing it flushes the last bytes into the
        // buffer, which must happen before ToArray.
        using (var w = new Utf8JsonWriter(buffer, WriterOptions))
        {
            w.WriteStartObject();
            w.WriteStartArray("steps");
            foreach (var step in steps) Write(w, step);
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }

    private static JsonDocument? Document(string text)
    {
        try
        {
            return text.Length == 0 ? null : JsonDocument.Parse(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static Step FromObject(JsonElement step, string where, bool debug)
    {
        // What a step is for and what the game must look like after it go beside its one action.
        var props = step.ValueKind == JsonValueKind.Object
            ? step.EnumerateObject().Where(p => p.Name is not ("note" or "expect")).ToList()
            : new List<JsonProperty>();
        // A step that isn't an object has an empty list and fails here too, as does one that
        // repeats the same action.
        if (props.Count != 1) throw new FormatException($"{where} must have exactly one action");
        var parsed = FromWord(props[0].Name, props[0].Value, where, debug);
        try
        {
            return parsed with
            {
                Note = step.TryGetProperty("note", out var note) ? note.GetString() : null,
                Expect = step.TryGetProperty("expect", out var expect) ? expect.Clone() : null,
            };
        }
        catch (InvalidOperationException ex)
        {
            throw new FormatException($"{where}: \"note\" {ex.Message}", ex);
        }
    }

    private static Step FromWord(string word, JsonElement value, string where, bool debug)
    {
        // The cast to a nullable kind makes an unknown word null; without it the default would be
        // Tap, the enum's first value.
        var kind = Words.Where(w => w.Word == word).Select(w => (StepKind?)w.Kind).FirstOrDefault();
        // Relies on the enum's order: GoTo and all kinds after it count as debug steps.
        if (kind is not { } k || (!debug && k >= StepKind.GoTo)) throw new FormatException($"{where}: unknown step \"{word}\"");
        try
        {
            return k switch
            {
                StepKind.TapAt when value.GetArrayLength() == 2 => new Step(k, X: value[0].GetSingle(), Y: value[1].GetSingle()),
                StepKind.TapAt => throw new FormatException("needs [x, y]"),
                StepKind.Wait => new Step(k, Seconds: value.GetSingle()),
                StepKind.Key => new Step(k, Key: Enum.Parse<Key>(value.GetString() ?? "", ignoreCase: true)),
                StepKind.Frames => new Step(k, Frames: value.GetInt32()),
                _ => new Step(k, Text: value.GetString() ?? ""),
            };
        }
        catch (Exception ex) when (ex is InvalidOperationException or ArgumentException or FormatException or JsonException)
        {
            // Puts the step's place and word before the cause, so that a bad value in the third
            // step reads: step 3 ("wait"): and the reason.
            throw new FormatException($"{where} (\"{word}\"): {ex.Message}", ex);
        }
    }

    /// <summary>
    /// Mirrors FromWord: each kind writes the one field that FromWord fills for it, so a kind given
    /// its own value form needs a case in both.
    /// </summary>
    private static void Write(Utf8JsonWriter w, Step step)
    {
        w.WriteStartObject();
        var word = Word(step.Kind);
        switch (step.Kind)
        {
            case StepKind.TapAt:
                w.WriteStartArray(word);
                w.WriteNumberValue(step.X);
                w.WriteNumberValue(step.Y);
                w.WriteEndArray();
                break;
            case StepKind.Wait: w.WriteNumber(word, step.Seconds); break;
            case StepKind.Key: w.WriteString(word, step.Key.ToString()); break;
            case StepKind.Frames: w.WriteNumber(word, step.Frames); break;
            default: w.WriteString(word, step.Text); break;
        }
        if (step.Note != null) w.WriteString("note", step.Note);
        if (step.Expect is { } expect)
        {
            w.WritePropertyName("expect");
            expect.WriteTo(w);
        }
        w.WriteEndObject();
    }
}
