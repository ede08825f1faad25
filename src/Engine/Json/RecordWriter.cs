/*
 * Walks a value and writes it as JSON, the counterpart of RecordReader. Write sets up the buffer
 * and hands the value to WriteValue, which picks a branch by the shape's kind. WriteSequence and
 * WriteRecord call WriteValue again for what they hold, passing a depth one higher, and CheckDepth
 * stops the walk when that depth reaches the limit.
 */
using System.Collections;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Engine;

/// <summary>Writes values as compact JSON in the record convention of <see cref="JsonRecord"/>.</summary>
internal static class RecordWriter
{
    private static readonly JsonWriterOptions options = new()
    {
        // The texts are stored and handed around in-process, never embedded in a web page, so only what JSON itself
        // requires is escaped (quotes, backslashes, control characters) and letters of every script stay readable.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string Write(object value, Type type)
    {
        using var buffer = new MemoryStream();
        // The writer must be disposed before the buffer is read, because disposing flushes the
        // output it still holds into the stream.
        using (var writer = new Utf8JsonWriter(buffer, options))
            WriteValue(writer, RecordShape.Of(type), value, 0);
        // GetBuffer returns the whole backing array, which can be longer than what was written, so
        // the stream's length bounds the decoding.
        return System.Text.Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    /// <summary>
    /// For fields and elements the shape comes from the declared type, not from the value, so a
    /// derived record held in a base-class field is written with the base's fields alone. The
    /// unboxing casts rely on shape and value agreeing.
    /// </summary>
    private static void WriteValue(Utf8JsonWriter writer, RecordShape shape, object? value, int depth)
    {
        switch (shape.Kind)
        {
            case ShapeKind.Bool: writer.WriteBooleanValue((bool)value!); break;
            case ShapeKind.SByte: writer.WriteNumberValue((sbyte)value!); break;
            case ShapeKind.Byte: writer.WriteNumberValue((byte)value!); break;
            case ShapeKind.Int16: writer.WriteNumberValue((short)value!); break;
            case ShapeKind.UInt16: writer.WriteNumberValue((ushort)value!); break;
            case ShapeKind.Int32: writer.WriteNumberValue((int)value!); break;
            case ShapeKind.UInt32: writer.WriteNumberValue((uint)value!); break;
            case ShapeKind.Int64: writer.WriteNumberValue((long)value!); break;
            case ShapeKind.UInt64: writer.WriteNumberValue((ulong)value!); break;
            case ShapeKind.Single: WriteSingle(writer, (float)value!); break;
            case ShapeKind.Double: WriteDouble(writer, (double)value!); break;
            case ShapeKind.String: writer.WriteStringValue((string?)value ?? ""); break;
            case ShapeKind.Enum: WriteEnum(writer, shape, value!); break;
            case ShapeKind.List:
            case ShapeKind.Array: WriteSequence(writer, shape, (IEnumerable?)value, depth); break;
            default: WriteRecord(writer, shape, value, depth); break;
        }
    }

    private static void WriteSingle(Utf8JsonWriter writer, float value)
    {
        // JSON numbers have no NaN or infinities; they are written as the texts the reader takes back.
        if (float.IsFinite(value)) writer.WriteNumberValue(value);
        else writer.WriteStringValue(value.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The invariant culture matters: another culture may spell infinity differently, and
    /// RecordReader would refuse that text.
    /// </summary>
    private static void WriteDouble(Utf8JsonWriter writer, double value)
    {
        if (double.IsFinite(value)) writer.WriteNumberValue(value);
        else writer.WriteStringValue(value.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Values of an enum based on ulong can exceed the range of long, where Convert.ToInt64 would
    /// overflow, so they take their own branch; the other integer types all fit in a long.
    /// </summary>
    private static void WriteEnum(Utf8JsonWriter writer, RecordShape shape, object value)
    {
        var underlying = Type.GetTypeCode(shape.ElementType!);
        if (underlying is TypeCode.UInt64) writer.WriteNumberValue(Convert.ToUInt64(value, CultureInfo.InvariantCulture));
        else writer.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The depth is checked even for a null or empty sequence, since its brackets count as a level
    /// too.
    /// </summary>
    private static void WriteSequence(Utf8JsonWriter writer, RecordShape shape, IEnumerable? items, int depth)
    {
        CheckDepth(depth, shape);
        writer.WriteStartArray();
        if (items is not null)
        {
            var elementShape = RecordShape.Of(shape.ElementType!);
            foreach (var item in items) WriteValue(writer, elementShape, item, depth + 1);
        }
        writer.WriteEndArray();
    }

    private static void WriteRecord(Utf8JsonWriter writer, RecordShape shape, object? record, int depth)
    {
        CheckDepth(depth, shape);
        writer.WriteStartObject();
        if (record is not null)
        {
            // Must run before the loop reads the fields, so that what the hook stores in them
            // reaches the text. For a struct held in a field it works on a boxed copy: its changes
            // are written but do not reach the holder.
            if (record is ISerializationHooks hooks) hooks.OnBeforeSerialize();
            foreach (var field in shape.Fields)
            {
                writer.WritePropertyName(field.Name);
                WriteValue(writer, RecordShape.Of(field.FieldType), field.GetValue(record), depth + 1);
            }
        }
        writer.WriteEndObject();
    }

    /// <summary>
    /// The outermost value has depth 0, so depths 0 to 63 pass and the 65th level is refused. A
    /// record that holds itself thus ends in this exception instead of exhausting the stack.
    /// </summary>
    private static void CheckDepth(int depth, RecordShape shape)
    {
        if (depth >= JsonRecord.MaxDepth)
            throw new InvalidOperationException($"{shape.Type} is nested more than {JsonRecord.MaxDepth} levels deep; does a record hold itself?");
    }
}
