using System.Text.Json;

namespace DinerEscape.Desktop.Storage;

/// <summary>What a store file gave: every key that read, and what was wrong with the rest (empty when it read whole).</summary>
public sealed record StoreFileRead(Dictionary<string, string> Values, IReadOnlyList<string> Problems)
{
    public bool Whole => Problems.Count == 0;
}

/// <summary>
/// Reads the store file one key at a time, so that a key that cannot be read (a value that is not a string, a lone
/// surrogate, bytes that are not UTF-8) costs only itself, and a file cut off or garbled part way keeps the keys
/// before the damage.
/// </summary>
public static class StoreFileReader
{
    private static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];

    public static StoreFileRead Read(ReadOnlySpan<byte> bytes)
    {
        var values = new Dictionary<string, string>();
        var problems = new List<string>();
        // An editor may have saved it with a byte order mark.
        if (bytes.StartsWith(ByteOrderMark)) bytes = bytes[ByteOrderMark.Length..];
        var reader = new Utf8JsonReader(bytes);
        try
        {
            if (!reader.Read()) return new(values, ["the file is empty"]);
            if (reader.TokenType != JsonTokenType.StartObject) return new(values, [$"the file holds a JSON {reader.TokenType}, not an object"]);
            int position = 0;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                position++;
                var key = TryString(ref reader, out var keyError);
                reader.Read();
                if (key == null)
                {
                    problems.Add($"key {position} ({keyError})");
                    reader.Skip();
                    continue;
                }
                var quoted = JsonSerializer.Serialize(key);
                switch (reader.TokenType)
                {
                    case JsonTokenType.String:
                        if (TryString(ref reader, out var valueError) is { } value) values[key] = value;
                        else problems.Add($"{quoted} ({valueError})");
                        break;
                    case JsonTokenType.Null:
                        // A key set to null holds nothing.
                        values.Remove(key);
                        break;
                    default:
                        problems.Add($"{quoted} (a JSON {reader.TokenType}, not a string)");
                        reader.Skip();
                        break;
                }
            }
            // Anything after the object is an error the reader raises here.
            while (reader.Read()) { }
        }
        catch (JsonException ex)
        {
            problems.Add(ex.Message);
        }
        return new(values, problems);
    }

    private static string? TryString(ref Utf8JsonReader reader, out string? error)
    {
        error = null;
        try
        {
            return reader.GetString();
        }
        catch (InvalidOperationException ex)
        {
            error = ex.Message;
            return null;
        }
    }
}
