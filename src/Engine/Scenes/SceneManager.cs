namespace Engine;

/// <summary>
/// Scenes built in code: a builder registered under each name creates the scene's objects. One scene is active
/// at a time; a second, persistent scene holds the objects kept across loads. Loads take effect at the end of the
/// frame in which they were asked for (or at once with <see cref="LoadNow"/>), replacing the active scene.
/// </summary>
/// <remarks>
/// What a scene or template builder may touch. The objects a builder makes belong to its build: it adds their
/// components and wires their fields, and their hooks wait until it returns (then creation and enable hooks run depth
/// first in hierarchy order; a template's objects never run theirs, only their copies do). So a builder must not
/// count on a component it made having run its creation hook. Everything else behaves as at run time: a builder may
/// touch a manager's <c>instance</c> (a manager made on first use is made with <see cref="GameObject.CreateLive"/>,
/// outside the build, so its creation hook runs inside the add call and it is part of no template), objects of the
/// persistent scene, the settings store and the resources. An object the builder keeps across scenes leaves the
/// scene, and still gets its hooks when the build ends. A copy (<see cref="EngineObject.Instantiate{T}(T, Transform?, bool)"/>)
/// is made the same way: its hooks run once it is whole; a copy made by a builder is part of the builder's build.
/// </remarks>
public sealed partial class SceneManager
{
    private readonly Host host;
    private readonly Dictionary<string, Action> builders = new(StringComparer.Ordinal);
    private readonly List<SceneLoadOperation> pending = new();
    private readonly Scene persistent = new("KeptAcrossScenes", persistent: true) { IsLoaded = true };
    private Scene active = new("(empty)") { IsLoaded = true };

    internal SceneManager(Host host) => this.host = host;

    /// <summary>The scene that new root objects join and that the next load replaces.</summary>
    public Scene ActiveScene => active;

    /// <summary>The scene of objects kept across loads.</summary>
    public Scene PersistentScene => persistent;

    /// <summary>Raised after a scene has been built and its creation hooks have run.</summary>
    public event Action<Scene>? SceneLoaded;


    /// <summary>Registers the builder of a scene; a later registration under the same name replaces it.</summary>
    public void Register(string name, Action build) => builders[name] = build;

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>Asks for <paramref name="name"/> to replace the active scene at the end of this frame.</summary>
    public SceneLoadOperation? Load(string name)
    {
        var op = LoadAsync(name);
        if (op is not null)
        {
            // Nothing to wait for: the scene replaces the active one at the end of this frame.
            op.loaded = true;
            op.Progress = 0.9f;
        }
        return op;
    }

    /// <summary>
    /// Starts loading <paramref name="name"/>. It is ready one frame later (progress 0.9); it replaces the active
    /// scene at the end of the first frame in which it is ready and <see cref="SceneLoadOperation.AllowActivation"/> is set.
    /// A preload does not disturb the running scene.
    /// </summary>
    public SceneLoadOperation? LoadAsync(string name)
    {
        if (!builders.ContainsKey(name))
        {
            Log.Error($"Scene '{name}' couldn't be loaded because it is not registered.");
            return null;
        }
        var op = new SceneLoadOperation(name);
        pending.Add(op);
        return op;
    }

    /// <summary>
    /// Replaces the active scene with <paramref name="name"/> at once (for start-up and tests). None when the scene is
    /// not registered or its builder failed: a failed build is reported as the host's error policy says (the headless
    /// host fails the run), and the active scene is then left empty.
    /// </summary>
    public Scene? LoadNow(string name)
    {
        if (!builders.TryGetValue(name, out var build))
        {
            Log.Error($"Scene '{name}' couldn't be loaded because it is not registered.");
            return null;
        }
        return Activate(name, build, null);
    }

    /// <summary>Frees cached resources no scene uses; finishes in the next frame.</summary>
    public AsyncOperation UnloadUnusedResources()
    {
        var op = new AsyncOperation();
        host.NextFrame(op.Finish);
        return op;
    }

    /// <summary>End-of-frame step: advances pending loads and activates at most one.</summary>
    internal void ProcessLoads()
    {
        for (int i = 0; i < pending.Count; i++)
        {
            var op = pending[i];
            if (!op.loaded)
            {
                op.loaded = true;
                op.Progress = 0.9f;
                continue;
            }
            if (!op.AllowActivation) continue;
            pending.RemoveAt(i);
            if (builders.TryGetValue(op.SceneName, out var build)) Activate(op.SceneName, build, op);
            op.Finish();
            return;
        }
    }

