/*
 * Turns JSON text into values, guided by the RecordShape of the type wanted. A caller first gets a
 * document from Parse, then passes its root element to Read or ReadRecord before disposing of it.
 * Read picks a branch by the shape's kind; records, lists and arrays call back into Read for what
 * they hold, so the recursion follows the nesting of the text. The path argument grows on the way
 * down, from "$" to something like "$.items[2].count", and ends up in the message when a value
 * does not fit. No state is kept between calls.
 */
using System.Collections;
using System.Text.Json;

namespace Engine;

/// <summary>Fills values from parsed JSON in the record convention of <see cref="JsonRecord"/>.</summary>
internal static class RecordReader
{
    /// <summary>
    /// Shares its limit with RecordWriter, so nesting the writer accepts can be parsed again.
    /// Deeper text already fails in Parse, which also bounds the recursion in Read.
    /// </summary>
    private static readonly JsonDocumentOptions options = new() { MaxDepth = JsonRecord.MaxDepth };

    /// <summary>Parses <paramref name="json"/>; text that is not JSON raises <see cref="JsonReadException"/>.</summary>
    public static JsonDocument Parse(string json)
    {
        // Stands outside the try, so a null argument raises ArgumentNullException and not
        // JsonReadException.
        ArgumentNullException.ThrowIfNull(json);
        try
        {
            // The caller owns the document and may dispose of it only after reading, because its
            // elements refer to the document's memory.
            return JsonDocument.Parse(json, options);
        }
        catch (JsonException e)
        {
            throw new JsonReadException($"The text is not valid JSON: {e.Message}", e);
        }
    }

