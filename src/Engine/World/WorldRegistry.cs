using System.Numerics;

namespace Engine;

/// <summary>The cameras and colliders of a host, and the world queries over them.</summary>
public sealed class WorldRegistry
{
    private readonly List<Camera> cameras = new();
    private readonly List<BoxCollider> colliders = new();
    private readonly List<RaycastHit> scratch = new();
    private static readonly Comparer<RaycastHit> NearestFirst = Comparer<RaycastHit>.Create(static (x, y) =>
    {
        int byDistance = x.Distance.CompareTo(y.Distance);
        return byDistance != 0 ? byDistance : HierarchyOrder.Compare(y.Collider.Transform, x.Collider.Transform);
    });

    internal WorldRegistry() { }

    /// <summary>The first active main camera, else the first active camera, else none.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? any = null;
            foreach (var c in cameras)
            {
                if (!c.IsActiveAndEnabled) continue;
                if (c.IsMain) return c;
                any ??= c;
            }
            return any;
        }
    }

    /// <summary>The enabled cameras, in the order they were enabled.</summary>
    public IReadOnlyList<Camera> Cameras => cameras;

    internal void Add(Camera c)
    {
        if (!cameras.Contains(c)) cameras.Add(c);
    }

    internal void Remove(Camera c) => cameras.Remove(c);

    internal void Add(BoxCollider c)
    {
        if (!colliders.Contains(c)) colliders.Add(c);
    }

    internal void Remove(BoxCollider c) => colliders.Remove(c);

    /// <summary>
    /// Every enabled collider met by <paramref name="ray"/>, nearest first: by distance along the ray, then the
    /// one drawn later (later in the hierarchy) first. Rays parallel to the x-y plane meet nothing.
    /// </summary>
    public List<RaycastHit> RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity)
    {
        var hits = new List<RaycastHit>();
        CollectRay(ray, maxDistance, hits);
        return hits;
    }

    /// <summary>As <see cref="RaycastAll(Ray, float)"/>, into a list the caller keeps (emptied first).</summary>
    public void RaycastAll(Ray ray, List<RaycastHit> into, float maxDistance = float.PositiveInfinity)
    {
        into.Clear();
        CollectRay(ray, maxDistance, into);
    }

    /// <summary>
    /// Fills <paramref name="results"/> with the nearest hits of <paramref name="ray"/>, nearest first, and returns
    /// how many were written (at most the buffer's length).
    /// </summary>
    public int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = float.PositiveInfinity)
    {
        scratch.Clear();
        CollectRay(ray, maxDistance, scratch);
        int n = Math.Min(results.Length, scratch.Count);
        for (int i = 0; i < n; i++) results[i] = scratch[i];
        scratch.Clear();
        return n;
    }

    /// <summary>The nearest hit of <paramref name="ray"/>, if any.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        scratch.Clear();
        CollectRay(ray, maxDistance, scratch);
        bool any = scratch.Count > 0;
        hit = any ? scratch[0] : default;
        scratch.Clear();
        return any;
    }

    /// <summary>
    /// Every enabled collider whose rectangle covers the world x-y point, nearest the camera first (lowest z), then
    /// the one drawn later first.
    /// </summary>
    public List<BoxCollider> OverlapPointAll(Vector2 point)
    {
        var found = new List<(BoxCollider c, float z)>();
        foreach (var c in colliders)
        {
            if (!c.IsActiveAndEnabled) continue;
            if (c.ContainsPoint(point, out float z)) found.Add((c, z));
        }
        found.Sort((x, y) =>
        {
            int byDepth = x.z.CompareTo(y.z);
            return byDepth != 0 ? byDepth : HierarchyOrder.Compare(y.c.Transform, x.c.Transform);
        });
        return found.Select(f => f.c).ToList();
    }

    /// <summary>The nearest collider at the world x-y point, or none.</summary>
    public BoxCollider? OverlapPoint(Vector2 point)
    {
        var all = OverlapPointAll(point);
        return all.Count > 0 ? all[0] : null;
    }

    private void CollectRay(Ray ray, float maxDistance, List<RaycastHit> into)
    {
        if (MathF.Abs(ray.Direction.Z) < 1e-12f) return;
        float len = ray.Direction.Length();
        int start = into.Count;
        foreach (var c in colliders)
        {
            if (!c.IsActiveAndEnabled) continue;
            // The collider is flat: meet its plane (z of its centre), then test the footprint there.
            float planeZ = c.WorldCenter.Z;
            float t = (planeZ - ray.Origin.Z) / ray.Direction.Z;
            if (t < 0) continue;
            var p = ray.GetPoint(t);
            if (!c.ContainsPoint(new Vector2(p.X, p.Y), out _)) continue;
            float distance = t * len;
            if (distance > maxDistance) continue;
            into.Add(new RaycastHit(c, p, distance));
        }
        into.Sort(start, into.Count - start, NearestFirst);
    }
}
