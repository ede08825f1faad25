using Engine;

/// <summary>
/// A stack pool of components of copies of an object template, with the rules of <see cref="ObjPool{T}"/>. New copies
/// are made under <see cref="parent"/>, or at the top of the active scene when none is given. The pool neither hides
/// nor destroys objects: its callbacks do that when needed.
/// </summary>
public class SceneComponentPool<T> where T : Component
{
    private readonly Stack<T> stack = new();
    private readonly HashSet<T> idle = new(ReferenceEqualityComparer.Instance);
    private readonly Action<T>? actionOnGet;
    private readonly Action<T>? actionOnRelease;

    /// <summary>A pool of copies of <paramref name="itemTemplate"/>'s object, made under <paramref name="parent"/>.</summary>
    public SceneComponentPool(Transform? parent, T itemTemplate, Action<T>? actionOnGet, Action<T>? actionOnRelease)
    {
        this.parent = parent;
        this.itemTemplate = itemTemplate;
        this.actionOnGet = actionOnGet;
        this.actionOnRelease = actionOnRelease;
    }

    /// <summary>A pool of copies made at the top of the active scene.</summary>
    public SceneComponentPool(T itemTemplate, Action<T>? actionOnGet, Action<T>? actionOnRelease)
        : this(null, itemTemplate, actionOnGet, actionOnRelease)
    {
    }

    /// <summary>The container of new copies, or none.</summary>
    public Transform? parent { get; }

    /// <summary>The component of the object template that is copied.</summary>
    public T itemTemplate { get; }

    /// <summary>The number of copies this pool has ever made.</summary>
    public int countAll { get; private set; }

    /// <summary>The components handed out and not yet returned.</summary>
    public int countActive => countAll - countInactive;

    /// <summary>The idle components.</summary>
    public int countInactive => stack.Count;

    /// <summary>The component released last, or the component of a new copy.</summary>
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
            element = EngineObject.Instantiate(itemTemplate, parent);
            countAll++;
        }
        actionOnGet?.Invoke(element);
        return element;
    }

    /// <summary>Takes <paramref name="element"/> back; a release of a component that is already idle is logged and ignored.</summary>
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
