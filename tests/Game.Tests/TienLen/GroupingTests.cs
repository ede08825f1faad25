/*
 * Checks how PlayerTL.SortPokerByType splits a hand into groups: eList for bombs, dList for
 * straights, cList for triples, bList for pairs and aList for singles. The groups are then joined
 * in typeList and flattened in pokerList_type, while fList names the 2s separately. Tests build a
 * seat through Grouped and compare the lists as card texts.
 */
namespace Game.Tests.TienLen;

/// <summary>The by-type grouping of a hand: bombs, straights, triples, pairs, singles and the 2s.</summary>
public class GroupingTests
{
    /// <summary>
    /// The hand is put in card order by SortPoker before it is grouped, so tests may write their
    /// cards in any order.
    /// </summary>
    private static PlayerTL Grouped(string hand)
    {
        var seat = new PlayerTL(1);
        seat.pokerList.AddRange(Cards.Of(hand));
        seat.SortPoker();
        seat.SortPokerByType();
        return seat;
    }

    private static string[] Texts(List<List<Poker>> groups) => groups.Select(Cards.Text).ToArray();

    [Fact]
    public void BombsComeFirstFourPairsThenFoursThenThreePairs()
    {
        var seat = Grouped("3s 3c 4d 4h 5s 5d 6c 6h 9s 9c 9d 9h Jc Jd Qs Qh Kd Kh 2h");
        Assert.Equal(new[] { "3s 3c 4d 4h 5s 5d 6c 6h", "9s 9c 9d 9h", "Jc Jd Qs Qh Kd Kh" }, Texts(seat.eList));
        Assert.Equal(new[] { "2h" }, Texts(seat.aList));
        // A 2 is listed twice: in the group it belongs to, here the singles, and again in fList.
        Assert.Equal("2h", Cards.Text(seat.fList));
    }

    [Fact]
    public void StraightsAreTakenFromTheTopLongestFirstThenLowerFirst()
    {
        // From the 2 down: J-Q-K (its top the highest-suited king, clubs above spades), then 3-4-5; then the
        // triple, the pairs, the single left.
        var seat = Grouped("3s 4c 5d Jh Qd Kc Ks 8s 8c 8d 2h 2s 7c 7d");
        Assert.Equal(new[] { "3s 4c 5d", "Jh Qd Kc" }, Texts(seat.dList));
        Assert.Equal(new[] { "8s 8c 8d" }, Texts(seat.cList));
        Assert.Equal(new[] { "Ks" }, Texts(seat.aList));
        Assert.Equal(new[] { "7c 7d", "2s 2h" }, Texts(seat.bList));
        // Without bombs the order is straights, triples, pairs, singles, so the single king comes
        // last although the pair of 2s is higher.
        Assert.Equal(new[] { "3s 4c 5d", "Jh Qd Kc", "8s 8c 8d", "7c 7d", "2s 2h", "Ks" }, Texts(seat.typeList));
        Assert.Equal("3s 4c 5d Jh Qd Kc 8s 8c 8d 7c 7d 2s 2h Ks", Cards.Text(seat.pokerList_type));
        Assert.Equal("2s 2h", Cards.Text(seat.fList));
    }

    [Fact]
    public void ALongerStraightComesBeforeAHigherOne()
    {
        var seat = Grouped("9s 10c Jd 3s 4c 5d 6h");
        Assert.Equal(new[] { "3s 4c 5d 6h", "9s 10c Jd" }, Texts(seat.dList));
        // Length and ranks are equal here, so only the suits decide, and the lower straight sorts
        // first.
        Assert.True(PlayerTL.sortByLength(Cards.Of("9s 10c Jd"), Cards.Of("9c 10d Jh")) < 0);
    }

    [Fact]
    public void TheGroupingIsKeptUntilTheHandChanges()
    {
        var seat = Grouped("3s 4c 5d 9h 9s");
        // The reference is kept, not a copy, because the test is that a second call leaves the
        // same list object in place.
        var kept = seat.typeList;
        seat.SortPokerByType();
        Assert.Same(kept, seat.typeList);
        // The sorted hand starts with the 3 of spades. Without it 4-5 is too short for a straight,
        // so both cards must fall back to singles.
        seat.pokerList.RemoveAt(0);
        seat.SortPokerByType();
        Assert.Equal(new[] { "9s 9h" }, Texts(seat.bList));
        Assert.Equal(new[] { "4c", "5d" }, Texts(seat.aList));
        Assert.Empty(seat.dList);
    }
}
