using System.Text.Json;

namespace Engine;

/// <summary>Reads the members of a JSON object in the order the text gives them, repeats included.</summary>
public static class JsonObjectReader
{
    /// <summary>
    /// Reads a flat object of texts (<c>{"key": "text", ...}</c>) as its name and text pairs, in text order.
    /// </summary>
    /// <exception cref="JsonReadException">The text is not a JSON object, or a member's value is not a text.</exception>
    public static IReadOnlyList<KeyValuePair<string, string>> ReadTexts(string json)
    {
        using var document = ParseObject(json);
        var result = new List<KeyValuePair<string, string>>();
        foreach (var member in document.RootElement.EnumerateObject())
        {
            if (member.Value.ValueKind != JsonValueKind.String)
                throw new JsonReadException($"$.{member.Name}: expected a text, found {member.Value.ValueKind.ToString().ToLowerInvariant()}.");
            result.Add(new(member.Name, member.Value.GetString()!));
        }
        return result;
    }

    /// <summary>Reads an object's members as name and value pairs, in text order; the values outlive the parse.</summary>
    /// <exception cref="JsonReadException">The text is not a JSON object.</exception>
    public static IReadOnlyList<KeyValuePair<string, JsonElement>> ReadMembers(string json)
    {
        using var document = ParseObject(json);
        var result = new List<KeyValuePair<string, JsonElement>>();
        foreach (var member in document.RootElement.EnumerateObject()) result.Add(new(member.Name, member.Value.Clone()));
        return result;
    }

    private static JsonDocument ParseObject(string json)
    {
        var document = RecordReader.Parse(json);
        if (document.RootElement.ValueKind == JsonValueKind.Object) return document;
        var kind = document.RootElement.ValueKind.ToString().ToLowerInvariant();
        document.Dispose();
        throw new JsonReadException($"$: expected an object, found {kind}.");
    }
}
