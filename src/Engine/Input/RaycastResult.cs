using System.Numerics;

namespace Engine;

/// <summary>One thing under a screen point: a UI graphic or a world collider, front first in a list of hits.</summary>
public readonly record struct RaycastResult
{
    /// <summary>The object hit.</summary>
    public GameObject GameObject { get; init; }

    /// <summary>The graphic hit, for UI hits.</summary>
    public Graphic? Graphic { get; init; }

    /// <summary>The collider hit, for world hits.</summary>
    public BoxCollider? Collider { get; init; }

    /// <summary>The camera that sees the hit (none for screen-overlay canvases).</summary>
    public Camera? Camera { get; init; }

    /// <summary>The screen point (screen units).</summary>
    public Vector2 ScreenPosition { get; init; }

    /// <summary>The hit point in world space.</summary>
    public Vector3 WorldPosition { get; init; }

    /// <summary>The distance from the camera along its view (0 for overlay canvases).</summary>
    public float Distance { get; init; }

    /// <summary>True for a UI hit, false for a world collider.</summary>
    public bool IsUi => Graphic is not null;

    /// <summary>True when something was hit.</summary>
    public bool IsValid => GameObject is not null;
}
