using Engine;

/// <summary>
/// A stack pool of reusable objects: <see cref="Get"/> hands out the object released last, or a new one;
/// <see cref="Release"/> takes one back. An object is held idle at most once: a release of an object that is already
/// idle is logged and ignored, wherever it sits in the stack. The pool never frees objects and never shrinks.
/// Main thread only.
/// </summary>
public class ObjPool<T> where T : class, new()
{
    private readonly Stack<T> stack = new();
    private readonly HashSet<T> idle = new(ReferenceEqualityComparer.Instance);
    private readonly Action<T>? actionOnGet;
    private readonly Action<T>? actionOnRelease;

    /// <summary>A pool that calls <paramref name="actionOnGet"/> on every hand-out and <paramref name="actionOnRelease"/> on every return (either may be none).</summary>
    public ObjPool(Action<T>? actionOnGet, Action<T>? actionOnRelease)
    {
        this.actionOnGet = actionOnGet;
        this.actionOnRelease = actionOnRelease;
    }

    /// <summary>The number of objects this pool has ever created.</summary>
    public int countAll { get; private set; }

    /// <summary>The objects handed out and not yet returned.</summary>
    public int countActive => countAll - countInactive;

    /// <summary>The idle objects.</summary>
    public int countInactive => stack.Count;

    /// <summary>The object released last, or a new one.</summary>
    public T Get()
    {
        T element;
        if (stack.Count > 0)
        {
            element = stack.Pop();
            idle.Remove(element);
        }
        else
        {
            element = new T();
            countAll++;
        }
        actionOnGet?.Invoke(element);
        return element;
    }

    /// <summary>Takes <paramref name="element"/> back; a release of an object that is already idle is logged and ignored.</summary>
    public void Release(T element)
    {
        if (idle.Contains(element))
        {
            Log.Error(PoolMessages.RepeatedRelease);
            return;
        }
        actionOnRelease?.Invoke(element);
        stack.Push(element);
        idle.Add(element);
    }
}
