namespace Engine;

/// <summary>
/// An event of a UI control (a button's click) with two kinds of listeners. Run-time listeners
/// (<see cref="AddListener(Action)"/>) belong to the object they were added to: a copy made by
/// <see cref="EngineObject.Instantiate{T}(T, Transform?, bool)"/> does not have them. Bound listeners name a target
/// component (<see cref="AddListener{TTarget}(TTarget, Action{TTarget})"/>): a copy keeps them, pointed at the
/// copy's version of the target when the target lies inside the copied hierarchy. Templates and scenes wire their
/// controls with bound listeners; the call of a bound listener must reach objects only through its target argument.
/// Listeners run in the order they were added, bound ones first; a listener that throws is logged and the rest run.
/// </summary>
public sealed class UiEvent : ICopyable
{
    private readonly List<Action> runtime = new();
    private readonly List<(Component target, Action<Component> call)> bound = new();

    /// <summary>The number of run-time listeners.</summary>
    public int RuntimeListenerCount => runtime.Count;

    /// <summary>The number of bound listeners.</summary>
    public int BoundListenerCount => bound.Count;

    /// <summary>The targets of the bound listeners, in order.</summary>
    public IEnumerable<Component> BoundTargets => bound.Select(b => b.target);

    /// <summary>Adds a run-time listener.</summary>
    public void AddListener(Action listener) => runtime.Add(listener ?? throw new ArgumentNullException(nameof(listener)));

    /// <summary>Removes the first run-time listener equal to <paramref name="listener"/>.</summary>
    public void RemoveListener(Action listener) => runtime.Remove(listener);

    /// <summary>Removes every run-time listener (bound ones stay, as they are part of the object's wiring).</summary>
    public void RemoveAllListeners() => runtime.Clear();

    /// <summary>Adds a bound listener: <paramref name="call"/> runs with <paramref name="target"/> (or, in a copy, the copy's target).</summary>
    public void AddListener<TTarget>(TTarget target, Action<TTarget> call) where TTarget : Component
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(call);
        bound.Add((target, c => call((TTarget)c)));
    }

    /// <summary>Removes every bound listener.</summary>
    public void RemoveAllBoundListeners() => bound.Clear();

    /// <summary>Calls every listener; bound listeners whose target was destroyed are skipped.</summary>
    public void Invoke()
    {
        if (bound.Count > 0)
            foreach (var (target, call) in bound.ToArray())
            {
                if (!EngineObject.IsAlive(target)) continue;
                Run(() => call(target));
            }
        if (runtime.Count > 0)
            foreach (var listener in runtime.ToArray()) Run(listener);
    }

    private static void Run(Action a)
    {
        try
        {
            a();
        }
        catch (Exception e) when (e is not HostFaultedException)
        {
            Host.Report(e, "A UI event listener");
        }
    }

    /// <inheritdoc/>
    public object CopyFor(CopyContext context)
    {
        var copy = new UiEvent();
        foreach (var (target, call) in bound) copy.bound.Add((context.Remap(target), call));
        return copy;
    }
}

/// <summary>A UI event with a value (a toggle's state, a slider's value); see <see cref="UiEvent"/> for the two kinds of listeners.</summary>
public sealed class UiEvent<T> : ICopyable
{
    private readonly List<Action<T>> runtime = new();
    private readonly List<(Component target, Action<Component, T> call)> bound = new();

    /// <summary>The number of run-time listeners.</summary>
    public int RuntimeListenerCount => runtime.Count;

    /// <summary>The number of bound listeners.</summary>
    public int BoundListenerCount => bound.Count;

    /// <summary>The targets of the bound listeners, in order.</summary>
    public IEnumerable<Component> BoundTargets => bound.Select(b => b.target);

    /// <summary>Adds a run-time listener.</summary>
    public void AddListener(Action<T> listener) => runtime.Add(listener ?? throw new ArgumentNullException(nameof(listener)));

    /// <summary>Removes the first run-time listener equal to <paramref name="listener"/>.</summary>
    public void RemoveListener(Action<T> listener) => runtime.Remove(listener);

    /// <summary>Removes every run-time listener (bound ones stay).</summary>
    public void RemoveAllListeners() => runtime.Clear();

    /// <summary>Adds a bound listener: <paramref name="call"/> runs with <paramref name="target"/> (or the copy's target) and the value.</summary>
    public void AddListener<TTarget>(TTarget target, Action<TTarget, T> call) where TTarget : Component
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(call);
        bound.Add((target, (c, v) => call((TTarget)c, v)));
    }

    /// <summary>Removes every bound listener.</summary>
    public void RemoveAllBoundListeners() => bound.Clear();

    /// <summary>Calls every listener with <paramref name="value"/>; bound listeners whose target was destroyed are skipped.</summary>
    public void Invoke(T value)
    {
        if (bound.Count > 0)
            foreach (var (target, call) in bound.ToArray())
            {
                if (!EngineObject.IsAlive(target)) continue;
                Run(() => call(target, value));
            }
        if (runtime.Count > 0)
            foreach (var listener in runtime.ToArray()) Run(() => listener(value));
    }

    private static void Run(Action a)
    {
        try
        {
            a();
        }
        catch (Exception e) when (e is not HostFaultedException)
        {
            Host.Report(e, "A UI event listener");
        }
    }

    /// <inheritdoc/>
    public object CopyFor(CopyContext context)
    {
        var copy = new UiEvent<T>();
        foreach (var (target, call) in bound) copy.bound.Add((context.Remap(target), call));
        return copy;
    }
}
