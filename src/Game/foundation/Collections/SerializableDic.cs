using Engine;

/// <summary>
/// A dictionary that reaches the record JSON through its list copy <see cref="sDic"/>, the only part written and
/// read: the list is refreshed from the entries just before writing and the entries are rebuilt from it just after
/// reading. Stored form: <c>{"sDic":[{"k":..,"v":..},...]}</c> in the dictionary's enumeration order.
/// </summary>
public class SerializableDic<TKey, TValue> : Dictionary<TKey, TValue>, ISerializationHooks where TKey : notnull
{
    /// <summary>The stored copy of the entries; not made until first needed.</summary>
    public List<SerializableKeyValuePair<TKey, TValue>>? sDic;

    /// <summary>An empty dictionary.</summary>
    public SerializableDic()
    {
    }

    /// <summary>Refreshes <see cref="sDic"/> from the entries, reusing the list when its capacity suffices.</summary>
    public void OnBeforeSerialize()
    {
        if (sDic is not null && sDic.Capacity >= Count) sDic.Clear();
        else sDic = new List<SerializableKeyValuePair<TKey, TValue>>(Count);
        foreach (var pair in this) sDic.Add(new SerializableKeyValuePair<TKey, TValue>(pair.Key, pair.Value));
    }

    /// <summary>
    /// Rebuilds the entries from <see cref="sDic"/>. A key stored more than once keeps its first value; the repeat is
    /// logged and the entries after it are still read.
    /// </summary>
    public void OnAfterDeserialize()
    {
        Clear();
        if (sDic is null) return;
        foreach (var pair in sDic)
        {
            if (pair.k is null)
            {
                Log.Error("A stored dictionary holds an entry without a key; it was skipped.");
                continue;
            }
            if (!TryAdd(pair.k, pair.v))
                Log.Error($"A stored dictionary holds the key '{pair.k}' more than once; its first value was kept.");
        }
    }
}
