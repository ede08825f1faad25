namespace Engine;

/// <summary>
/// A scene object: a name, a transform that places it in the hierarchy, an own active flag and components.
/// A new object becomes a root of the scene being built, or of the active scene.
/// </summary>
public sealed class GameObject : EngineObject
{
    private string name;
    internal readonly List<Component> components = new(4);
    internal ComponentTraits traits;   // the union of the components' traits (see ComponentTraits)
    internal ComponentTraits subtreeTraits;   // the same for this object and every object below it
    internal bool activeSelf = true;
    internal bool activeInHierarchy;
    internal Scene? scene;
    internal bool isTemplate;
    internal Transform transform = null!;
    internal Build? build;   // the scene, template or copy being made that this object belongs to; its hooks wait

    /// <summary>Creates an empty object with a plain transform.</summary>
    public GameObject(string name = "GameObject") : this(name, Type.EmptyTypes) { }

    /// <summary>
    /// Creates an object with the given components. A transform type among them (for example a UI rectangle)
    /// becomes the object's transform.
    /// </summary>
    public GameObject(string name, params Type[] componentTypes) : this(name, live: false, componentTypes) { }

    private GameObject(string name, bool live, Type[] componentTypes)
    {
        this.name = name;
        Type transformType = typeof(Transform);
        foreach (var t in componentTypes)
            if (typeof(Transform).IsAssignableFrom(t)) transformType = t;
        var tr = (Transform)Activator.CreateInstance(transformType, nonPublic: true)!;
        Lifecycle.AttachNew(this, tr, live);
        foreach (var t in componentTypes)
            if (!typeof(Transform).IsAssignableFrom(t)) AddComponent(t);
    }

    /// <summary>
    /// Creates an empty object for the run, outside any scene or template being built and any copy being made: it
    /// joins the scene new objects join (the scene being built, which is about to become the active one, else the
    /// active scene), and a component added to it gets its creation hook inside the add call, as at run time. Managers
    /// made on first use are made this way, so that a scene or template builder may touch their <c>instance</c>
    /// (see <see cref="SceneManager"/>). Outside a build it is the same as <c>new GameObject(name)</c>.
    /// </summary>
    public static GameObject CreateLive(string name = "GameObject") => new(name, live: true, Type.EmptyTypes);

    /// <summary>Internal constructor used by the cloner: no transform and no placement yet.</summary>
    internal GameObject(string name, bool bare)
    {
        this.name = name;
    }

    public override string Name
    {
        get => name;
        set => name = value ?? "";
    }

    public Transform Transform => transform;

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>True when the object and every object above it are active (and it lives in a scene).</summary>
    public bool ActiveInHierarchy => activeInHierarchy && !destroyed;

    /// <summary>The scene the object's root belongs to (none for templates).</summary>
    public Scene? Scene => isTemplate ? null : transform.Root.GameObject.scene;

    /// <summary>Sets the own active flag; enable and disable hooks of the affected components run at once.</summary>
    public void SetActive(bool value)
    {
        if (destroyed || activeSelf == value) return;
        activeSelf = value;
        Lifecycle.RefreshActive(this);
    }

    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        if (destroyed) throw new InvalidOperationException($"Cannot add {type.Name} to the destroyed object '{name}'.");
        if (typeof(Transform).IsAssignableFrom(type))
        {
            if (type.IsInstanceOfType(transform)) return transform;
            return Lifecycle.ReplaceTransform(this, type);
        }
        var c = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        Lifecycle.AttachComponent(this, c);
        return c;
    }

    /// <summary>
    /// Adds a component to the list, keeping the unions of traits, the subtree's up through the parents unless
    /// <paramref name="toParents"/> is off (a copy being made, whose parents come later).
    /// </summary>
    internal void AddToComponents(Component c, bool toParents = true)
    {
        components.Add(c);
        traits |= c.traits;
        subtreeTraits |= c.traits;
        if (toParents && transform?.parent is { } p) p.gameObject.AddSubtreeTraits(c.traits);
    }

    /// <summary>Adds <paramref name="added"/> to the subtree traits of this object and the objects above it.</summary>
    internal void AddSubtreeTraits(ComponentTraits added)
    {
        for (var go = this; go is not null && (go.subtreeTraits & added) != added; go = go.transform.parent?.gameObject)
            go.subtreeTraits |= added;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (!c.destroyed && c is T t) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (!c.destroyed && type.IsInstanceOfType(c)) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T GetOrAddComponent<T>() where T : Component => GetComponent<T>() ?? AddComponent<T>();

    /// <summary>All live components of the object that are a <typeparamref name="T"/>, in order.</summary>
    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (!c.destroyed && c is T t) list.Add(t);
        return list;
    }

    /// <summary>The first <typeparamref name="T"/> on this object or an object above it.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = true) where T : class
    {
        for (var t = transform; t is not null; t = t.Parent)
        {
            if (!includeInactive && !t.GameObject.ActiveInHierarchy) continue;
            var c = t.GameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>The first <typeparamref name="T"/> on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in transform.children)
        {
            var c = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>Every <typeparamref name="T"/> on this object and below it, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(this, list, includeInactive);
        return list;
    }

    private static void CollectInChildren<T>(GameObject go, List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !go.ActiveInHierarchy) return;
        foreach (var c in go.components)
            if (!c.destroyed && c is T t) list.Add(t);
        foreach (var child in go.transform.children)
            CollectInChildren(child.GameObject, list, includeInactive);
    }

    /// <summary>
    /// Finds an active object by name, or by a path from a root ("Canvas/charityPanel"), in every loaded scene.
    /// Inactive objects are not found.
    /// </summary>
    public static GameObject? Find(string nameOrPath) => Host.RequireCurrent().Scenes.FindActive(nameOrPath);

    /// <summary>The first active component of type <typeparamref name="T"/> in the loaded scenes.</summary>
    public static T? FindObjectOfType<T>() where T : class => Host.RequireCurrent().Scenes.FindObjectOfType<T>();

    /// <summary>Every active component of type <typeparamref name="T"/> in the loaded scenes, in hierarchy order.</summary>
    public static List<T> FindObjectsOfType<T>() where T : class => Host.RequireCurrent().Scenes.FindObjectsOfType<T>();
}
