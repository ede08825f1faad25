namespace Engine;

/// <summary>The type a settings value was written as.</summary>
internal enum StoredKind
{
    Int,
    Float,
    String,
}

/// <summary>One value of the settings store with the type it was written as.</summary>
internal readonly record struct StoredValue(StoredKind Kind, int Int, float Float, string? Text)
{
    public static StoredValue Of(int value) => new(StoredKind.Int, value, 0f, null);

    public static StoredValue Of(float value) => new(StoredKind.Float, 0, value, null);

    public static StoredValue Of(string value) => new(StoredKind.String, 0, 0f, value);

    /// <summary>
    /// True when both hold the same type and the same value. Floats compare by their bits, so 0 and -0 differ and a
    /// NaN equals itself: a write is a change exactly when a reopened store would read something else.
    /// </summary>
    public bool SameAs(StoredValue other) => Kind == other.Kind && Kind switch
    {
        StoredKind.Int => Int == other.Int,
        StoredKind.Float => BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float),
        _ => string.Equals(Text, other.Text, StringComparison.Ordinal),
    };
}
