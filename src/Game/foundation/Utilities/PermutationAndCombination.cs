namespace Algorithms;

/// <summary>
/// Every permutation or combination of an array, built at once as new arrays. The number of results grows as the
/// factorial of the length, so these serve small arrays only.
/// </summary>
public static class PermutationAndCombination<T>
{
    /// <summary>Every ordering of all elements of <paramref name="t"/>; an empty list for an empty array.</summary>
    public static List<T[]> GetPermutation(T[] t) => GetPermutation(t, 0, t.Length - 1)!;

    /// <summary>
    /// Every arrangement of the stretch from <paramref name="startIndex"/> to <paramref name="endIndex"/> (both
    /// included), each a full copy of <paramref name="t"/> with the other elements in place; none when the stretch
    /// leaves the array, an empty list when it is empty. For a, b, c: a b c, a c b, b a c, b c a, c b a, c a b.
    /// </summary>
    public static List<T[]>? GetPermutation(T[] t, int startIndex, int endIndex)
    {
        if (startIndex < 0 || endIndex >= t.Length) return null;
        if (startIndex > endIndex) return new List<T[]>();
        return GetPermutation(null, t, startIndex, endIndex);
    }

    /// <summary>
    /// Every ordered choice of <paramref name="n"/> elements: for each combination in its order, all its orderings.
    /// None when <paramref name="t"/> has fewer than <paramref name="n"/> elements.
    /// </summary>
    public static List<T[]>? GetPermutation(T[] t, int n)
    {
        var combinations = GetCombination(t, n);
        if (combinations is null) return null;
        var result = new List<T[]>();
        foreach (var c in combinations) GetPermutation(result, c, 0, c.Length - 1);
        return result;
    }

    /// <summary>
    /// Every choice of <paramref name="n"/> elements (at least 1), each in the order in which they stand in
    /// <paramref name="t"/>; none when <paramref name="t"/> has fewer. For a, b, c, d and 2: c d, b d, a d, b c, a c, a b.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="n"/> is below 1.</exception>
    public static List<T[]>? GetCombination(T[] t, int n)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(n, 1);
        if (t.Length < n) return null;
        return GetCombination(null, t, t.Length, n, new int[n], n);
    }

    /// <summary>
    /// The permutation worker: adds a copy of <paramref name="t"/> for every arrangement of the stretch, exchanging
    /// elements in <paramref name="t"/> and back, so the array ends as it began. Makes the list when it is none.
    /// </summary>
    public static List<T[]> GetPermutation(List<T[]>? list, T[] t, int startIndex, int endIndex)
    {
        list ??= new List<T[]>();
        if (startIndex == endIndex)
        {
            list.Add((T[])t.Clone());
            return list;
        }
        for (int i = startIndex; i <= endIndex; i++)
        {
            Swap(ref t[startIndex], ref t[i]);
            GetPermutation(list, t, startIndex + 1, endIndex);
            Swap(ref t[startIndex], ref t[i]);
        }
        return list;
    }

    /// <summary>
    /// The combination worker: for i from <paramref name="n"/> down to <paramref name="m"/>, fixes position m − 1 of
    /// the choice <paramref name="b"/> at i − 1 and recurses, adding an array of <paramref name="M"/> elements when
    /// the choice is complete. Makes the list when it is none.
    /// </summary>
    public static List<T[]> GetCombination(List<T[]>? list, T[] t, int n, int m, int[] b, int M)
    {
        list ??= new List<T[]>();
        for (int i = n; i >= m; i--)
        {
            b[m - 1] = i - 1;
            if (m > 1)
            {
                GetCombination(list, t, i - 1, m - 1, b, M);
                continue;
            }
            var chosen = new T[M];
            for (int j = 0; j < M; j++) chosen[j] = t[b[j]];
            list.Add(chosen);
        }
        return list;
    }

    /// <summary>Exchanges two elements.</summary>
    public static void Swap(ref T a, ref T b) => (a, b) = (b, a);
}
