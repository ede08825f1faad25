using Engine;

/// <summary>
/// Base of the manager components: one registered instance per type <typeparamref name="T"/>. The accessor uses an
/// instance found in the loaded scenes where it stands (it then ends with its scene); with none, it creates one on a
/// new object named "(singleton) " and the full type name, kept across scene loads. Once an instance of the type has
/// seen the app quit, the accessor answers none. Registrations and the quitting flag belong to the running host
/// (host-local slots), so a new host starts without them and hosts on other threads keep their own.
/// </summary>
public abstract class MonoSingleton<T> : Behaviour where T : MonoSingleton<T>
{
    // In English: the single instance was already set when this component was created; check the creation order of
    // the scene's scripts.
    private const string CreationOrderError = "单例在此组件创建时已经设置，请检查场景中脚本的创建顺序。";

    private static readonly HostLocal<T?> _instance = new();
    private static readonly HostLocal<bool> quitting = new();

    /// <summary>The per-type lock held by the accessor while it searches and creates.</summary>
    protected static readonly object _lock = new();

    /// <summary>When set, an instance created by the accessor is kept across scene loads.</summary>
    public static bool isGolbal = true;

    /// <summary>Parameterless constructor for the engine.</summary>
    protected MonoSingleton()
    {
    }

    /// <summary>True once an instance of <typeparamref name="T"/> has learned that the app is quitting.</summary>
    public static bool ApplicationIsQuitting
    {
        get => quitting.Value;
        set => quitting.Value = value;
    }

    /// <summary>The registered instance if it still exists, else none.</summary>
    private static T? Registered
    {
        get
        {
            var r = _instance.Value;
            return r != null ? r : null;
        }
    }

    private static void Register(T? component) => _instance.Value = component;

    /// <summary>
    /// The registered <typeparamref name="T"/>, found in the loaded scenes or created on first access; none once the
    /// app is quitting. Safe from a worker thread only when an instance is already registered.
    /// </summary>
    public static T? instance
    {
        get
        {
            if (ApplicationIsQuitting)
            {
                if (App.IsDebugBuild)
                    Log.Warning("[Singleton] " + typeof(T).FullName + " already destroyed on application quit. Won't create again - returning null.");
                return null;
            }
            lock (_lock)
            {
                if (Registered == null) FindOrCreate();
                return Registered;
            }
        }
    }

    private static void FindOrCreate()
    {
        var found = GameObject.FindObjectsOfType<T>();
        Register(found.Count > 0 ? found[0] : null);
        if (found.Count > 1)
        {
            if (App.IsDebugBuild) Log.Warning("[Singleton] " + typeof(T).Name + " should never be more than 1 in scene!");
            return;
        }
        if (found.Count == 1) return;
        // Made outside any scene or template being built, so that its creation hook runs inside the add call even
        // when a builder is the first to touch the accessor, and it never becomes part of a template.
        var go = GameObject.CreateLive();
        var component = go.AddComponent<T>();
        Register(component);
        go.Name = "(singleton) " + typeof(T).FullName;
        if (isGolbal && App.IsPlaying) EngineObject.KeepAcrossScenes(go);
    }

    /// <summary>True when no instance is registered; never creates one.</summary>
    public static bool IsNull() => Registered == null;

    /// <summary>
    /// Registers this component when no instance is registered; otherwise logs the creation-order error and leaves
    /// the registration as it was (this component then runs unregistered). Overrides call this base hook.
    /// </summary>
    protected override void OnCreate()
    {
        var registered = Registered;
        if (registered != null)
        {
            Log.Error(HelpsFunction.GetFullSencePath(Transform) + ":" + registered.GetType().Name + CreationOrderError);
            return;
        }
        Register((T)this);
    }

    /// <summary>Marks <typeparamref name="T"/> as quitting for good. Overrides call this base hook.</summary>
    protected override void OnQuit() => ApplicationIsQuitting = true;
}
