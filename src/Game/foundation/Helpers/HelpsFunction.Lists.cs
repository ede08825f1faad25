using System.Text;
using Engine;

/// <summary>
/// List operations. They work in place on any list; an index outside the list (after the negative-index rule)
/// fails in the list's own range test, and these operations add no test of their own.
/// </summary>
public static partial class HelpsFunction
{
    /// <summary>The element at <paramref name="idx"/>; a negative index counts back from the end (−1 is the last).</summary>
    public static T Get<T>(IList<T> list, int idx) => list[idx < 0 ? idx + list.Count : idx];

    /// <summary>Stores <paramref name="val"/> at <paramref name="idx"/>; a negative index counts back from the end.</summary>
    public static void Set<T>(IList<T> list, int idx, T val) => list[idx < 0 ? idx + list.Count : idx] = val;

    /// <summary>The last element; an empty list fails in its range test.</summary>
    public static T Last<T>(IList<T> list) => list[list.Count - 1];

    /// <summary>The element after <paramref name="idx"/>, without wrapping round.</summary>
    public static T After<T>(IList<T> list, int idx) => list[idx + 1];

    /// <summary>The element before <paramref name="idx"/>, without wrapping round.</summary>
    public static T Before<T>(IList<T> list, int idx) => list[idx - 1];

    /// <summary>Removes the first element; an empty list is left alone.</summary>
    public static void RemoveFirst<T>(IList<T> list)
    {
        if (list.Count > 0) list.RemoveAt(0);
    }

    /// <summary>Removes the last element; an empty list is left alone.</summary>
    public static void RemoveLast<T>(IList<T> list)
    {
        if (list.Count > 0) list.RemoveAt(list.Count - 1);
    }

    /// <summary>Exchanges the elements at <paramref name="a"/> and <paramref name="b"/>; nothing is read or written when they are equal.</summary>
    public static void Swap<T>(IList<T> list, int a, int b)
    {
        if (a == b) return;
        T saved = list[a];
        list[a] = list[b];
        list[b] = saved;
    }

    /// <summary>Reverses the whole list.</summary>
    public static void ListReverse<T>(IList<T> list) => ReverseRange(list, 0, list.Count - 1);

    /// <summary>Reverses the elements from <paramref name="startIdx"/> to the end.</summary>
    public static void ListReverse<T>(IList<T> list, int startIdx) => ReverseRange(list, startIdx, list.Count - 1);

    /// <summary>Reverses the <paramref name="count"/> elements that begin at <paramref name="startIdx"/>.</summary>
    public static void ListReverse<T>(IList<T> list, int startIdx, int count) => ReverseRange(list, startIdx, startIdx + count - 1);

    private static void ReverseRange<T>(IList<T> list, int low, int high)
    {
        while (low < high)
        {
            T saved = list[low];
            list[low] = list[high];
            list[high] = saved;
            low++;
            high--;
        }
    }

    /// <summary>
    /// Rotates the list in place by |<paramref name="count"/>| modulo its length: a positive count moves every element
    /// towards the end (the last ones wrap to the front), a negative one towards the front.
    /// </summary>
    public static void LoopMove<T>(IList<T> list, int count)
    {
        if (count == 0 || list.Count == 0) return;
        int n = list.Count;
        int k = (int)((uint)Math.Abs((long)count) % (uint)n);
        ListReverse(list);
        if (count > 0)
        {
            ListReverse(list, 0, k);
            ListReverse(list, k, n - k);
        }
        else
        {
            ListReverse(list, 0, n - k);
            ListReverse(list, n - k, k);
        }
    }

    /// <summary>
    /// Shuffles the whole list: each position in increasing order is swapped with a position drawn anew over the
    /// whole list (one draw per position; the range never narrows). A list of fewer than 2 elements makes no draw.
    /// </summary>
    public static void RandomSort<T>(IList<T> list)
    {
        if (list.Count < 2) return;
        for (int i = 0; i < list.Count; i++) Swap(list, i, UniformRandom.Range(0, list.Count));
    }

    /// <summary>
    /// Shuffles the tail from <paramref name="startIdx"/>: each of its positions in increasing order is swapped with a
    /// position drawn anew over the whole tail. A list of fewer than 2 elements makes no draw.
    /// </summary>
    public static void RandomSort<T>(IList<T> list, int startIdx)
    {
        if (list.Count < 2) return;
        for (int i = startIdx; i < list.Count; i++) Swap(list, i, UniformRandom.Range(startIdx, list.Count));
    }

    /// <summary>
    /// Shuffles the <paramref name="length"/> elements from <paramref name="startIdx"/>: each of their positions in
    /// increasing order is swapped with a position drawn anew over the whole stretch. The stretch is not compared with
    /// the list's length; a list of fewer than 2 elements or a length of 0 or less makes no draw.
    /// </summary>
    public static void RandomSort<T>(IList<T> list, int startIdx, int length)
    {
        int count = list.Count;
        if (count < 2 || startIdx + length <= startIdx) return;
        for (int i = 0; i < length; i++) Swap(list, startIdx + i, UniformRandom.Range(startIdx, startIdx + length));
    }

    /// <summary>
    /// A window over <paramref name="list"/> between two positions, in either order: a negative position first has
    /// the list's count added once; the window begins at the lower position (included) and ends before the higher
    /// one. Nothing is copied and nothing is tested against the list's count.
    /// </summary>
    public static ListSegment<T> GetSpan<T>(IList<T> list, int start, int end)
    {
        if (start < 0) start += list.Count;
        if (end < 0) end += list.Count;
        int begin = end > start ? start : end;
        return new ListSegment<T>(list, begin, Math.Abs(end - start));
    }

    /// <summary>
    /// The texts of the elements joined by "," with no spaces: the formatter's text when one is given, otherwise each
    /// element's own text (the sequence must then hold no absent elements).
    /// </summary>
    public static string ListToString<T>(IEnumerable<T> datas, Func<T, string>? tostr = null)
    {
        var sb = new StringBuilder();
        foreach (var d in datas)
        {
            sb.Append(tostr is not null ? tostr(d) : d!.ToString());
            sb.Append(',');
        }
        if (sb.Length > 0) RemoveLast(sb);
        return sb.ToString();
    }

    /// <summary>Adds the pair when <paramref name="key"/> is absent and returns true; otherwise returns false and keeps the stored value.</summary>
    public static bool TryAdd<TKey, TValue>(IDictionary<TKey, TValue> dic, TKey key, TValue value)
    {
        if (dic.ContainsKey(key)) return false;
        dic.Add(key, value);
        return true;
    }
}
