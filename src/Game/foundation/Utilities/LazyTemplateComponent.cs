using Engine;

namespace MyClass;

/// <summary>
/// The component of a copy of an object template, made on first read (the template loaded once) and again whenever
/// the stored copy has been destroyed. Copies made by <see cref="Clone()"/> are not kept.
/// </summary>
public class LazyTemplateComponent<T> where T : Component
{
    /// <summary>The resource path of the template.</summary>
    public string path = "";

    /// <summary>The loaded template, none until loaded.</summary>
    public GameObject? root;

    /// <summary>The container of the made copy, or none (the top of the scene).</summary>
    public Transform? parent;

    private T? _component;

    /// <summary>A lazy copy of the template at <paramref name="path"/>, made under <paramref name="parent"/>.</summary>
    public LazyTemplateComponent(string path, Transform? parent)
    {
        this.path = path;
        this.parent = parent;
    }

    /// <summary>The stored copy's component; none when the template or its component does not exist.</summary>
    public T? component
    {
        get
        {
            if (_component == null) _component = Clone();
            return _component;
        }
    }

    /// <summary>The component of a new copy under <see cref="parent"/>.</summary>
    public T? Clone() => CloneUnder(parent);

    /// <summary>The component of a new copy under <paramref name="target"/> (the top of the scene when none).</summary>
    public T? Clone(GameObject? target) => CloneUnder(target == null ? null : target.Transform);

    /// <summary>The component of a new copy under <paramref name="target"/>'s place in the hierarchy (the top of the scene when none).</summary>
    public T? Clone(Component? target) => CloneUnder(target == null ? null : target.Transform);

    /// <summary>Destroys the stored copy's object, if any, and forgets it.</summary>
    public void DestoryObj()
    {
        if (_component != null) EngineObject.Destroy(_component.GameObject);
        _component = null;
    }

    private T? CloneUnder(Transform? under)
    {
        if (root == null) root = Resources.Load<GameObject>(path);
        if (root == null) return null;
        return EngineObject.Instantiate(root, under).GetComponent<T>();
    }
}
