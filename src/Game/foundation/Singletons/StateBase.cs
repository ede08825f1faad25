/// <summary>
/// A state of <see cref="FSMBehaviour{T}"/>: one object per state type, created on first use and kept by its
/// machine, so its fields keep their values across exits and re-entries. Derived states have a parameterless constructor.
/// </summary>
public abstract class StateBase<T> where T : FSMBehaviour<T>
{
    /// <summary>The machine's owner.</summary>
    public T controller = null!;

    /// <summary>Gives the state its owner.</summary>
    public void Init(T behaviour) => controller = behaviour;

    /// <summary>Runs when the state becomes current.</summary>
    public abstract void OnEnter();

    /// <summary>Runs every frame while the state is current.</summary>
    public abstract void OnUpdate();

    /// <summary>Runs when the state stops being current (it is still current while this runs).</summary>
    public abstract void OnExit();
}
