using System.Text;
using System.Text.Json;

namespace DinerEscape.Game.State;

/// <summary>The stored form of the save record: one compact JSON object of seven boolean arrays in field order.</summary>
public static class SaveRecordJson
{
    public static string Write(SaveManager.SaveData data)
    {
        var sb = new StringBuilder(900);
        sb.Append('{');
        bool firstMember = true;
        foreach (var (name, values) in data.Members())
        {
            if (!firstMember) sb.Append(',');
            firstMember = false;
            sb.Append('"').Append(name).Append("\":[");
            for (int i = 0; i < values.Length; i++)
            {
                if (i > 0) sb.Append(',');
                sb.Append(values[i] ? "true" : "false");
            }
            sb.Append(']');
        }
        return sb.Append('}').ToString();
    }

    /// <summary>
    /// Reads a stored text. Arrays that are too short or too long, members that are missing or not arrays of
    /// booleans are brought to full length (extra elements dropped, missing or unreadable ones false) and each
    /// repair is described in <paramref name="repairs"/>. Returns null when the text is not a JSON object at all.
    /// </summary>
    public static SaveManager.SaveData? TryRead(string text, List<string> repairs, out string? error)
    {
        error = null;
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = 16 });
        }
        catch (JsonException ex)
        {
            error = ex.Message;
            return null;
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                error = $"the record is a JSON {doc.RootElement.ValueKind}, not an object";
                return null;
            }
            var data = new SaveManager.SaveData();
            foreach (var (name, values) in data.Members())
            {
                if (!doc.RootElement.TryGetProperty(name, out var member))
                {
                    repairs.Add($"\"{name}\" was missing");
                    continue;
                }
                if (member.ValueKind != JsonValueKind.Array)
                {
                    repairs.Add($"\"{name}\" was not an array");
                    continue;
                }
                int n = member.GetArrayLength();
                if (n != values.Length) repairs.Add($"\"{name}\" had {n} elements instead of {values.Length}");
                int i = 0, odd = 0;
                foreach (var el in member.EnumerateArray())
                {
                    if (i >= values.Length) break;
                    if (el.ValueKind == JsonValueKind.True) values[i] = true;
                    else if (el.ValueKind != JsonValueKind.False) odd++;
                    i++;
                }
                if (odd > 0) repairs.Add($"\"{name}\" had {odd} elements that were not booleans");
            }
            return data;
        }
    }
}
