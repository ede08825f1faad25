using System.Runtime.InteropServices;

/// <summary>
/// The sort to use wherever ties matter: elements that compare equal keep their order, and the result is the same
/// from run to run even under a comparison that is not transitive.
/// </summary>
public static class StableSort
{
    /// <summary>Sorts <paramref name="list"/> in place by <paramref name="comparison"/>, keeping tied elements in order.</summary>
    public static void Sort<T>(List<T> list, Comparison<T> comparison) => Sort(CollectionsMarshal.AsSpan(list), comparison);

    /// <summary>Sorts <paramref name="items"/> in place by <paramref name="comparison"/>, keeping tied elements in order.</summary>
    public static void Sort<T>(Span<T> items, Comparison<T> comparison)
    {
        // Insertion sort: the lists are hands, piles and plays of at most a few dozen elements, and an element only
        // ever moves past elements that compare strictly greater, which is what keeps ties in place.
        for (int i = 1; i < items.Length; i++)
        {
            var item = items[i];
            int j = i - 1;
            while (j >= 0 && comparison(items[j], item) > 0)
            {
                items[j + 1] = items[j];
                j--;
            }
            items[j + 1] = item;
        }
    }
}
