using Engine;

/// <summary>
/// A stack pool of copies of one object template, made under <see cref="parent"/> (or at the top of the active scene).
/// The object released last is handed out first; a release of an object that is already idle is logged and ignored.
/// The pool neither hides nor destroys objects: its callbacks do that when needed.
/// </summary>
public sealed class SceneObjectPool
{
    private readonly SceneComponentPool<Transform> pool;

    /// <summary>A pool of copies of <paramref name="itemTemplate"/> made under <paramref name="parent"/>.</summary>
    public SceneObjectPool(Transform? parent, GameObject itemTemplate, Action<GameObject>? actionOnGet, Action<GameObject>? actionOnRelease)
    {
        ArgumentNullException.ThrowIfNull(itemTemplate);
        this.itemTemplate = itemTemplate;
        pool = new SceneComponentPool<Transform>(parent, itemTemplate.Transform,
            actionOnGet is null ? null : t => actionOnGet(t.GameObject),
            actionOnRelease is null ? null : t => actionOnRelease(t.GameObject));
    }

    /// <summary>A pool of copies made at the top of the active scene.</summary>
    public SceneObjectPool(GameObject itemTemplate, Action<GameObject>? actionOnGet, Action<GameObject>? actionOnRelease)
        : this(null, itemTemplate, actionOnGet, actionOnRelease)
    {
    }

    /// <summary>The container of new copies, or none.</summary>
    public Transform? parent => pool.parent;

    /// <summary>The object template that is copied.</summary>
    public GameObject itemTemplate { get; }

    /// <summary>The copies made so far.</summary>
    public int countAll => pool.countAll;

    /// <summary>The objects handed out and not yet returned.</summary>
    public int countActive => pool.countActive;

    /// <summary>The idle objects.</summary>
    public int countInactive => pool.countInactive;

    /// <summary>The object released last, or a new copy; the get callback runs on it.</summary>
    public GameObject Get() => pool.Get().GameObject;

    /// <summary>Takes <paramref name="obj"/> back and runs the release callback on it; an object already idle is logged and ignored.</summary>
    public void Release(GameObject obj) => pool.Release(obj.Transform);
}
