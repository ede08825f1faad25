/// <summary>The stored form of one dictionary entry: its key <see cref="k"/> and value <see cref="v"/>, written in that order.</summary>
[Serializable]
public struct SerializableKeyValuePair<TKey, TValue> : IEquatable<SerializableKeyValuePair<TKey, TValue>>
{
    /// <summary>The entry's key.</summary>
    public TKey k;

    /// <summary>The entry's value.</summary>
    public TValue v;

    /// <summary>A pair of <paramref name="key"/> and <paramref name="value"/>.</summary>
    public SerializableKeyValuePair(TKey key, TValue value)
    {
        k = key;
        v = value;
    }

    /// <summary>The key and value of a platform pair.</summary>
    public SerializableKeyValuePair(KeyValuePair<TKey, TValue> pair) : this(pair.Key, pair.Value)
    {
    }

    /// <summary>The first and second items of a tuple.</summary>
    public SerializableKeyValuePair((TKey, TValue) pair) : this(pair.Item1, pair.Item2)
    {
    }

    /// <summary>The entry's key.</summary>
    public readonly TKey Key => k;

    /// <summary>The entry's value.</summary>
    public readonly TValue Value => v;

    /// <summary>The platform pair of the same key and value.</summary>
    public readonly KeyValuePair<TKey, TValue> TokeyValuePair() => new(k, v);

    /// <summary>The platform pair's text: "[key, value]".</summary>
    public override readonly string ToString() => TokeyValuePair().ToString();

    /// <summary>True when the keys and the values are equal by their own equality.</summary>
    public readonly bool Equals(SerializableKeyValuePair<TKey, TValue> other) =>
        EqualityComparer<TKey>.Default.Equals(k, other.k) && EqualityComparer<TValue>.Default.Equals(v, other.v);

    /// <summary>True when <paramref name="obj"/> is a pair of the same types with an equal key and value.</summary>
    public override readonly bool Equals(object? obj) => obj is SerializableKeyValuePair<TKey, TValue> other && Equals(other);

    /// <summary>A hash of the key and the value.</summary>
    public override readonly int GetHashCode() => HashCode.Combine(k, v);

    /// <summary>True when both pairs are equal.</summary>
    public static bool operator ==(SerializableKeyValuePair<TKey, TValue> a, SerializableKeyValuePair<TKey, TValue> b) => a.Equals(b);

    /// <summary>True when the pairs differ.</summary>
    public static bool operator !=(SerializableKeyValuePair<TKey, TValue> a, SerializableKeyValuePair<TKey, TValue> b) => !a.Equals(b);
}
