using System.Collections;

/// <summary>One list wrapped in a serialisable class; enumerating it enumerates the list.</summary>
[Serializable]
public class WList<T> : IEnumerable<T>
{
    /// <summary>The wrapped list.</summary>
    public List<T> _list;

    /// <summary>Holds a new empty list.</summary>
    public WList() => _list = new List<T>();

    /// <summary>Holds a new empty list with room for <paramref name="capacity"/> elements.</summary>
    public WList(int capacity) => _list = new List<T>(capacity);

    /// <summary>Holds <paramref name="list"/> itself, without copying it.</summary>
    public WList(List<T> list) => _list = list;

    /// <summary>The wrapped list.</summary>
    public List<T> list => _list;

    /// <summary>Appends <paramref name="item"/> to the wrapped list.</summary>
    public void Add(T item) => _list.Add(item);

    /// <summary>The wrapped list's elements in order.</summary>
    public IEnumerator<T> GetEnumerator() => _list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
