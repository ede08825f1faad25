using Engine;

/// <summary>
/// A hash set that reaches the record JSON through its list copy <see cref="sSet"/>, the only part written and read:
/// the list is refreshed from the elements just before writing and the set is rebuilt from it just after reading.
/// Stored form: <c>{"sSet":[...]}</c> in the set's enumeration order; repeated stored elements load once.
/// </summary>
public class SerializableSet<T> : HashSet<T>, ISerializationHooks
{
    /// <summary>The stored copy of the elements; not made until first needed.</summary>
    public List<T>? sSet;

    /// <summary>An empty set.</summary>
    public SerializableSet()
    {
    }

    /// <summary>Refreshes <see cref="sSet"/> from the elements, reusing the list when its capacity suffices.</summary>
    public void OnBeforeSerialize()
    {
        if (sSet is not null && sSet.Capacity >= Count) sSet.Clear();
        else sSet = new List<T>(Count);
        foreach (var item in this) sSet.Add(item);
    }

    /// <summary>Rebuilds the elements from <see cref="sSet"/>.</summary>
    public void OnAfterDeserialize()
    {
        Clear();
        if (sSet is null) return;
        foreach (var item in sSet) Add(item);
    }
}
