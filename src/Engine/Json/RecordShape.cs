using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>How a type is written and read by <see cref="JsonRecord"/>.</summary>
internal enum ShapeKind
{
    Bool,
    SByte,
    Byte,
    Int16,
    UInt16,
    Int32,
    UInt32,
    Int64,
    UInt64,
    Single,
    Double,
    String,
    Enum,
    List,
    Array,
    Record,
}

/// <summary>
/// What <see cref="JsonRecord"/> knows of one type: its kind, its element type for lists and arrays, and for records
/// the fields it writes: public instance fields that are neither read-only nor marked not serialised, base-class
/// fields first, each class's fields in declaration order. Shapes are made once per type and shared by all threads.
/// </summary>
internal sealed class RecordShape
{
    private static readonly ConcurrentDictionary<Type, RecordShape> shapes = new();
    private FieldInfo[]? fields;

    private RecordShape(Type type, ShapeKind kind, Type? elementType)
    {
        Type = type;
        Kind = kind;
        ElementType = elementType;
    }

    public Type Type { get; }

    public ShapeKind Kind { get; }

    /// <summary>The element type of a list or array; for an enum, its underlying type.</summary>
    public Type? ElementType { get; }

    /// <summary>The written fields of a record, in the order they are written.</summary>
    public FieldInfo[] Fields => fields ??= CollectFields(Type);

    /// <summary>The shape of <paramref name="type"/>.</summary>
    /// <exception cref="NotSupportedException">The type cannot be stored as JSON.</exception>
    public static RecordShape Of(Type type) => shapes.GetOrAdd(type, Classify);

    /// <summary>Makes a new value of a record type with its constructor's defaults.</summary>
    public object CreateRecord()
    {
        try
        {
            return Activator.CreateInstance(Type, nonPublic: true)!;
        }
        catch (MissingMethodException e)
        {
            throw new NotSupportedException($"{Type} has no constructor without arguments, so it cannot be read from JSON.", e);
        }
    }

    private static RecordShape Classify(Type type)
    {
        var kind = Type.GetTypeCode(type) switch
        {
            TypeCode.Boolean => ShapeKind.Bool,
            TypeCode.SByte => ShapeKind.SByte,
            TypeCode.Byte => ShapeKind.Byte,
            TypeCode.Int16 => ShapeKind.Int16,
            TypeCode.UInt16 => ShapeKind.UInt16,
            TypeCode.Int32 => ShapeKind.Int32,
            TypeCode.UInt32 => ShapeKind.UInt32,
            TypeCode.Int64 => ShapeKind.Int64,
            TypeCode.UInt64 => ShapeKind.UInt64,
            TypeCode.Single => ShapeKind.Single,
            TypeCode.Double => ShapeKind.Double,
            TypeCode.String => ShapeKind.String,
            _ => (ShapeKind?)null,
        };
        if (type.IsEnum) return new RecordShape(type, ShapeKind.Enum, Enum.GetUnderlyingType(type));
        if (kind is { } simple) return new RecordShape(type, simple, null);
        if (type.IsArray)
        {
            if (type.GetArrayRank() != 1) throw Unsupported(type, "only one-dimensional arrays are stored");
            return new RecordShape(type, ShapeKind.Array, type.GetElementType());
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return new RecordShape(type, ShapeKind.List, type.GetGenericArguments()[0]);
        if (type == typeof(object) || type.IsInterface || type.IsAbstract || type.IsPointer || type.IsByRef || type.ContainsGenericParameters)
            throw Unsupported(type, "a record must be a concrete class or struct");
        if (typeof(Delegate).IsAssignableFrom(type) || typeof(EngineObject).IsAssignableFrom(type))
            throw Unsupported(type, "delegates and scene objects are not records");
        // Platform types (dates, dictionaries, sets, nullable values, ...) have no public fields to speak of and would
        // be written as empty records, silently losing their contents. A record type of the app may still derive
        // from one of them: it is written through its own fields.
        if (type.Namespace is { } ns && (ns == "System" || ns.StartsWith("System.", StringComparison.Ordinal)))
            throw Unsupported(type, "platform types other than numbers, bools, strings, lists and arrays are not stored");
        return new RecordShape(type, ShapeKind.Record, null);
    }

    private static NotSupportedException Unsupported(Type type, string why) => new($"{type} cannot be stored as JSON: {why}.");

    private static FieldInfo[] CollectFields(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType) chain.Add(t);
        chain.Reverse();
        var result = new List<FieldInfo>();
        foreach (var t in chain)
        {
            // Metadata order is declaration order; sorting by token makes that explicit rather than relying on
            // the order reflection happens to return.
            var declared = t.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                .Where(f => !f.IsInitOnly && !f.IsLiteral && !f.IsDefined(typeof(NonSerializedAttribute), inherit: false))
                .OrderBy(f => f.MetadataToken);
            result.AddRange(declared);
        }
        return result.ToArray();
    }
}
