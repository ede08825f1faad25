using Engine;

/// <summary>
/// A stack pool (see <see cref="StackPool{T}"/>) of components of copies of an object template. New copies are made
/// under <see cref="parent"/>, or at the top of the active scene when none is given. The pool neither hides nor
/// destroys objects: its callbacks do that when needed.
/// </summary>
public class SceneComponentPool<T> : StackPool<T> where T : Component
{
    /// <summary>A pool of copies of <paramref name="itemTemplate"/>'s object, made under <paramref name="parent"/>.</summary>
    public SceneComponentPool(Transform? parent, T itemTemplate, Action<T>? actionOnGet, Action<T>? actionOnRelease)
        : base(actionOnGet, actionOnRelease)
    {
        this.parent = parent;
        this.itemTemplate = itemTemplate;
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

    /// <inheritdoc/>
    protected override T Create() => EngineObject.Instantiate(itemTemplate, parent);
}
