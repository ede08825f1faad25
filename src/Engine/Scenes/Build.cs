namespace Engine;

/// <summary>What is being made: a scene by its builder, a template by its builder, or a copy.</summary>
internal enum BuildKind
{
    Scene,
    Template,
    Copy,
}

/// <summary>
/// A build in progress. The objects it makes belong to it (<see cref="GameObject.build"/>) and run no hooks until it
/// ends; then the engine runs their creation and enable hooks depth first (a template's objects never run theirs:
/// only their copies do).
/// </summary>
internal sealed class Build
{
    public Build(BuildKind kind, Scene? scene)
    {
        Kind = kind;
        Scene = scene;
    }

    public BuildKind Kind { get; }

    /// <summary>The scene a scene build fills.</summary>
    public Scene? Scene { get; }

    /// <summary>The root objects the build made (they may have been moved under other objects since).</summary>
    public List<GameObject> Made { get; } = new();
}