    /// <summary>
    /// Reads <paramref name="element"/> as a value of <paramref name="shape"/>. A record is filled over
    /// <paramref name="existing"/> when there is one (its fields missing from the text stay as they are), else over a
    /// new one. A JSON null leaves <paramref name="existing"/> as it is.
    /// </summary>
    public static object? Read(JsonElement element, RecordShape shape, object? existing, string path)
    {
        // For a field this hands back its current value, so ReadRecord leaves it unchanged. Where
        // no existing value was passed the result is null, and the caller has to deal with it.
        if (element.ValueKind == JsonValueKind.Null) return existing;
        // The number branches test the kind first because the TryGet methods throw
        // InvalidOperationException on an element that is not a number. For a number that does not
        // fit they return false, so 300 for a Byte or 2.5 for an Int32 ends in a mismatch and is
        // not cut down.
        return shape.Kind switch
        {
            ShapeKind.Bool => element.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => throw Mismatch(path, "true or false", element),
            },
            ShapeKind.SByte => element.ValueKind == JsonValueKind.Number && element.TryGetSByte(out var v) ? v : throw Mismatch(path, "an integer from -128 to 127", element),
            ShapeKind.Byte => element.ValueKind == JsonValueKind.Number && element.TryGetByte(out var v) ? v : throw Mismatch(path, "an integer from 0 to 255", element),
            ShapeKind.Int16 => element.ValueKind == JsonValueKind.Number && element.TryGetInt16(out var v) ? v : throw Mismatch(path, "a 16-bit integer", element),
            ShapeKind.UInt16 => element.ValueKind == JsonValueKind.Number && element.TryGetUInt16(out var v) ? v : throw Mismatch(path, "an unsigned 16-bit integer", element),
            ShapeKind.Int32 => element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out var v) ? v : throw Mismatch(path, "a 32-bit integer", element),
            ShapeKind.UInt32 => element.ValueKind == JsonValueKind.Number && element.TryGetUInt32(out var v) ? v : throw Mismatch(path, "an unsigned 32-bit integer", element),
            ShapeKind.Int64 => element.ValueKind == JsonValueKind.Number && element.TryGetInt64(out var v) ? v : throw Mismatch(path, "a 64-bit integer", element),
            ShapeKind.UInt64 => element.ValueKind == JsonValueKind.Number && element.TryGetUInt64(out var v) ? v : throw Mismatch(path, "an unsigned 64-bit integer", element),
            ShapeKind.Single => ReadSingle(element, path),
            ShapeKind.Double => ReadDouble(element, path),
            ShapeKind.String => element.ValueKind == JsonValueKind.String ? element.GetString()! : throw Mismatch(path, "a text", element),
            ShapeKind.Enum => ReadEnum(element, shape, path),
            ShapeKind.List => ReadList(element, shape, path),
            ShapeKind.Array => ReadArray(element, shape, path),
            _ => ReadRecord(element, shape, existing ?? shape.CreateRecord(), path),
        };
    }

    /// <summary>Fills the fields of <paramref name="record"/> that <paramref name="element"/> names, then runs its read hook.</summary>
    public static object ReadRecord(JsonElement element, RecordShape shape, object record, string path)
    {
        if (element.ValueKind != JsonValueKind.Object) throw Mismatch(path, "an object", element);
        // Members are looked up by exact name; a repeated member counts by its last occurrence and unknown ones
        // are passed over, so texts written by later versions of a record still read.
        var members = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        foreach (var member in element.EnumerateObject()) members[member.Name] = member.Value;
        // Goes by the record's fields, not the text's members, so fields are filled in shape order
        // however the text is arranged.
        foreach (var field in shape.Fields)
        {
            if (!members.TryGetValue(field.Name, out var value)) continue;
            var fieldPath = path + "." + field.Name;
            var current = field.GetValue(record);
            var read = Read(value, RecordShape.Of(field.FieldType), current, fieldPath);
            // A nested class record is filled in place and comes back as the same reference, so
            // nothing needs storing. A nested struct also comes back as the same reference, but
            // that is the boxed copy GetValue made, so it must be stored or the values read would
            // be lost.
            if (!ReferenceEquals(read, current) || field.FieldType.IsValueType) field.SetValue(record, read);
        }
        if (record is ISerializationHooks hooks)
        {
            // Covers this record's own hook alone. The hooks of nested records have already run in
            // the loop above, so their failures carry their own path and are not wrapped again.
            try
            {
                hooks.OnAfterDeserialize();
            }
            catch (Exception e)
            {
                throw new JsonReadException($"{path}: {shape.Type.Name} refused what was read: {e.Message}", e);
            }
        }
        return record;
    }

    /// <summary>
    /// A number too large for a float, such as 1e39, can parse as infinity instead of failing, so
    /// the finite test turns it into a mismatch.
    /// </summary>
    private static float ReadSingle(JsonElement element, string path)
    {
        if (element.ValueKind == JsonValueKind.Number && element.TryGetSingle(out var f) && float.IsFinite(f)) return f;
        if (element.ValueKind == JsonValueKind.String && NonFinite(element.GetString()) is { } special) return (float)special;
        throw Mismatch(path, "a single-precision number", element);
    }

    /// <summary>
    /// Follows the same steps as ReadSingle with the range of a double: 1e39 is read, 1e400 is
    /// refused.
    /// </summary>
    private static double ReadDouble(JsonElement element, string path)
    {
        if (element.ValueKind == JsonValueKind.Number && element.TryGetDouble(out var d) && double.IsFinite(d)) return d;
        if (element.ValueKind == JsonValueKind.String && NonFinite(element.GetString()) is { } special) return special;
        throw Mismatch(path, "a number", element);
    }

    /// <summary>
    /// Matches exactly, case included, the texts RecordWriter produces; "nan" or "1.5" gives null,
    /// which the callers report as a mismatch. NaN still counts as a result there, since their
    /// pattern tests only for null.
    /// </summary>
    private static double? NonFinite(string? text) => text switch
    {
        "NaN" => double.NaN,
        "Infinity" => double.PositiveInfinity,
        "-Infinity" => double.NegativeInfinity,
        _ => null,
    };

    /// <summary>
    /// The underlying type's shape sets the range, so 300 is refused for an enum stored as a byte.
    /// A number in range that matches no named member is accepted, because Enum.ToObject does not
    /// check for one.
    /// </summary>
    private static object ReadEnum(JsonElement element, RecordShape shape, string path)
    {
        if (element.ValueKind == JsonValueKind.Number)
        {
            var underlying = RecordShape.Of(shape.ElementType!);
            var number = Read(element, underlying, null, path)!;
            return Enum.ToObject(shape.Type, number);
        }
        throw Mismatch(path, $"a number of {shape.Type.Name}", element);
    }

    private static IList ReadList(JsonElement element, RecordShape shape, string path)
    {
        if (element.ValueKind != JsonValueKind.Array) throw Mismatch(path, "an array", element);
        var elementShape = RecordShape.Of(shape.ElementType!);
        // The length is passed as the starting capacity; the list itself starts empty and is
        // filled by Add.
        var list = (IList)Activator.CreateInstance(shape.Type, element.GetArrayLength())!;
        int i = 0;
        foreach (var item in element.EnumerateArray()) list.Add(ReadElement(item, elementShape, $"{path}[{i++}]"));
        return list;
    }

    private static Array ReadArray(JsonElement element, RecordShape shape, string path)
    {
        if (element.ValueKind != JsonValueKind.Array) throw Mismatch(path, "an array", element);
        var elementShape = RecordShape.Of(shape.ElementType!);
        var array = Array.CreateInstance(shape.ElementType!, element.GetArrayLength());
        int i = 0;
        foreach (var item in element.EnumerateArray())
        {
            // The index rises only after both the path and the slot have used it, so an error
            // names the same position the value would have taken.
            array.SetValue(ReadElement(item, elementShape, $"{path}[{i}]"), i);
            i++;
        }
        return array;
    }

    /// <summary>Reads one element of a list or array; a null element becomes the type's none form, as it would be written.</summary>
    private static object? ReadElement(JsonElement item, RecordShape shape, string path)
    {
        // No existing value is passed, so a record element starts from its constructor's defaults.
        if (item.ValueKind != JsonValueKind.Null) return Read(item, shape, null, path);
        // Read would return null for these elements, so the none form is made here: [1, null, 3]
        // read as a list of ints gives 1, 0, 3. A record made this way does not have its read hook
        // run.
        return shape.Kind switch
        {
            ShapeKind.String => "",
            ShapeKind.List => Activator.CreateInstance(shape.Type),
            ShapeKind.Array => Array.CreateInstance(shape.ElementType!, 0),
            ShapeKind.Record => shape.CreateRecord(),
            _ => Activator.CreateInstance(shape.Type),
        };
    }

    /// <summary>
    /// Builds the exception and leaves the throw to the caller, so it can be used inside switch
    /// arms. Raw text is quoted as it stands in the JSON, quotation marks and escapes included.
    /// </summary>
    private static JsonReadException Mismatch(string path, string expected, JsonElement found)
    {
        var what = found.ValueKind switch
        {
            JsonValueKind.Object => "an object",
            JsonValueKind.Array => "an array",
            JsonValueKind.String => $"the text {Clip(found.GetRawText())}",
            JsonValueKind.Number => $"the number {Clip(found.GetRawText())}",
            _ => found.GetRawText(),
        };
        return new JsonReadException($"{path}: expected {expected}, found {what}.");
    }

    /// <summary>
    /// A raw text of 41 characters comes out as its first 40 followed by three dots, which keeps
    /// messages short.
    /// </summary>
    private static string Clip(string text) => text.Length <= 40 ? text : string.Concat(text.AsSpan(0, 40), "...");

}
