using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Engine;

/// <summary>
/// The settings store's file format: one JSON object with the sections "int", "float" and "string", each an object
/// from key to value, keys in ordinal order. Floats are written in their shortest exact form; the non-finite ones,
/// which JSON numbers cannot hold, as the texts "NaN", "Infinity" and "-Infinity".
/// </summary>
internal static class SettingsFile
{
    private const string IntSection = "int";
    private const string FloatSection = "float";
    private const string StringSection = "string";

    private static readonly JsonWriterOptions writerOptions = new()
    {
        Indented = true,
        // Only what JSON requires is escaped, so record texts stored as values stay readable in the file.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>Writes the values as the file's bytes (UTF-8, no byte-order mark).</summary>
    public static byte[] Write(IReadOnlyDictionary<string, StoredValue> values)
    {
        var keys = values.Keys.ToArray();
        Array.Sort(keys, StringComparer.Ordinal);
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, writerOptions))
        {
            writer.WriteStartObject();
            WriteSection(writer, IntSection, keys, values, StoredKind.Int);
            WriteSection(writer, FloatSection, keys, values, StoredKind.Float);
            WriteSection(writer, StringSection, keys, values, StoredKind.String);
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private static void WriteSection(Utf8JsonWriter writer, string section, string[] keys, IReadOnlyDictionary<string, StoredValue> values, StoredKind kind)
    {
        writer.WriteStartObject(section);
        foreach (var key in keys)
        {
            var value = values[key];
            if (value.Kind != kind) continue;
            writer.WritePropertyName(key);
            switch (kind)
            {
                case StoredKind.Int:
                    writer.WriteNumberValue(value.Int);
                    break;
                case StoredKind.Float when float.IsFinite(value.Float):
                    writer.WriteNumberValue(value.Float);
                    break;
                case StoredKind.Float:
                    writer.WriteStringValue(value.Float.ToString(CultureInfo.InvariantCulture));
                    break;
                default:
                    writer.WriteStringValue(value.Text);
                    break;
            }
        }
        writer.WriteEndObject();
    }

    /// <summary>
    /// Reads the file's bytes into <paramref name="into"/>. A text that is not a store file at all (not JSON, not an
    /// object at the top) raises <see cref="FormatException"/>. One unreadable entry does not spoil the rest: a value
    /// of the wrong kind, a key or a text that is not valid Unicode (bytes that are not UTF-8, half of a surrogate
    /// pair), a repeated key or a section of an unknown name is left out and described to <paramref name="skipped"/>,
    /// so that key reads as absent.
    /// </summary>
    public static void Read(ReadOnlyMemory<byte> bytes, Dictionary<string, StoredValue> into, Action<string> skipped)
    {
        // An editor may have added a byte-order mark; the JSON reader does not expect one.
        if (bytes.Span.StartsWith("\uFEFF"u8)) bytes = bytes[3..];
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes);
        }
        catch (JsonException e)
        {
            throw new FormatException($"not valid JSON ({e.Message})", e);
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new FormatException($"the top level is {Describe(root)}, not an object");
            foreach (var section in root.EnumerateObject())
            {
                if (!TryName(section, out var sectionName))
                {
                    skipped($"a section whose name is not valid text ({Raw(section.Value)})");
                    continue;
                }
                StoredKind kind;
                switch (sectionName)
                {
                    case IntSection: kind = StoredKind.Int; break;
                    case FloatSection: kind = StoredKind.Float; break;
                    case StringSection: kind = StoredKind.String; break;
                    default:
                        skipped($"the unknown section \"{sectionName}\" ({Raw(section.Value)})");
                        continue;
                }
                if (section.Value.ValueKind != JsonValueKind.Object)
                {
                    skipped($"the section \"{sectionName}\", which is {Describe(section.Value)}, not an object");
                    continue;
                }
                foreach (var member in section.Value.EnumerateObject())
                {
                    if (!TryName(member, out var key))
                    {
                        skipped($"a key that is not valid text in section \"{sectionName}\" ({Raw(member.Value)})");
                        continue;
                    }
                    var value = ReadValue(kind, member.Value);
                    if (value is null) skipped($"\"{key}\" in section \"{sectionName}\", which is {Describe(member.Value)}");
                    else if (!into.TryAdd(key, value.Value)) skipped($"a second \"{key}\" in section \"{sectionName}\" ({Raw(member.Value)}); the first is kept");
                }
            }
        }
    }

    private static StoredValue? ReadValue(StoredKind kind, JsonElement element)
    {
        switch (kind)
        {
            case StoredKind.Int when element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out int i):
                return StoredValue.Of(i);
            case StoredKind.Float when element.ValueKind == JsonValueKind.Number && element.TryGetSingle(out float f) && float.IsFinite(f):
                return StoredValue.Of(f);
            case StoredKind.Float when element.ValueKind == JsonValueKind.String:
                return TryText(element) switch
                {
                    "NaN" => StoredValue.Of(float.NaN),
                    "Infinity" => StoredValue.Of(float.PositiveInfinity),
                    "-Infinity" => StoredValue.Of(float.NegativeInfinity),
                    _ => null,
                };
            case StoredKind.String when element.ValueKind == JsonValueKind.String:
                return TryText(element) is { } text ? StoredValue.Of(text) : null;
            default:
                return null;
        }
    }

    // The JSON reader takes the file's bytes as they stand; their text is decoded, and found invalid, only when read.
    private static bool TryName(JsonProperty property, out string name)
    {
        try
        {
            name = property.Name;
            return true;
        }
        catch (InvalidOperationException)
        {
            name = "";
            return false;
        }
    }

    /// <summary>The text of a JSON string, or none when it is not valid Unicode.</summary>
    private static string? TryText(JsonElement element)
    {
        try
        {
            return element.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>The element's text, shortened, so that the log keeps what was left out.</summary>
    private static string Raw(JsonElement element)
    {
        string text;
        try
        {
            text = element.GetRawText();
        }
        catch (InvalidOperationException)
        {
            return "bytes that are not UTF-8";
        }
        return text.Length <= 200 ? text : text[..200] + "…";
    }

    private static string Describe(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String when TryText(element) is null => $"a text that is not valid Unicode ({Raw(element)})",
        JsonValueKind.String => $"the text {Raw(element)}",
        JsonValueKind.Number => $"the number {element.GetRawText()}",
        JsonValueKind.Null => "null",
        _ => Raw(element),
    };
}