    private Scene? Activate(string name, Action build, SceneLoadOperation? op)
    {
        var old = active;
        for (int i = old.roots.Count - 1; i >= 0; i--) Lifecycle.Finish(old.roots[i]);
        old.IsLoaded = false;
        var scene = new Scene(name) { IsLoaded = true };
        active = scene;
        var made = Begin(BuildKind.Scene, scene);
        Exception? failure = null;
        try
        {
            build();
        }
        catch (Exception e) when (e is not HostFaultedException)
        {
            failure = e;
        }
        finally
        {
            End(made);
        }
        if (failure is not null)
        {
            // A half-built scene is not run: what it made goes without hooks (none of them has run yet).
            for (int i = made.Made.Count - 1; i >= 0; i--) Lifecycle.Finish(made.Made[i]);
            if (op is not null)
            {
                op.Error = failure;
                op.Finish();
            }
            host.ReportError(failure, $"Building scene '{name}'");
            return null;
        }
        // Decided: creation and enable hooks of a built scene run after the builder has made every object,
        // depth first in hierarchy order, one object's components in the order they were added; then those of the
        // objects the builder put elsewhere (kept across scenes, or under objects of the persistent scene).
        foreach (var root in scene.roots.ToArray()) Lifecycle.ActivationPass(root);
        ActivateRest(made);
        Log.Info($"Scene '{name}' loaded.");
        SceneLoaded?.Invoke(scene);
        return scene;
    }

    /// <summary>
    /// Builds a template: the objects created inside <paramref name="build"/> live outside every scene, run no hooks
    /// and are only ever copied. An object the builder keeps across scenes (a manager it touched) is not part of the
    /// template: it runs its hooks when the build ends.
    /// </summary>
    public GameObject BuildTemplate(Func<GameObject> build)
    {
        var made = Begin(BuildKind.Template, null);
        GameObject root;
        try
        {
            root = build();
            MarkTemplate(root);
        }
        finally
        {
            End(made);
            ActivateRest(made);
        }
        return root;
    }

    private static void MarkTemplate(GameObject go)
    {
        go.isTemplate = true;
        go.activeInHierarchy = false;
        foreach (var c in go.transform.children) MarkTemplate(c.gameObject);
    }

    internal void MoveToPersistent(GameObject root)
    {
        if (root.scene == persistent) return;
        if (root.isTemplate)
        {
            // A real template is only ever copied; an object made by the template build in progress leaves the template.
            if (root.build is not { Kind: BuildKind.Template }) return;
            Lifecycle.SetTemplateFlag(root, false);
            root.activeInHierarchy = root.activeSelf;
        }
        else if (root.scene is null) return;
        root.scene?.roots.Remove(root);
        root.scene = persistent;
        persistent.roots.Add(root);
    }

    /// <summary>The loaded scenes: the active one, then the persistent one.</summary>
    public IEnumerable<Scene> LoadedScenes
    {
        get
        {
            yield return active;
            yield return persistent;
        }
    }

    // Decided: a find searches the active objects of every loaded scene, the active scene first, then the
    // persistent one; a path is anchored at a root.
    internal GameObject? FindActive(string nameOrPath)
    {
        if (string.IsNullOrEmpty(nameOrPath)) return null;
        if (nameOrPath.Contains('/'))
        {
            var parts = nameOrPath.TrimStart('/');
            int slash = parts.IndexOf('/');
            string rootName = slash < 0 ? parts : parts[..slash];
            string rest = slash < 0 ? "" : parts[(slash + 1)..];
            foreach (var scene in Scenes())
                foreach (var root in scene.roots)
                {
                    if (root.destroyed || root.Name != rootName || !root.ActiveInHierarchy) continue;
                    var t = rest.Length == 0 ? root.transform : root.transform.Find(rest);
                    if (t is not null && t.gameObject.ActiveInHierarchy) return t.gameObject;
                }
            return null;
        }
        foreach (var scene in Scenes())
            foreach (var root in scene.roots)
            {
                var found = FindByName(root, nameOrPath);
                if (found is not null) return found;
            }
        return null;
    }

    private static GameObject? FindByName(GameObject go, string name)
    {
        if (go.destroyed || !go.ActiveInHierarchy) return null;
        if (go.Name == name) return go;
        foreach (var c in go.transform.children)
        {
            var f = FindByName(c.gameObject, name);
            if (f is not null) return f;
        }
        return null;
    }

    private Scene[] scenesCache = Array.Empty<Scene>();

    private Scene[] Scenes()
    {
        if (scenesCache.Length != 2 || !ReferenceEquals(scenesCache[0], active)) scenesCache = new[] { active, persistent };
        return scenesCache;
    }

    internal T? FindObjectOfType<T>() where T : class
    {
        foreach (var scene in Scenes())
            foreach (var root in scene.roots)
            {
                var c = root.GetComponentInChildren<T>(includeInactive: false);
                if (c is not null) return c;
            }
        return null;
    }

    internal List<T> FindObjectsOfType<T>() where T : class
    {
        var list = new List<T>();
        foreach (var scene in Scenes())
            foreach (var root in scene.roots)
                list.AddRange(root.GetComponentsInChildren<T>(includeInactive: false));
        return list;
    }

    /// <summary>
    /// The live components of the loaded scenes whose creation hook has run, in hierarchy order (for quit and focus
    /// notices: a component on an object that was never active has not been created, so it hears of neither).
    /// </summary>
    internal void CollectCreatedBehaviours(List<Behaviour> into)
    {
        foreach (var scene in Scenes())
            foreach (var root in scene.roots.ToArray())
                foreach (var b in root.GetComponentsInChildren<Behaviour>(includeInactive: true))
                    if (b.created) into.Add(b);
    }
}
