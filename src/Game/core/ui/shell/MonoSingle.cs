using Engine;

/// <summary>Keeps its object (the root above it) across scene loads.</summary>
public sealed class MonoSingle : Behaviour
{
    /// <inheritdoc/>
    protected override void OnCreate() => EngineObject.KeepAcrossScenes(GameObject);
}
