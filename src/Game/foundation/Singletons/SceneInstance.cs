using Engine;

/// <summary>The one-per-scene rule of a scene's managers (the tables' controllers and their helpers), each reached through its host-local slot.</summary>
public static class SceneInstance
{
    /// <summary>The error logged by a second manager of one kind.</summary>
    public const string TooMany = "instance should never be more than 1 in scene!";

    /// <summary>
    /// Makes <paramref name="self"/> the manager in <paramref name="slot"/>. When another live one holds it, the error
    /// is logged, <paramref name="self"/>'s object is destroyed and the result is false.
    /// </summary>
    public static bool Claim<T>(HostLocal<T?> slot, T self) where T : Behaviour
    {
        if (EngineObject.IsAlive(slot.Value) && !ReferenceEquals(slot.Value, self))
        {
            Log.Error(TooMany);
            EngineObject.Destroy(self.GameObject);
            return false;
        }
        slot.Value = self;
        return true;
    }
}
