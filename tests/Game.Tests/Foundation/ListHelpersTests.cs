/*
 * Pins down the results, edge cases and in-place effects of the HelpsFunction helpers for lists,
 * dictionaries and text builders. Tests call a helper on a small input and compare the outcome,
 * with the larger case tables supplied by static properties through MemberData. The shuffle tests
 * create a ScriptedRandom before calling RandomSort: it is not passed in, yet it supplies the
 * draws and records the range asked for in each. CountingList wraps a list so that the swap test
 * can see element access that leaves no trace in the contents.
 */
using System.Collections;
using System.Text;

namespace Game.Tests.Foundation;

public class ListHelpersTests
{
    [Fact]
    public void NegativeIndexesCountBackOnceFromTheEnd()
    {
        // A negative index has Count added once: with three items, -1 becomes 2 and -3 becomes 0.
        // -4 becomes -1, which is still out of range, so it must throw and not wrap again.
        var list = new List<string> { "a", "b", "c" };
        Assert.Equal("c", HelpsFunction.Get(list, -1));
        Assert.Equal("a", HelpsFunction.Get(list, -3));
        Assert.Equal("b", HelpsFunction.Get(list, 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => HelpsFunction.Get(list, -4));

        HelpsFunction.Set(list, -1, "z");
        Assert.Equal(new[] { "a", "b", "z" }, list);
        Assert.Equal("z", HelpsFunction.Last(list));
    }

    [Fact]
    public void NeighboursDoNotWrapAndRemovalsLeaveAnEmptyListAlone()
    {
        var list = new List<int> { 1, 2, 3 };
        Assert.Equal(2, HelpsFunction.After(list, 0));
        Assert.Equal(2, HelpsFunction.Before(list, 2));
        // The neighbour of an edge item is outside the list. Before(list, 0) asks for position -1,
        // which must not be taken as a count back from the end, or it would return 3.
        Assert.Throws<ArgumentOutOfRangeException>(() => HelpsFunction.After(list, 2));
        Assert.Throws<ArgumentOutOfRangeException>(() => HelpsFunction.Before(list, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => HelpsFunction.Last(new List<int>()));

        HelpsFunction.RemoveFirst(list);
        HelpsFunction.RemoveLast(list);
        Assert.Equal(new[] { 2 }, list);

        var empty = new List<int>();
        HelpsFunction.RemoveFirst(empty);
        HelpsFunction.RemoveLast(empty);
        Assert.Empty(empty);
    }

    [Fact]
    public void SwapOfAPositionWithItselfNeitherReadsNorWrites()
    {
        var list = new CountingList<int>(new List<int> { 1, 2, 3 });
        // The contents look the same after swapping 1 with 1 even if the item is copied, so the
        // counters are what show that the indexer was not used.
        HelpsFunction.Swap(list, 1, 1);
        Assert.Equal(0, list.Reads);
        Assert.Equal(0, list.Writes);

        HelpsFunction.Swap(list, 0, 2);
        Assert.Equal(new[] { 3, 2, 1 }, list.Inner);
    }

    /// <summary>
    /// A positive count moves items towards the end: item i lands at (i + count) modulo the length,
    /// so with 5 items and count 2 the value 1 goes from position 0 to 2. Count 7 leaves 2, and -7
    /// leaves -2, the same as 3 steps forward. The last row covers the empty list, where a modulo
    /// by the length would divide by zero.
    /// </summary>
    public static TheoryData<int[], int, int[]> Rotations => new()
    {
        { new[] { 1, 2, 3, 4, 5 }, 2, new[] { 4, 5, 1, 2, 3 } },
        { new[] { 1, 2, 3, 4, 5 }, -2, new[] { 3, 4, 5, 1, 2 } },
        { new[] { 1, 2, 3, 4, 5 }, 7, new[] { 4, 5, 1, 2, 3 } },
        { new[] { 1, 2, 3, 4, 5 }, -7, new[] { 3, 4, 5, 1, 2 } },
        { new[] { 1, 2, 3, 4, 5 }, 5, new[] { 1, 2, 3, 4, 5 } },
        { new[] { 1, 2, 3, 4, 5 }, 0, new[] { 1, 2, 3, 4, 5 } },
        // |int.MinValue| is 2^31, which leaves 3 modulo 5.
        { new[] { 1, 2, 3, 4, 5 }, int.MinValue, new[] { 4, 5, 1, 2, 3 } },
        { new int[0], 3, new int[0] },
    };

    [Theory]
    [MemberData(nameof(Rotations))]
    public void LoopMoveRotatesByTheCountModuloTheLength(int[] start, int count, int[] expected)
    {
        var list = new List<int>(start);
        HelpsFunction.LoopMove(list, count);
        Assert.Equal(expected, list);
    }

    [Fact]
    public void ReversalsCoverTheirRangeOnly()
    {
        var list = new List<int> { 0, 1, 2, 3, 4, 5 };
        // The three reversals build on each other, so each expected array starts from the one
        // before it.
        HelpsFunction.ListReverse(list, 1, 3);
        Assert.Equal(new[] { 0, 3, 2, 1, 4, 5 }, list);
        HelpsFunction.ListReverse(list, 4);
        Assert.Equal(new[] { 0, 3, 2, 1, 5, 4 }, list);
        HelpsFunction.ListReverse(list);
        Assert.Equal(new[] { 4, 5, 1, 2, 3, 0 }, list);
    }

    /// <summary>
    /// Selects the RandomSort overload: the whole list, startIdx to the end, or length items from
    /// startIdx. Rows put 0 in arguments their overload does not take.
    /// </summary>
    public enum Form { Whole, Tail, Stretch }

    /// <summary>
    /// The last column lists the requested ranges as (low, high) with high excluded, so (0, 4)
    /// covers positions 0 to 3. In the first Stretch row, i=3 swaps 3&lt;-&gt;5, i=4 swaps
    /// 4&lt;-&gt;3 and i=5 swaps 5&lt;-&gt;4, which turns 3, 4, 5 into 4, 3, 5. The rows without
    /// draws cover a start at the end, a length of zero or less, and lists of one or no items.
    /// </summary>
    public static TheoryData<Form, int[], int, int, int[], int[], (int, int)[]> Shuffles => new()
    {
        // i=0 swaps 0<->2, i=1 swaps 1<->0, i=2 swaps 2<->3, i=3 swaps 3 with itself.
        { Form.Whole, new[] { 10, 11, 12, 13 }, 0, 0, new[] { 2, 0, 3, 3 }, new[] { 11, 12, 13, 10 }, new[] { (0, 4), (0, 4), (0, 4), (0, 4) } },
        // Every draw covers the whole tail [2, 5), including positions already visited.
        { Form.Tail, new[] { 0, 1, 2, 3, 4 }, 2, 0, new[] { 4, 2, 3 }, new[] { 0, 1, 3, 2, 4 }, new[] { (2, 5), (2, 5), (2, 5) } },
        { Form.Stretch, new[] { 0, 1, 2, 3, 4, 5, 6, 7 }, 3, 3, new[] { 5, 3, 4 }, new[] { 0, 1, 2, 4, 3, 5, 6, 7 }, new[] { (3, 6), (3, 6), (3, 6) } },
        { Form.Tail, new[] { 0, 1, 2 }, 3, 0, new int[0], new[] { 0, 1, 2 }, new (int, int)[0] },
        { Form.Stretch, new[] { 0, 1, 2 }, 1, 0, new int[0], new[] { 0, 1, 2 }, new (int, int)[0] },
        { Form.Stretch, new[] { 0, 1, 2 }, 1, -2, new int[0], new[] { 0, 1, 2 }, new (int, int)[0] },
        { Form.Whole, new[] { 7 }, 0, 0, new int[0], new[] { 7 }, new (int, int)[0] },
        { Form.Tail, new[] { 7 }, 0, 0, new int[0], new[] { 7 }, new (int, int)[0] },
        { Form.Stretch, new[] { 7 }, 0, 5, new int[0], new[] { 7 }, new (int, int)[0] },
        { Form.Whole, new int[0], 0, 0, new int[0], new int[0], new (int, int)[0] },
    };

    [Theory]
    [MemberData(nameof(Shuffles))]
    public void ShufflesMakeOneFullRangeDrawPerVisitedPosition(Form form, int[] start, int startIdx, int length, int[] draws, int[] expected, (int, int)[] ranges)
    {
        var list = new List<int>(start);
        using var random = new ScriptedRandom(draws);
        switch (form)
        {
            case Form.Whole: HelpsFunction.RandomSort(list); break;
            case Form.Tail: HelpsFunction.RandomSort(list, startIdx); break;
            default: HelpsFunction.RandomSort(list, startIdx, length); break;
        }
        Assert.Equal(expected, list);
        // The script fixes the numbers returned, so the order alone would not show which range
        // each draw asked for.
        Assert.Equal(ranges, random.Ranges);
    }

    [Fact]
    public void TheDeckStretchNeverMovesTheTwoJokers()
    {
        var ids = Enumerable.Range(0, 54).ToArray();
        // Draw i is 51 - i, so 0 swaps with 51, 1 with 50 and so on. From i = 26 the same pairs
        // are swapped back, and the deck ends in its starting order.
        var draws = Enumerable.Range(0, 52).Select(i => 51 - i).ToArray();
        using var random = new ScriptedRandom(draws);

        HelpsFunction.RandomSort(ids, 0, 52);

        Assert.Equal(52, random.Ranges.Count);
        Assert.All(random.Ranges, r => Assert.Equal((0, 52), r));
        Assert.Equal(52, ids[52]);
        Assert.Equal(53, ids[53]);
        Assert.Equal(Enumerable.Range(0, 52), ids.Take(52).Order());
    }

    [Fact]
    public void AStretchReachingOutsideTheListFailsInItsRangeTest()
    {
        var list = new List<int> { 0, 1, 2 };
        // Start 1 plus length 3 ends at 4, past the Count of 3. The script holds a draw for each
        // of the three positions, so it does not run short first.
        using var random = new ScriptedRandom(1, 1, 1);
        Assert.Throws<ArgumentOutOfRangeException>(() => HelpsFunction.RandomSort(list, 1, 3));
    }

    /// <summary>
    /// Columns are start, end, expected offset and expected count for a stock of 52. A negative
    /// position has 52 added, while 52 itself stays as the end. Then the lower one becomes the
    /// offset: -13 and 0 become 39 and 0, giving offset 0 and count 39.
    /// </summary>
    public static TheoryData<int, int, int, int> Spans => new()
    {
        { 39, 52, 39, 13 },
        { 52, 39, 39, 13 },
        { -13, 52, 39, 13 },
        { -13, 0, 0, 39 },
        { 20, 20, 20, 0 },
        { -1, -3, 49, 2 },
    };

    [Theory]
    [MemberData(nameof(Spans))]
    public void GetSpanTakesTheLowerPositionAndTheDistance(int start, int end, int offset, int count)
    {
        var stock = Enumerable.Range(0, 52).ToList();
        var span = HelpsFunction.GetSpan(stock, start, end);
        // The span must refer to the caller's list and not to a copy, so identity is checked.
        Assert.Same(stock, span.List);
        Assert.Equal(offset, span.Offest);
        Assert.Equal(count, span.Count);
        Assert.Equal(Enumerable.Range(offset, count), span);
    }

    [Fact]
    public void ListToStringJoinsWithBareCommas()
    {
        Assert.Equal("", HelpsFunction.ListToString(new int[0]));
        Assert.Equal("3,16,40", HelpsFunction.ListToString(new[] { 3, 16, 40 }));
        Assert.Equal("x3,,x40", HelpsFunction.ListToString(new[] { 3, 0, 40 }, i => i == 0 ? "" : "x" + i));
    }

    [Fact]
    public void TryAddKeepsTheStoredValue()
    {
        var dic = new Dictionary<string, int> { ["a"] = 1 };
        Assert.False(HelpsFunction.TryAdd(dic, "a", 2));
        Assert.True(HelpsFunction.TryAdd(dic, "b", 3));
        Assert.Equal(1, dic["a"]);
        Assert.Equal(3, dic["b"]);
    }

    /// <summary>
    /// The numbers are the start positions of the first and last match, or -1 for both when the
    /// value is absent or longer than the text. Matches may overlap: in aaa the value aa starts at
    /// 0 and at 1.
    /// </summary>
    public static TheoryData<string, string, int, int> Searches => new()
    {
        { "abc", "bc", 1, 1 },
        { "abc", "ab", 0, 0 },
        { "abcab", "ab", 0, 3 },
        { "abc", "x", -1, -1 },
        { "abc", "abcd", -1, -1 },
        { "abc", "", 0, 3 },
        { "", "", -1, -1 },
        { "", "a", -1, -1 },
        { "aaa", "aa", 0, 1 },
    };

    [Theory]
    [MemberData(nameof(Searches))]
    public void TextBuilderSearchesFindTheFirstAndTheLastOccurrence(string text, string val, int first, int last)
    {
        var sb = new StringBuilder(text);
        Assert.Equal(first, HelpsFunction.IndexOf(sb, val));
        Assert.Equal(last, HelpsFunction.IndexOfEnd(sb, val));
    }

    [Fact]
    public void TextBuilderEditsWorkInPlace()
    {
        var sb = new StringBuilder("abcde");
        // Each edit changes sb itself; the two removals also return it, which allows chained
        // calls.
        HelpsFunction.Reverse(sb);
        Assert.Equal("edcba", sb.ToString());
        Assert.Same(sb, HelpsFunction.RemoveFirst(sb));
        Assert.Same(sb, HelpsFunction.RemoveLast(sb));
        Assert.Equal("dcb", sb.ToString());

        var empty = new StringBuilder();
        HelpsFunction.RemoveFirst(empty);
        HelpsFunction.RemoveLast(empty);
        Assert.Equal(0, empty.Length);

        Assert.True(HelpsFunction.Contains("Tongits", "TONG", StringComparison.OrdinalIgnoreCase));
        Assert.False(HelpsFunction.Contains("Tongits", "TONG", StringComparison.Ordinal));
    }

    /// <summary>A list that counts element reads and writes.</summary>
    private sealed class CountingList<T>(List<T> inner) : IList<T>
    {
        public List<T> Inner => inner;
        /// <summary>
        /// Reads and Writes grow in the indexer alone. Enumeration, CopyTo, Insert and the other
        /// members go straight to the inner list uncounted.
        /// </summary>
        public int Reads { get; private set; }
        public int Writes { get; private set; }

        public T this[int index]
        {
            get { Reads++; return inner[index]; }
            set { Writes++; inner[index] = value; }
        }

        public int Count => inner.Count;
        public bool IsReadOnly => false;
        public void Add(T item) => inner.Add(item);
        public void Clear() => inner.Clear();
        public bool Contains(T item) => inner.Contains(item);
        public void CopyTo(T[] array, int arrayIndex) => inner.CopyTo(array, arrayIndex);
        public IEnumerator<T> GetEnumerator() => inner.GetEnumerator();
        public int IndexOf(T item) => inner.IndexOf(item);
        public void Insert(int index, T item) => inner.Insert(index, item);
        public bool Remove(T item) => inner.Remove(item);
        public void RemoveAt(int index) => inner.RemoveAt(index);
        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
