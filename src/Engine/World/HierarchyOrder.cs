namespace Engine;

/// <summary>Compares where objects stand in the hierarchy: the order they are drawn in (later is in front).</summary>
public static class HierarchyOrder
{
    /// <summary>
    /// Negative when <paramref name="a"/> comes before <paramref name="b"/> in a depth-first walk of the loaded
    /// scenes (active scene first, roots and children in order), zero for the same object, positive after.
    /// </summary>
    public static int Compare(Transform a, Transform b)
    {
        if (ReferenceEquals(a, b)) return 0;
        Span<int> pa = stackalloc int[64];
        Span<int> pb = stackalloc int[64];
        int na = Path(a, pa), nb = Path(b, pb);
        int n = Math.Min(na, nb);
        for (int i = 0; i < n; i++)
            if (pa[i] != pb[i]) return pa[i].CompareTo(pb[i]);
        return na.CompareTo(nb);
    }

    private static int Path(Transform t, Span<int> into)
    {
        int depth = 0;
        for (var x = t; x is not null; x = x.Parent) depth++;
        int n = Math.Min(depth + 1, into.Length);
        int i = n - 1;
        for (var x = t; x is not null && i >= 1; x = x.Parent, i--) into[i] = x.GetSiblingIndex();
        var scene = t.Root.GameObject.Scene;
        into[0] = scene is { IsPersistent: true } ? 1 : 0;
        return n;
    }
}
