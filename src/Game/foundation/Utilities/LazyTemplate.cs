using Engine;

namespace MyClass;

/// <summary>
/// A kept copy of an object template, made on first need (the template loaded once) and again whenever the kept copy
/// has been destroyed; <see cref="LazyTemplateObj"/> keeps the copy's object and
/// <see cref="LazyTemplateComponent{T}"/> one of its components. Copies made by <see cref="Clone()"/> are not kept.
/// </summary>
public abstract class LazyTemplate<TCopy> where TCopy : EngineObject
{
    /// <summary>The resource path of the template.</summary>
    public string path = "";

    /// <summary>The container of the made copy, or none (the top of the scene).</summary>
    public Transform? parent;

    /// <summary>The loaded template, none until loaded.</summary>
    public GameObject? root;

    private TCopy? kept;

    /// <summary>A lazy copy of the template at <paramref name="path"/>, made under <paramref name="parent"/>.</summary>
    protected LazyTemplate(string path, Transform? parent)
    {
        this.path = path;
        this.parent = parent;
    }

    /// <summary>The kept copy, made when none exists; none when the template (or what is kept of it) does not exist.</summary>
    protected TCopy? Kept
    {
        get
        {
            if (kept == null) kept = Clone();
            return kept;
        }
    }

    /// <summary>True when no kept copy exists.</summary>
    protected bool NoneKept => kept == null;

    /// <summary>A new copy under <see cref="parent"/>.</summary>
    public TCopy? Clone() => CloneUnder(parent);

    /// <summary>A new copy under <paramref name="target"/> (the top of the scene when none).</summary>
    public TCopy? Clone(GameObject? target) => CloneUnder(target == null ? null : target.Transform);

    /// <summary>A new copy under <paramref name="target"/>'s place in the hierarchy (the top of the scene when none).</summary>
    public TCopy? Clone(Component? target) => CloneUnder(target == null ? null : target.Transform);

    /// <summary>Destroys the kept copy's object, if any, and forgets it.</summary>
    public void DestoryObj()
    {
        if (kept != null) EngineObject.Destroy(ObjectOf(kept));
        kept = null;
    }

    /// <summary>What is kept of a new copy of the template.</summary>
    protected abstract TCopy? Pick(GameObject copy);

    /// <summary>The object of a kept copy.</summary>
    protected abstract GameObject ObjectOf(TCopy copy);

    private TCopy? CloneUnder(Transform? under)
    {
        if (root == null) root = Resources.Load<GameObject>(path);
        return root == null ? null : Pick(EngineObject.Instantiate(root, under));
    }
}
