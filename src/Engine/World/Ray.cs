using System.Numerics;

namespace Engine;

/// <summary>A ray: an origin and a direction (not normalised).</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    /// <summary>The point at <paramref name="t"/> times the direction from the origin.</summary>
    public Vector3 GetPoint(float t) => Origin + Direction * t;
}

/// <summary>A collider met by a ray or found at a point.</summary>
public readonly record struct RaycastHit(BoxCollider Collider, Vector3 Point, float Distance)
{
    /// <summary>The collider's transform.</summary>
    public Transform Transform => Collider.Transform;

    /// <summary>The collider's object.</summary>
    public GameObject GameObject => Collider.GameObject;
}
