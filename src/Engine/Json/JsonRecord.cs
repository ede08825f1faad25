namespace Engine;

/// <summary>
/// The app's JSON form of plain records. A record (a class or struct) is written as an object of its public fields
/// by field name, base-class fields first and each class's fields in declaration order; properties, read-only fields
/// and fields marked <see cref="NonSerializedAttribute"/> are left out. Values: bools, integers of every width
/// (64-bit ones exactly), floats and doubles in their shortest exact form (NaN and the infinities as the texts
/// "NaN", "Infinity", "-Infinity"), strings, enums as their numbers, lists, one-dimensional arrays and nested records.
/// A none string is written as "", a none list or array as [] and a none record as {}, so none never comes back.
/// When reading, a member missing from the text, or holding null, leaves the field as the constructor (or the
/// object read over) had it; unknown members are passed over; a value of the wrong kind raises
/// <see cref="JsonReadException"/>. Records implementing <see cref="ISerializationHooks"/> are told before they are
/// written and after they are filled. Types that cannot be stored (platform types other than those above, scene
/// objects, interfaces) raise <see cref="NotSupportedException"/>.
/// </summary>
public static class JsonRecord
{
    /// <summary>How deep records, lists and arrays may nest, in the text and in memory.</summary>
    public const int MaxDepth = 64;

    /// <summary>Writes <paramref name="value"/> (by its own type) as compact JSON.</summary>
    public static string ToJson(object value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return RecordWriter.Write(value, value.GetType());
    }

    /// <summary>Writes <paramref name="value"/> as compact JSON in the form of <typeparamref name="T"/>.</summary>
    public static string ToJson<T>(T value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return RecordWriter.Write(value, typeof(T));
    }

    /// <summary>Reads a new <typeparamref name="T"/> from <paramref name="json"/>; a record starts from its constructor's defaults.</summary>
    /// <exception cref="JsonReadException">The text is not JSON or does not fit <typeparamref name="T"/>.</exception>
    public static T FromJson<T>(string json) => (T)FromJson(json, typeof(T));

    /// <summary>Reads a new value of <paramref name="type"/> from <paramref name="json"/>.</summary>
    /// <exception cref="JsonReadException">The text is not JSON or does not fit the type.</exception>
    public static object FromJson(string json, Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        var shape = RecordShape.Of(type);
        using var document = RecordReader.Parse(json);
        var start = shape.Kind == ShapeKind.Record ? shape.CreateRecord() : null;
        return RecordReader.Read(document.RootElement, shape, start, "$")
            ?? (shape.Kind == ShapeKind.String ? "" : Activator.CreateInstance(type)!);
    }

    /// <summary>
    /// Fills the fields of the existing <paramref name="record"/> that <paramref name="json"/> names; the others keep
    /// their values. Nested records are filled over the ones the fields hold; lists and arrays are replaced.
    /// </summary>
    /// <exception cref="JsonReadException">The text is not JSON or does not fit the record's type; fields read before the fault keep what was read.</exception>
    public static void FromJsonOverwrite(string json, object record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var shape = RecordShape.Of(record.GetType());
        if (shape.Kind != ShapeKind.Record || record.GetType().IsValueType)
            throw new ArgumentException($"Only a class record can be read over, not {record.GetType()}.", nameof(record));
        using var document = RecordReader.Parse(json);
        if (document.RootElement.ValueKind == System.Text.Json.JsonValueKind.Null) return;
        RecordReader.ReadRecord(document.RootElement, shape, record, "$");
    }
}
