using Tongits;

namespace Game.Tests.Tongits;

/// <summary>
/// The meld engine over the table's card objects: it hands the searches' answers back as marked groups of the
/// cards, in meld order, with the deadwood and the cards pointing at their groups.
/// </summary>
public class MeldEngineCardTests
{
    private static readonly GameGroupHelp.GroupsCompare CardsFirst = GameGroupHelp.CompareTo;
    private static readonly GameGroupHelp.GroupsCompare ScoreFirst = GameGroupHelp.Compare_Score_Count;

    /// <summary>
    /// Seeded random hands: every answer of the engine over card objects is the search's answer over the same
    /// cards, its groups meld-marked, in meld order and pointed at by their cards.
    /// </summary>
    [Theory]
    [InlineData(PartitionOracleTests.Deal.Uniform, 3001)]
    [InlineData(PartitionOracleTests.Deal.Dense, 3002)]
    [InlineData(PartitionOracleTests.Deal.JokerRich, 3003)]
    public void TheGroupsOfCardObjectsAreTheSearchsAnswer(PartitionOracleTests.Deal deal, int seed)
    {
        using var f = new CardFixture();
        var search = new PartitionSearch();
        var rng = new Random(seed);
        for (int round = 0; round < 300; round++)
        {
            var ids = PartitionOracleTests.RandomHand(rng, deal, withJokers: true);
            ulong mask = HandText.Mask(ids);
            var cards = f.Cards(ids);
            string context = $"seed {seed}, hand {round}: {HandText.Show(ids)}";

            foreach (var (compare, rank) in new[] { (CardsFirst, PartitionRanking.CardsFirst), (ScoreFirst, PartitionRanking.ScoreFirst) })
            {
                search.BestNormal(mask, rank);
                AssertSame(search, f.Engine.GetBestGroups(cards, compare), context);
                search.BestJoker(mask, rank);
                AssertSame(search, f.Engine.GetBestGroups_Joker(cards, compare), context);
            }

            search.BestNormal(mask, PartitionRanking.CardsFirst);
            Assert.True(MeldMasks.ScoreSum(mask & ~PartitionTests.Melded(search)) == f.Engine.GetCardsBestScore(TongitsMode.Normal, cards, null), context);
            search.BestJoker(mask, PartitionRanking.CardsFirst);
            Assert.True(MeldMasks.ScoreSum(mask & ~PartitionTests.Melded(search)) == f.Engine.GetCardsBestScore(TongitsMode.Joker, cards, null), context);

            foreach (var mode in new[] { TongitsMode.Normal, TongitsMode.Joker })
            {
                bool full = mode == TongitsMode.Joker ? search.FullJoker(mask) : search.FullNormal(mask);
                Assert.True(full == f.Engine.CheckFullMeld(cards, mode, out var split), context);
                AssertSame(search, split, context);
            }

            // The first card as the discard, the others as the hand.
            search.BestNormal(mask, PartitionRanking.CardsFirst, ids[0]);
            AssertSame(search, f.Engine.GetBestGroupsBy(cards.Skip(1), cards[0]), context);
        }
    }

    private static void AssertSame(PartitionSearch search, List<CardGroup> groups, string context)
    {
        Assert.True(HandText.Show(search) == HandText.Show(groups), $"{context}\n cards {HandText.Show(groups)}\n search {HandText.Show(search)}");
        foreach (var g in groups)
        {
            Assert.True(g.isMeld, context);
            Assert.All(g.cards, c => Assert.Same(g, c.itemRoot));
        }
    }

    [Fact]
    public void ACardGivenTwiceIsNeverFullyMelded()
    {
        using var f = new CardFixture();
        var cards = f.Cards("7h 7c 7d 7d");
        Assert.False(f.Engine.CheckFullMeld(cards, TongitsMode.Normal, out var groups));
        Assert.Empty(groups);
        Assert.False(f.Engine.CheckFullMeld(cards, TongitsMode.Joker, out _));
    }

    [Fact]
    public void TheBankerCardJoinsMeldsButIsNotCounted()
    {
        using var f = new CardFixture();
        var block = f.Cards("4h 5h Kc Qd");
        var banker = f.Card("6h");

        Assert.Equal(10 + 10, f.Engine.GetCardsBestScore(TongitsMode.Normal, block, banker));
        Assert.Equal(4 + 5 + 10 + 10, f.Engine.GetCardsBestScore(TongitsMode.Normal, block, null));
        // The banker card counts nothing even when it stays out.
        Assert.Equal(4 + 5 + 10 + 10, f.Engine.GetCardsBestScore(TongitsMode.Joker, block, f.Card("9s")));
    }

