namespace MyClass;

/// <summary>
/// A binary-heap priority queue that hands out the greatest element first. Slot 0 holds the greatest element; the
/// parent of slot i ≥ 1 is slot i / 2, so slot 0 has slot 1 as its only child and slot i ≥ 1 has slots 2i and 2i + 1.
/// Equal elements come out in no promised order. The array doubles when full and never shrinks.
/// </summary>
public class PriorityQueue<T>
{
    private const string EmptyMessage = "优先队列为空";

    private readonly IComparer<T> comparer;
    private T[] heap;

    /// <summary>An empty queue of capacity 16 in <typeparamref name="T"/>'s natural order.</summary>
    public PriorityQueue() : this(16, null)
    {
    }

    /// <summary>An empty queue of the given capacity (at least 1) in the natural order.</summary>
    public PriorityQueue(int capacity) : this(capacity, null)
    {
    }

    /// <summary>An empty queue of capacity 16 ordered by <paramref name="comparer"/> (none: the natural order).</summary>
    public PriorityQueue(IComparer<T>? comparer) : this(16, comparer)
    {
    }

    /// <summary>An empty queue of the given capacity (at least 1) ordered by <paramref name="comparer"/> (none: the natural order).</summary>
    /// <exception cref="ArgumentOutOfRangeException">The capacity is below 1, so the queue could never grow.</exception>
    public PriorityQueue(int capacity, IComparer<T>? comparer)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        this.comparer = comparer ?? Comparer<T>.Default;
        heap = new T[capacity];
    }

    /// <summary>The number of elements.</summary>
    public int Count { get; private set; }

    /// <summary>Adds <paramref name="v"/>; it sifts up past every parent it ranks strictly above.</summary>
    public void Push(T v)
    {
        if (Count == heap.Length) Array.Resize(ref heap, Count * 2);
        int n = Count++;
        while (n > 0 && comparer.Compare(v, heap[n / 2]) > 0)
        {
            heap[n] = heap[n / 2];
            n /= 2;
        }
        heap[n] = v;
    }

    /// <summary>The greatest element, left in the queue.</summary>
    /// <exception cref="InvalidOperationException">The queue is empty.</exception>
    public T Top()
    {
        if (Count == 0) throw new InvalidOperationException(EmptyMessage);
        return heap[0];
    }

    /// <summary>Removes and returns the greatest element.</summary>
    /// <exception cref="InvalidOperationException">The queue is empty; it is left unchanged.</exception>
    public T Pop()
    {
        T top = Top();
        Count--;
        T v = heap[Count];
        heap[Count] = default!;
        if (Count > 0)
        {
            heap[0] = v;
            SiftDown(v);
        }
        return top;
    }

    private void SiftDown(T v)
    {
        // Slot 0 is its own first "child" here, which only makes slot 1 the one it is compared with.
        int n = 0;
        int c = 0;
        while (c < Count)
        {
            if (c + 1 < Count && comparer.Compare(heap[c + 1], heap[c]) > 0) c++;
            if (comparer.Compare(v, heap[c]) >= 0) break;
            heap[n] = heap[c];
            n = c;
            c = 2 * n;
        }
        heap[n] = v;
    }
}
