using System.Reflection;
using Engine;

/// <summary>
/// A component state machine over its owner type <typeparamref name="T"/>: one cached state object per state type,
/// exactly one current state after the first change, ticked every frame.
/// </summary>
public abstract class FSMBehaviour<T> : Behaviour where T : FSMBehaviour<T>
{
    /// <summary>The current state, none until the first change.</summary>
    public StateBase<T>? state;

    /// <summary>The state objects made so far, by their exact type.</summary>
    public Dictionary<Type, StateBase<T>> states = new();

    /// <summary>
    /// Switches to the state of type <typeparamref name="U"/>: nothing when it is already current and
    /// <paramref name="cover"/> is false; otherwise the current state exits, then the cached <typeparamref name="U"/>
    /// becomes current and enters (with <paramref name="cover"/>, the same object exits and enters again).
    /// </summary>
    public void ChangeState<U>(bool cover = false) where U : StateBase<T>, new()
    {
        if (state is not null)
        {
            if (state.GetType() == typeof(U) && !cover) return;
            state.OnExit();
        }
        var next = GetState<U>();
        state = next;
        next.OnEnter();
    }

    /// <summary>The state object of type <typeparamref name="U"/>, created and given its owner on first request.</summary>
    public U GetState<U>() where U : StateBase<T>, new()
    {
        if (states.TryGetValue(typeof(U), out var cached)) return (U)cached;
        var made = new U();
        made.Init((T)this);
        states[typeof(U)] = made;
        return made;
    }

    /// <summary>The state object of a type given as a value, created and given its owner on first request.</summary>
    /// <exception cref="ArgumentException">The type is not a state of this machine, or has no parameterless constructor.</exception>
    public StateBase<T> GetState(Type type)
    {
        if (!typeof(StateBase<T>).IsAssignableFrom(type))
            throw new ArgumentException("Type must be " + typeof(StateBase<T>).FullName + " or its subclass", nameof(type));
        if (states.TryGetValue(type, out var cached)) return cached;
        if (type.IsAbstract || type.GetConstructor(BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes) is null)
            throw new ArgumentException("Type must have a parameterless constructor", nameof(type));
        var made = (StateBase<T>)Activator.CreateInstance(type)!;
        made.Init((T)this);
        states[type] = made;
        return made;
    }

    /// <summary>The exact type of the current state, or none.</summary>
    public Type? GetCurStateType() => state?.GetType();

    /// <summary>True when the current state is a <typeparamref name="U"/> or of a type derived from it.</summary>
    public bool CompareStateType<U>() where U : StateBase<T> => state is U;

    /// <summary>Ticks the current state. Overrides call this base hook.</summary>
    protected override void OnUpdate() => state?.OnUpdate();

    /// <summary>A copy starts with no states of its own: the originals belong to the original's machine.</summary>
    protected override void OnCopied(Component original)
    {
        state = null;
        states = new Dictionary<Type, StateBase<T>>();
    }
}