    [Fact]
    public void TheDeadwoodLeavesTheCardsPointingAtTheBestGroups()
    {
        using var f = new CardFixture();
        var cards = f.Cards("5s 5h 5c 3s 4s");
        var stale = new CardItem(f.Card("3s"));
        Assert.Same(stale, f.Card("3s").itemRoot);

        Assert.Equal(7, f.Engine.GetCardsBestScore(TongitsMode.Normal, cards, null));
        var set = Assert.IsType<CardGroup>(f.Card("5s").itemRoot);
        Assert.Same(set, f.Card("5h").itemRoot);
        Assert.Same(set, f.Card("5c").itemRoot);
        Assert.False(set.isMeld);   // deadwood groups are neither marked nor sorted
        Assert.Equal("5s 5h 5c", HandText.Show(set.cards));
        Assert.Null(f.Card("3s").itemRoot);
    }

    [Fact]
    public void ResultsAreNewMarkedGroupsThatTheCardsPointAt()
    {
        using var f = new CardFixture();
        var cards = f.Cards("Ks Kh Kc Js Qs 9d 9h 9c 9s");
        var first = f.Engine.GetBestGroups(cards, CardsFirst);
        var second = f.Engine.GetBestGroups(cards, CardsFirst);

        Assert.Equal(HandText.Show(first), HandText.Show(second));
        Assert.DoesNotContain(first, g => second.Contains(g));
        Assert.All(second, g => Assert.All(g.cards, c => Assert.Same(g, c.itemRoot)));
        Assert.Equal(new[] { 4, 3 }, first.Select(g => g.count));
        Assert.Equal(new[] { 36, 30 }, first.Select(g => g.scoreSum));
    }

    [Fact]
    public void AnUnknownRankingIsRefused()
    {
        using var f = new CardFixture();
        GameGroupHelp.GroupsCompare fewest = (a, b) => b.Count() - a.Count();
        Assert.Throws<ArgumentException>(() => f.Engine.GetBestGroups(f.Cards("5s 5h 5c"), fewest));
        Assert.Throws<ArgumentException>(() => f.Engine.GetBestGroups_Joker(f.Cards("5s 5h 5c"), fewest));
    }

    [Fact]
    public void TheRankingsCompareTotalsInTheirOrder()
    {
        using var f = new CardFixture();
        var set = new[] { f.Group("Ks Kh Kc") };            // 3 cards, 30
        var four = new[] { f.Group("As Ah Ac Ad") };        // 4 cards, 4
        var two = new[] { f.Group("Js Qs Ks"), f.Group("Th Tc Td") };
        var one = new[] { f.Group("Ts Js Qs Ks Ah Ac") };   // 6 cards, 42: not a meld, but totals are all that count

        Assert.Equal(-1, GameGroupHelp.CompareTo(set, four));
        Assert.Equal(1, GameGroupHelp.Compare_Score_Count(set, four));
        Assert.Equal(0, GameGroupHelp.CompareTo(set, new[] { f.Group("Js Qs Ks") }));
        Assert.Equal(1, GameGroupHelp.CompareTo(two, new[] { f.Group("9s Ts Js Qs Ks Kh") }));   // 6 cards, 59 against 60
        Assert.Equal(-1, GameGroupHelp.CompareTo(two, new[] { f.Group("Ts Js Qs Ks Kh Kc") }));  // 6 cards, 60, one group
        Assert.Equal(1, GameGroupHelp.CompareTo(set, Array.Empty<CardGroup>()));
        Assert.Equal(-1, GameGroupHelp.CompareTo(Array.Empty<CardGroup>(), set));
        Assert.Equal(1, GameGroupHelp.Compare_Score_Count(two, one));
        Assert.Equal(-1, GameGroupHelp.Compare_Score_Count(one, two));
        Assert.Equal(-1, GameGroupHelp.CompareTo(set[0], four[0]));
    }

    [Fact]
    public void TheSearchesMakeNothingBeyondTheirResult()
    {
        using var f = new CardFixture();
        var loose = f.Cards("As 3c 5d 7h 9s Jc Kd 2h 4s 6c 8d Th Qs");
        var dense = f.Cards("4s 5s 6s 4h 5h 6h 4c 5c 6c 4d 5d SJ BJ");
        void Scoring()
        {
            f.Engine.GetCardsBestScore(TongitsMode.Joker, loose, null);
            f.Engine.GetCardsBestScore(TongitsMode.Normal, loose, null);
            f.Engine.CheckFullMeld(dense, TongitsMode.Normal, out _);
        }
        void Grouping() => f.Engine.GetBestGroups_Joker(loose, GameGroupHelp.CompareTo);

        // Every path is warmed first, so that what the runtime makes once (type loading, compiled code) is not
        // counted; the least of three measured rounds is the searches' own figure.
        const int calls = 1000;
        for (int i = 0; i < 200; i++)
        {
            Scoring();
            Grouping();
        }
        long scoring = Allocations.Least(Scoring, calls);
        long emptyResults = Allocations.Least(Grouping, calls);

        // No meld: nothing at all for the deadwood, one empty list per grouping, and the failed full-meld test
        // (a joker without the Joker mode) makes only its empty answer.
        Assert.True(scoring <= calls * 32, $"{scoring} bytes for {calls} rounds ({(double)scoring / calls:0.##} per round)");
        Assert.True(emptyResults <= calls * 32, $"{emptyResults} bytes for {calls} calls ({(double)emptyResults / calls:0.##} per call)");
    }
}
