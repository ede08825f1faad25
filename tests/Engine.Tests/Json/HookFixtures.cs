/*
 * Gives the JSON tests collections and records with serialization hooks. The collections copy
 * themselves into a public list field before a write and refill themselves from it after a read,
 * so the list is what gets stored. The traced records log their hook calls to one static journal,
 * which shows the order in which nested records are visited.
 */
namespace Engine.Tests.Json;

/// <summary>A stored dictionary entry, as the app's collections keep them.</summary>
public struct Pair<TKey, TValue>
{
    public TKey k;
    public TValue v;

    public Pair(TKey key, TValue value)
    {
        k = key;
        v = value;
    }
}

/// <summary>A dictionary stored as its list of pairs under "sDic".</summary>
public class ListedDictionary<TKey, TValue> : Dictionary<TKey, TValue>, ISerializationHooks
    where TKey : notnull
{
    public List<Pair<TKey, TValue>>? sDic;

    public void OnBeforeSerialize()
    {
        // A new list on every write, so that earlier pairs do not pile up.
        sDic = new List<Pair<TKey, TValue>>(Count);
        foreach (var (key, value) in this) sDic.Add(new Pair<TKey, TValue>(key, value));
    }

    public void OnAfterDeserialize()
    {
        // Comes before the null check, so a read replaces the contents even when no list was
        // given.
        Clear();
        if (sDic is null) return;
        // Add throws on a repeated key, leaving the pairs before it in place.
        foreach (var pair in sDic) Add(pair.k, pair.v);
    }
}

/// <summary>A set stored as its list of elements under "sSet".</summary>
public class ListedSet<T> : HashSet<T>, ISerializationHooks
{
    public List<T>? sSet;

    public void OnBeforeSerialize() => sSet = new List<T>(this);

    public void OnAfterDeserialize()
    {
        Clear();
        if (sSet is null) return;
        // A repeated element is ignored here: x, x gives one x.
        foreach (var item in sSet) Add(item);
    }
}

public class GuideRecord
{
    public ListedSet<string> set = new();
}

public class GuideSettings
{
    public ListedDictionary<string, int> guides = new();
}

/// <summary>Records every hook call into a shared journal.</summary>
public class Traced : ISerializationHooks
{
    /// <summary>
    /// Static, so a test must clear it before the calls it wants to observe.
    /// </summary>
    public static readonly List<string> Journal = new();

    public string tag = "";
    public string note = "";

    public void OnBeforeSerialize() => Journal.Add($"{tag}.before({note})");

    public void OnAfterDeserialize() => Journal.Add($"{tag}.after");
}

public class TracedOuter : ISerializationHooks
{
    public string tag = "outer";
    public Traced inner = new() { tag = "a" };
    public List<Traced> items = new();

    public void OnBeforeSerialize()
    {
        Traced.Journal.Add("outer.before");
        // Changes the inner record before it is written, so its own hook and text should show the
        // new note.
        inner.note = "from outer";
    }

    public void OnAfterDeserialize() => Traced.Journal.Add($"outer.after(inner={inner.tag}, items={items.Count})");
}
