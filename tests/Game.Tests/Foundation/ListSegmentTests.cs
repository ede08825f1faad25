/*
 * Tests ListSegment, a window onto a list set by an offset and a count, which
 * HelpsFunction.GetSpan also returns. The tests open windows on lists from Fixture and check that
 * reads and writes reach the shared list, that searches stay inside the window, and that changes
 * of length are refused. They also fix what equality means and where an index is not checked
 * against the window.
 */
using System.Collections;

namespace Game.Tests.Foundation;

public class ListSegmentTests
{
    private static List<int> Fixture() => new() { 10, 11, 12, 13, 14 };

    [Fact]
    public void ReadsAndWritesGoToTheListAtTheOffset()
    {
        var list = Fixture();
        var window = new ListSegment<int>(list, 1, 3);

        Assert.Equal(11, window[0]);
        // A negative index counts back from the end of the window, not of the list: 1 + 3 - 1 is
        // list position 3, which holds 13.
        Assert.Equal(13, window[-1]);
        Assert.Equal(new[] { 11, 12, 13 }, window);

        IList<int> asList = window;
        asList[0] = 99;
        Assert.Equal(new[] { 10, 99, 12, 13, 14 }, list);
        // IsReadOnly is true although the write above succeeded: as with arrays, it means that
        // items cannot be added or removed.
        Assert.True(asList.IsReadOnly);

        IReadOnlyList<int> readOnly = window;
        Assert.Equal(12, readOnly[1]);
    }

    [Fact]
    public void SearchesUseWindowPositionsAndSeeOnlyTheWindow()
    {
        var window = new ListSegment<int>(Fixture(), 1, 3);
        Assert.Equal(2, window.IndexOf(13));
        bool hasTen = window.Contains(10);
        Assert.False(hasTen);
        Assert.Equal(-1, window.IndexOf(14));

        var target = new int[5];
        window.CopyTo(target, 1);
        Assert.Equal(new[] { 0, 11, 12, 13, 0 }, target);

        // This empty window starts right at the 12, so finding it would mean that the count was
        // ignored.
        var none = new ListSegment<int>(Fixture(), 2, 0);
        Assert.Empty(none);
        bool hasTwelve = none.Contains(12);
        Assert.False(hasTwelve);
    }

    [Fact]
    public void AWindowKeepsItsLengthWhenTheListGrows()
    {
        var list = Fixture();
        var window = new ListSegment<int>(list);
        list.Add(15);
        Assert.Equal(5, window.Count);
        Assert.Equal(new[] { 10, 11, 12, 13, 14 }, window);
    }

    [Fact]
    public void EnumerationCopiesTheFieldsButReadsElementsWhenReached()
    {
        var list = Fixture();
        var window = new ListSegment<int>(list, 0, 2);
        // The enumerator takes the count of 2 here, so setting Count to 5 afterwards does not
        // lengthen this pass. The 77 is seen because it is written before its position is reached.
        using var e = window.GetEnumerator();
        window.Count = 5;
        Assert.True(e.MoveNext());
        list[1] = 77;
        Assert.True(e.MoveNext());
        Assert.Equal(77, e.Current);
        Assert.False(e.MoveNext());
        Assert.False(e.MoveNext());
        Assert.Throws<NotSupportedException>(() => e.Reset());

        IEnumerable untyped = window;
        Assert.Equal(new object[] { 10, 77, 12, 13, 14 }, untyped.Cast<object>());
    }

    public static TheoryData<string, Action<IList<int>>> Structural => new()
    {
        { "add", l => l.Add(1) },
        { "insert", l => l.Insert(0, 1) },
        { "remove", l => l.Remove(11) },
        { "remove at", l => l.RemoveAt(0) },
        { "clear", l => l.Clear() },
    };

    [Theory]
    [MemberData(nameof(Structural))]
    public void StructuralChangesFailWithTheReadOnlyMessage(string what, Action<IList<int>> change)
    {
        var list = Fixture();
        IList<int> window = new ListSegment<int>(list, 1, 3);
        var e = Assert.Throws<NotSupportedException>(() => change(window));
        Assert.Equal("This collection is read-only and cannot be modified.", e.Message);
        // Comparing with a fresh fixture catches a change made before the exception.
        Assert.Equal(Fixture(), list);
        Assert.NotNull(what);
    }

    [Fact]
    public void WindowsAreEqualOverTheSameListObjectOnly()
    {
        var list = Fixture();
        var a = new ListSegment<int>(list, 1, 3);
        // GetSpan orders 4 and 1 into offset 1 and count 3, the same window as a.
        var b = HelpsFunction.GetSpan(list, 4, 1);
        Assert.True(a == b);
        Assert.False(a != b);
        Assert.True(a.Equals(b));
        Assert.True(a.Equals((object)b));
        Assert.Equal(a.GetHashCode(), b.GetHashCode());

        var sameContents = new ListSegment<int>(Fixture(), 1, 3);
        Assert.False(a == sameContents);
        Assert.NotEqual(a, new ListSegment<int>(list, 1, 2));
        Assert.NotEqual(a, new ListSegment<int>(list, 0, 3));

        Assert.False(a.Equals(list));
        Assert.False(a.Equals(3));
        Assert.False(a.Equals(null));
        Assert.False(a.Equals(new ListSegment<long>(new List<long>(), 1, 3)));
    }

    [Fact]
    public void IndexesAreNotComparedWithTheWindow()
    {
        // Index 3 is past the window's count of 2, yet it reads list position 1 + 3 = 4. Callers
        // must keep to Count themselves.
        var window = new ListSegment<int>(Fixture(), 1, 2);
        Assert.Equal(14, window[3]);
        // Construction accepts positions 3 to 6 of a five-item list; the exception comes when the
        // items are read.
        var pastTheList = new ListSegment<int>(Fixture(), 3, 4);
        Assert.Throws<ArgumentOutOfRangeException>(() => pastTheList.ToArray());
    }
}
