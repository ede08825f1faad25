using Engine;

namespace MyClass;

/// <summary>
/// A copy of an object template, made on first need (the template loaded once) and again after it has been
/// destroyed. Copies made by <see cref="Clone()"/> are not kept.
/// </summary>
public class LazyTemplateObj
{
    /// <summary>The resource path of the template.</summary>
    public string path = "";

    /// <summary>The container of the made object, or none (the top of the scene).</summary>
    public Transform? parent;

    /// <summary>The loaded template, none until loaded.</summary>
    public GameObject? root;

    private GameObject? _obj;

    /// <summary>A lazy copy of the template at <paramref name="path"/>, made under <paramref name="parent"/>.</summary>
    public LazyTemplateObj(string path, Transform? parent)
    {
        this.path = path;
        this.parent = parent;
    }

    /// <summary>The kept object, made when none exists; none when the template does not exist.</summary>
    public GameObject? obj
    {
        get
        {
            if (_obj == null) _obj = Clone();
            return _obj;
        }
    }

    /// <summary>True when no kept object exists.</summary>
    public bool isNull => _obj == null;

    /// <summary>A new copy under <see cref="parent"/>.</summary>
    public GameObject? Clone() => CloneUnder(parent);

    /// <summary>A new copy under <paramref name="target"/> (the top of the scene when none).</summary>
    public GameObject? Clone(GameObject? target) => CloneUnder(target == null ? null : target.Transform);

    /// <summary>A new copy under <paramref name="target"/>'s place in the hierarchy (the top of the scene when none).</summary>
    public GameObject? Clone(Component? target) => CloneUnder(target == null ? null : target.Transform);

    /// <summary>Destroys the kept object, if any, and forgets it.</summary>
    public void DestoryObj()
    {
        if (_obj != null) EngineObject.Destroy(_obj);
        _obj = null;
    }

    private GameObject? CloneUnder(Transform? under)
    {
        if (root == null) root = Resources.Load<GameObject>(path);
        return root == null ? null : EngineObject.Instantiate(root, under);
    }
}
