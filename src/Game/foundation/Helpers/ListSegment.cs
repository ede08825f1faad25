using System.Collections;
using System.Runtime.CompilerServices;

/// <summary>
/// A window over a contiguous stretch of another list, without copying: reading goes to the list, writing an element
/// through the list interface writes the list, and the window's length cannot be changed through it. Window position
/// i is list position <see cref="Offest"/> + i; a negative index first has <see cref="Count"/> added once. Nothing
/// ties the window to the list's present length. Copying a window copies its three fields and shares the list.
/// </summary>
public struct ListSegment<T> : IList<T>, IReadOnlyList<T>, IEquatable<ListSegment<T>>
{
    private const string ReadOnlyMessage = "This collection is read-only and cannot be modified.";

    /// <summary>A window over the whole of <paramref name="list"/> as long as it is now.</summary>
    public ListSegment(IList<T> list)
    {
        List = list;
        Offest = 0;
        Count = list.Count;
    }

    /// <summary>A window of <paramref name="count"/> elements from list position <paramref name="offset"/>; nothing is tested.</summary>
    public ListSegment(IList<T> list, int offset, int count)
    {
        List = list;
        Offest = offset;
        Count = count;
    }

    /// <summary>The list viewed; the window does not own it.</summary>
    public IList<T> List { get; set; }

    /// <summary>The window's length.</summary>
    public int Count { get; set; }

    /// <summary>The list position of the window's element 0.</summary>
    public int Offest { get; set; }

    /// <summary>The element at window position <paramref name="index"/> (negative counts back from the window's end).</summary>
    public T this[int index] => List[Offest + (index < 0 ? index + Count : index)];

    T IList<T>.this[int index]
    {
        get => this[index];
        set => List[Offest + (index < 0 ? index + Count : index)] = value;
    }

    bool ICollection<T>.IsReadOnly => true;

    /// <summary>True when some element of the window equals <paramref name="item"/> by the element's own equality.</summary>
    public bool Contains(T item) => IndexOf(item) >= 0;

    /// <summary>The first window position whose element equals <paramref name="item"/>, −1 when none.</summary>
    public int IndexOf(T item)
    {
        var eq = EqualityComparer<T>.Default;
        for (int i = 0; i < Count; i++)
            if (eq.Equals(this[i], item)) return i;
        return -1;
    }

    /// <summary>Copies the window's elements into <paramref name="array"/> from <paramref name="arrayIndex"/>.</summary>
    public void CopyTo(T[] array, int arrayIndex)
    {
        for (int i = 0; i < Count; i++) array[arrayIndex + i] = this[i];
    }

    /// <summary>A one-pass enumeration over the window as it is now; each element is read from the list when reached.</summary>
    public IEnumerator<T> GetEnumerator() => new Enumerator(List, Offest, Count);

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    void ICollection<T>.Add(T item) => throw new NotSupportedException(ReadOnlyMessage);

    void IList<T>.Insert(int index, T item) => throw new NotSupportedException(ReadOnlyMessage);

    bool ICollection<T>.Remove(T item) => throw new NotSupportedException(ReadOnlyMessage);

    void IList<T>.RemoveAt(int index) => throw new NotSupportedException(ReadOnlyMessage);

    void ICollection<T>.Clear() => throw new NotSupportedException(ReadOnlyMessage);

    /// <summary>True when both view the same list object with the same offset and length.</summary>
    public bool Equals(ListSegment<T> other) => ReferenceEquals(List, other.List) && Offest == other.Offest && Count == other.Count;

    /// <summary>True when <paramref name="obj"/> is a window of the same element type that <see cref="Equals(ListSegment{T})"/> holds for.</summary>
    public override bool Equals(object? obj) => obj is ListSegment<T> other && Equals(other);

    /// <summary>Combines the list's identity, the length and the offset.</summary>
    public override int GetHashCode() => HashCode.Combine(RuntimeHelpers.GetHashCode(List), Count, Offest);

    /// <summary>True when both windows are equal.</summary>
    public static bool operator ==(ListSegment<T> a, ListSegment<T> b) => a.Equals(b);

    /// <summary>True when the windows differ.</summary>
    public static bool operator !=(ListSegment<T> a, ListSegment<T> b) => !a.Equals(b);

    /// <summary>Enumerates a copy of a window's fields; starting again is not supported.</summary>
    private sealed class Enumerator(IList<T> list, int offset, int count) : IEnumerator<T>
    {
        private int i = -1;

        public T Current { get; private set; } = default!;

        object? IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (i < count) i++;
            if (i >= count) return false;
            Current = list[offset + i];
            return true;
        }

        public void Reset() => throw new NotSupportedException();

        public void Dispose()
        {
        }
    }
}
