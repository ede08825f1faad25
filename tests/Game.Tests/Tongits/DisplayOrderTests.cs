using Tongits;

namespace Game.Tests.Tongits;

public class DisplayOrderTests
{
    private static string Show(List<GameGroupHelp.GroupAndRange> found) =>
        string.Join(", ", found.Select(g => $"{g.start}-{g.end} {HandText.Show(g.group.cards)}"));

    [Theory]
    [InlineData("5s 5h 5c 6s 7s", "0-2 5s 5h 5c")]            // the 5♠ is not next to its run cards
    [InlineData("3s 4s 5s 5h 5c", "2-4 5s 5h 5c")]            // the 5♠ goes either way: the set (15) beats the run (12)
    [InlineData("4h 2h 3h", "0-2 4h 2h 3h")]                  // rank order within the stretch does not matter
    [InlineData("5s 5h 5c 5d SJ", "0-3 5s 5h 5c 5d")]         // a set holds at most 4 cards
    [InlineData("7h SJ 7c", "0-2 7h SJ 7c")]
    [InlineData("SJ 7h 7c", "0-2 SJ 7h 7c")]                  // a joker may start the set after it
    [InlineData("7h 7c SJ 9s 9h", "2-4 SJ 9s 9h")]            // the joker joins the nines, which score more
    [InlineData("7h 7c SJ BJ", "0-3 7h 7c SJ BJ")]
    [InlineData("SJ BJ", "")]
    [InlineData("SJ BJ 5d", "0-2 SJ BJ 5d")]
    [InlineData("3h 4h 5h 6h 7h Kc", "0-4 3h 4h 5h 6h 7h")]
    [InlineData("Qd Kd Ad", "")]                                // no wrap
    [InlineData("Kd Qd Jd 9c 9h 9s 9d", "0-2 Kd Qd Jd, 3-6 9c 9h 9s 9d")]
    [InlineData("7h 7c 7s 8s 9s Ts", "0-2 7h 7c 7s, 3-5 8s 9s Ts")]  // the 7♠ in the set leaves a run too: 6 cards beat 7-T♠
    [InlineData("", "")]
    [InlineData("5s 5h", "")]
    public void MeldsLieWhereTheCardsLie(string hand, string expected)
    {
        using var f = new CardFixture();
        var found = f.Engine.GetGroupsByCurSort(f.Cards(hand));
        Assert.Equal(expected, Show(found));
        Assert.All(found, g => Assert.True(g.group.isMeld && GameGroupHelp.CheckMeld(g.group.cards)));
    }

    // Known shortcomings of the display-order split, kept as they are and pinned here.
    [Theory]
    // Run windows start at the stretch's first card, so the 9♠ hides the 3-5♠ window from the 5♠'s run test: the 5♠
    // never needs a choice and the run 3-5♠ (12) shows where the set of fives (15) would score more.
    [InlineData("9s 3s 4s 5s 5h 5c", "1-3 3s 4s 5s")]
    // The set builder always extends to four cards, so the jokers never make a set of their own beside the sixes.
    [InlineData("SJ BJ 6s 6h 6c 6d", "2-5 6s 6h 6c 6d")]
    public void KnownDivergencesStayPinned(string hand, string expected)
    {
        using var f = new CardFixture();
        Assert.Equal(expected, Show(f.Engine.GetGroupsByCurSort(f.Cards(hand))));
    }

    [Fact]
    public void ConflictCellsAreJokersAndCardsThatFitBothWays()
    {
        using var f = new CardFixture();
        f.Engine.GetGroupsByCurSort(f.Cards("3s 4s 5s 5h 5c SJ 9d"));
        Assert.Equal(new[] { 2, 5 }, f.Engine.GetConflictCardsBySort(7));
        Assert.True(f.Engine.GetThisCardCanRunBySort(0, 7));
        Assert.False(f.Engine.GetThisCardCanKindBySort(0, 7));
        Assert.False(f.Engine.GetThisCardCanRunBySort(6, 7));
        Assert.Equal("4s 5s 5h", HandText.Show(f.Engine.GetBuf2CardsIE(1, 3)));
    }

    [Fact]
    public void MoreThanEighteenCardsIsACallerError()
    {
        using var f = new CardFixture();
        Assert.Throws<ArgumentException>(() => f.Engine.GetGroupsByCurSort(f.Cards(Enumerable.Range(0, 19))));
    }

    [Fact]
    public void TheSplitRankingMatchesThePartitionRanking()
    {
        using var f = new CardFixture();
        GameGroupHelp.GroupAndRange Range(string cards, int start) => new(f.Group(cards), start, start + 2);
        var set = new List<GameGroupHelp.GroupAndRange> { Range("Ks Kh Kc", 0) };
        var run = new List<GameGroupHelp.GroupAndRange> { Range("Js Qs Ks", 0) };
        var two = new List<GameGroupHelp.GroupAndRange> { Range("As Ah Ac", 0), Range("2s 2h 2c", 3) };
        Assert.Equal(0, GameGroupHelp.GroupAndRangeCompareTo(set, run));
        Assert.Equal(-1, GameGroupHelp.GroupAndRangeCompareTo(set, two));
        Assert.Equal(1, GameGroupHelp.GroupAndRangeCompareTo(two, set));
    }
}
