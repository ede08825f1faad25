using Engine;

/// <summary>
/// The stack pool behind <see cref="ObjPool{T}"/> and <see cref="SceneComponentPool{T}"/>: <see cref="Get"/> hands
/// out the element released last, or a new one that <see cref="Create"/> makes; <see cref="Release"/> takes one
/// back. An element is held idle at most once: a release of an element that is already idle is logged and ignored,
/// wherever it sits in the stack. The pool never frees elements and never shrinks. Main thread only.
/// </summary>
public abstract class StackPool<T> where T : class
{
    /// <summary>Logged when an element that is already idle is released again.</summary>
    private const string RepeatedRelease = "Internal error. Trying to destroy object that is already released to pool.";

    private readonly Stack<T> stack = new();
    private readonly HashSet<T> idle = new(ReferenceEqualityComparer.Instance);
    private readonly Action<T>? actionOnGet;
    private readonly Action<T>? actionOnRelease;

    /// <summary>A pool that calls <paramref name="actionOnGet"/> on every hand-out and <paramref name="actionOnRelease"/> on every return (either may be none).</summary>
    protected StackPool(Action<T>? actionOnGet, Action<T>? actionOnRelease)
    {
        this.actionOnGet = actionOnGet;
        this.actionOnRelease = actionOnRelease;
    }

    /// <summary>The number of elements this pool has ever created.</summary>
    public int countAll { get; private set; }

    /// <summary>The elements handed out and not yet returned.</summary>
    public int countActive => countAll - countInactive;

    /// <summary>The idle elements.</summary>
    public int countInactive => stack.Count;

    /// <summary>The element released last, or a new one.</summary>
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
            element = Create();
            countAll++;
        }
        actionOnGet?.Invoke(element);
        return element;
    }

    /// <summary>Takes <paramref name="element"/> back; a release of an element that is already idle is logged and ignored.</summary>
    public void Release(T element)
    {
        if (idle.Contains(element))
        {
            Log.Error(RepeatedRelease);
            return;
        }
        actionOnRelease?.Invoke(element);
        stack.Push(element);
        idle.Add(element);
    }

    /// <summary>A new element, made when no idle one is left.</summary>
    protected abstract T Create();
}
