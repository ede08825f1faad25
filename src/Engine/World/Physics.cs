using System.Numerics;

namespace Engine;

/// <summary>Static access to the running host's world queries (see <see cref="WorldRegistry"/>).</summary>
public static class Physics
{
    private static WorldRegistry W => Host.RequireCurrent().Ui.World;

    /// <summary>Every collider met by the ray, nearest first.</summary>
    public static List<RaycastHit> RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity) => W.RaycastAll(ray, maxDistance);

    /// <summary>The nearest hits of the ray into a buffer, nearest first; the number written.</summary>
    public static int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = float.PositiveInfinity) => W.RaycastNonAlloc(ray, results, maxDistance);

    /// <summary>The nearest hit of the ray, if any.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity) => W.Raycast(ray, out hit, maxDistance);

    /// <summary>Every collider at a world x-y point, nearest first.</summary>
    public static List<BoxCollider> OverlapPointAll(Vector2 point) => W.OverlapPointAll(point);

    /// <summary>The nearest collider at a world x-y point, or none.</summary>
    public static BoxCollider? OverlapPoint(Vector2 point) => W.OverlapPoint(point);
}
