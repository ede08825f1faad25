namespace Engine;

/// <summary>A part of a scene object. Components live and die with their object.</summary>
public abstract class Component : EngineObject
{
    internal GameObject gameObject = null!;
    internal bool created;
    internal readonly ComponentTraits traits;

    protected Component() => traits = ComponentTraitsOf.Read(this);

    public GameObject GameObject => gameObject;

    public Transform Transform => gameObject.transform;

    public override string Name
    {
        get => gameObject?.Name ?? "";
        set => gameObject.Name = value;
    }

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    public Component? GetComponent(Type type) => gameObject.GetComponent(type);

    public T? GetComponentInParent<T>(bool includeInactive = true) where T : class => gameObject.GetComponentInParent<T>(includeInactive);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>
    /// Called on a copy made by <see cref="EngineObject.Instantiate{T}(T, Transform?, bool)"/> after every
    /// component of the copied hierarchy exists and object references have been pointed at the copies.
    /// Runs before the copy's creation hooks. Override to give the copy state it must not share with the original.
    /// </summary>
    protected internal virtual void OnCopied(Component original) { }
}

/// <summary>
/// A component with an enabled flag and the lifecycle hooks. Hook order for one component:
/// <see cref="OnCreate"/> (once, when its object is first active), <see cref="OnEnable"/>, <see cref="OnStart"/>
/// (once, in the first frame after it was enabled, before its first <see cref="OnUpdate"/>), then
/// <see cref="OnUpdate"/> and <see cref="OnLateUpdate"/> every frame while enabled and active,
/// <see cref="OnDisable"/> when it stops being both, and <see cref="OnDestroy"/> when it is destroyed.
/// </summary>
public abstract class Behaviour : Component
{
    internal bool enabled = true;
    internal bool enabledState;   // OnEnable has run and OnDisable has not
    internal bool started;
    internal bool startQueued;
    internal List<Routine>? routines;
    internal int updateSlot = -1;
    internal int lateUpdateSlot = -1;
    internal readonly (bool Update, bool Late) overridesHooks;   // read from the type once: enables are frequent

    protected Behaviour() => overridesHooks = UpdateRegistry.Overrides(GetType());

    /// <summary>Enabled components receive the per-frame hooks while their object is active.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (!destroyed) Lifecycle.RefreshEnabled(this);
        }
    }

    /// <summary>True when the component is enabled and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabledState && !destroyed;

    /// <summary>Creation hook: runs once, when the component exists on an active object.</summary>
    protected internal virtual void OnCreate() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void OnStart() { }

    protected internal virtual void OnUpdate() { }

    protected internal virtual void OnLateUpdate() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    /// <summary>The app window gained (true) or lost (false) focus.</summary>
    protected internal virtual void OnFocus(bool hasFocus) { }

    /// <summary>The app is quitting; runs on every live component before teardown.</summary>
    protected internal virtual void OnQuit() { }

    /// <summary>
    /// Starts a routine hosted by this component. Its first step runs inside this call, up to its first wait.
    /// The routine ends when it finishes, when it is stopped, or when this component's object is destroyed or deactivated.
    /// </summary>
    public Routine StartRoutine(System.Collections.IEnumerator routine) => Host.RequireCurrent().Routines.Start(this, routine);

    /// <summary>Stops a routine started on this component; nothing for none or for a finished routine.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && ReferenceEquals(routine.host, this)) routine.Stop();
    }

    /// <summary>
    /// Starts the routine made by this component's parameterless iterator method named <paramref name="methodName"/>
    /// (of any visibility); none, with an error line, when there is no such method.
    /// </summary>
    public Routine? StartRoutine(string methodName)
    {
        ArgumentNullException.ThrowIfNull(methodName);
        var method = RoutineMethods.Find(GetType(), methodName);
        if (method is null)
        {
            Log.Error($"Routine '{methodName}' couldn't be started: {GetType().Name} has no parameterless method of that name that returns an enumerator.");
            return null;
        }
        return StartRoutine((System.Collections.IEnumerator)method.Invoke(this, null)!);
    }

    /// <summary>
    /// Stops every running routine named <paramref name="name"/> that this component hosts (see <see cref="Routine.Name"/>),
    /// however it was started; nothing when none runs.
    /// </summary>
    public void StopRoutine(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        RoutineRunner.StopNamed(this, name);
    }

    /// <summary>Stops every routine hosted by this component.</summary>
    public void StopAllRoutines() => RoutineRunner.StopAll(this);
}
