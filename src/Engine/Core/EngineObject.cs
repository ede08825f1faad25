namespace Engine;

/// <summary>
/// Base of everything that lives in a scene: objects and their components. A destroyed engine object
/// reads as none: it compares equal to null through <c>==</c> and <see cref="IsAlive(EngineObject?)"/> is false,
/// although the C# reference itself stays valid.
/// </summary>
public abstract class EngineObject
{
    internal bool destroyed;
    internal bool destroyPending;

    /// <summary>The object's name (for a component, its object's name).</summary>
    public abstract string Name { get; set; }

    /// <summary>True until the object has been destroyed.</summary>
    public bool Alive => !destroyed;

    /// <summary>True when <paramref name="obj"/> is set and not destroyed.</summary>
    public static bool IsAlive(EngineObject? obj) => obj is not null && !obj.destroyed;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aNone = a is null || a.destroyed;
        bool bNone = b is null || b.destroyed;
        if (aNone || bNone) return aNone && bNone;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public override bool Equals(object? obj) => obj is EngineObject other ? this == other : obj is null && destroyed;

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    /// <summary>Destroys an object or a component at the end of the frame.</summary>
    public static void Destroy(EngineObject? obj) => Lifecycle.Destroy(obj);

    /// <summary>Detaches, deactivates and destroys an object or a component at once.</summary>
    public static void DestroyImmediate(EngineObject? obj) => Lifecycle.DestroyImmediate(obj);

    /// <summary>Keeps a root object (or the root above an object) across scene loads.</summary>
    public static void KeepAcrossScenes(EngineObject? obj)
    {
        var go = obj switch { GameObject g => g, Component c => c.GameObject, _ => null };
        if (go is null || go.destroyed) return;
        Host.RequireCurrent().Scenes.MoveToPersistent(go.Transform.Root.GameObject);
    }

    /// <summary>Copies a live object or a loaded template, with its children and components, under <paramref name="parent"/>.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null, bool worldPositionStays = false) where T : EngineObject
        => Cloner.Instantiate(original, parent, worldPositionStays);

    /// <summary>Copies an object at a world position and rotation (Euler angles), under <paramref name="parent"/>.</summary>
    public static T Instantiate<T>(T original, System.Numerics.Vector3 position, System.Numerics.Vector3 eulerAngles, Transform? parent = null) where T : EngineObject
    {
        var copy = Cloner.Instantiate(original, parent, false, position, eulerAngles);
        return copy;
    }

    public override string ToString() => destroyed ? "(destroyed)" : $"{Name} ({GetType().Name})";
}
