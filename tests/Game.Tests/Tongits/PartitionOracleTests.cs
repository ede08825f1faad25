/*
 * Deals 1,500 random hands per seed and checks each answer of PartitionSearch twice: its totals
 * against MeldOracle, its exact groups against LiteralPartition. A hand travels as an id array for
 * the two reference models and as a bit mask for the search. One search object serves a whole test
 * and holds only its latest answer, in the first GroupCount entries of Groups, so each answer is
 * checked before the next call. In Joker mode LiteralPartition can fall short of the best, so
 * there its groups are compared only when its totals match the oracle's.
 */
using Tongits;
using static Tongits.MeldMasks;

namespace Game.Tests.Tongits;

/// <summary>
/// Seeded random hands checked against the exhaustive model (best totals under both rankings, deadwood, full meld,
/// best grouping with a discard) and against the best-partition search written out without pruning (the same
/// groups, ties included). The search runs over card masks, with no table and no card objects. A failure names
/// the seed, the hand and both answers.
/// </summary>
public class PartitionOracleTests
{
    public enum Deal { Uniform, Dense, JokerRich }

    /// <summary>10 to 14 cards: from the whole deck, or from 4 to 6 neighbouring ranks, or with both jokers.</summary>
    public static int[] RandomHand(Random rng, Deal deal, bool withJokers)
    {
        // The upper bound of Next is exclusive, so this gives 10 to 14. The order and number of
        // rng calls decide the hands, and changing either changes what a seed in a failure message
        // stands for.
        int n = rng.Next(10, 15);
        var pool = new List<int>();
        if (deal == Deal.Dense)
        {
            int width = rng.Next(4, 7);
            // The bound keeps the band within one suit: width 4 allows low 0 to 9, so the last
            // rank is at most 12. Even that narrowest band holds 16 cards, enough for the largest
            // hand.
            int low = rng.Next(0, 14 - width);
            for (int suit = 0; suit < 4; suit++)
                for (int p = low; p < low + width; p++) pool.Add(p + 13 * suit);
        }
        else pool.AddRange(Enumerable.Range(0, 52));
        var hand = new List<int>();
        if (deal == Deal.JokerRich)
        {
            // Ids 52 and 53 are the jokers. A JokerRich hand starts with both, whatever withJokers
            // says, and they count towards n.
            hand.Add(52);
            hand.Add(53);
        }
        else if (withJokers) pool.AddRange(new[] { 52, 53 });
        while (hand.Count < n && pool.Count > 0)
        {
            int k = rng.Next(pool.Count);
            hand.Add(pool[k]);
            // A drawn card leaves the pool, so no id repeats. The mask relies on this, since a
            // repeated id would set the same bit and lose a card.
            pool.RemoveAt(k);
        }
        return hand.ToArray();
    }

    /// <summary>
    /// Puts the search's answer into the oracle's form, so that cards, score and number of groups
    /// are compared in one step.
    /// </summary>
    private static MeldOracle.Totals TotalsOf(PartitionSearch search)
    {
        int cards = 0, score = 0;
        for (int g = 0; g < search.GroupCount; g++)
        {
            cards += Count(search.Groups[g]);
            score += ScoreSum(search.Groups[g]);
        }
        return new(cards, score, search.GroupCount);
    }

    /// <summary>The answer's groups are melds of the hand's cards, each card in one group at most.</summary>
    private static void AssertPartition(ulong hand, PartitionSearch search, bool jokersWild, string context)
    {
        // Collects the cards of the groups already checked; a bit shared with the next group means
        // a card used twice.
        ulong seen = 0;
        for (int g = 0; g < search.GroupCount; g++)
        {
            ulong group = search.Groups[g];
            string cards = HandText.ShowMeld(group);
            // The mask is turned back into ids so that the ordinary meld rule judges it,
            // independently of the search.
            Assert.True(GameGroupHelp.CheckMeld(HandText.Ids(group).ToArray()), $"{context}: not a meld: {cards}");
            Assert.True(jokersWild || (group & ~Naturals) == 0, $"{context}: joker used: {cards}");
            Assert.True((group & ~hand) == 0, $"{context}: not in the hand: {cards}");
            Assert.True((group & seen) == 0, $"{context}: card used twice: {cards}");
            seen |= group;
        }
    }

    /// <summary>
    /// Writes an answer as text for comparison. Cards within a group go by id, so the order in
    /// which a model built the group does not matter, but the order of the groups is kept and must
    /// match.
    /// </summary>
    private static string Ids(PartitionSearch search) =>
        string.Join(" | ", search.Groups.Take(search.GroupCount).Select(g => HandText.Show(HandText.Ids(g))));

    private static string Ids(IEnumerable<List<int>> groups) =>
        string.Join(" | ", groups.Select(g => HandText.Show(g.OrderBy(i => i))));

    [Theory]
    [InlineData(Deal.Uniform, 1001)]
    [InlineData(Deal.Dense, 1002)]
    public void NormalModeMatchesTheExhaustiveSearch(Deal deal, int seed)
    {
        var search = new PartitionSearch();
        var rng = new Random(seed);
        for (int round = 0; round < 1500; round++)
        {
            var ids = RandomHand(rng, deal, withJokers: false);
            ulong hand = HandText.Mask(ids);
            string context = $"seed {seed}, hand {round}: {HandText.Show(ids)}";
            // One oracle call yields the best totals under both rankings, and also tells whether
            // the whole hand can be melded.
            var full = MeldOracle.Best(ids, false);

            search.BestNormal(hand, PartitionRanking.CardsFirst);
            AssertPartition(hand, search, false, context);
            Assert.True(full.CardsFirst == TotalsOf(search), $"{context}\n search {HandText.Show(search)} ({TotalsOf(search)})\n oracle {full.CardsFirst}");
            // Equal totals can come from different groupings, so the groups are compared too; this
            // fixes which one wins a tie.
            Assert.Equal(Ids(LiteralPartition.Best(ids, false, false)), Ids(search));

            search.BestNormal(hand, PartitionRanking.ScoreFirst);
            AssertPartition(hand, search, false, context);
            Assert.True(full.ScoreFirst == TotalsOf(search), $"{context}\n search {HandText.Show(search)} ({TotalsOf(search)})\n oracle {full.ScoreFirst}");
            Assert.Equal(Ids(LiteralPartition.Best(ids, false, true)), Ids(search));

            bool isFull = search.FullNormal(hand);
            // A hand is full exactly when the best cards-first grouping covers all its cards.
            Assert.True((full.CardsFirst.Cards == ids.Length) == isFull, context);
            if (isFull) Assert.Equal(hand, PartitionTests.Melded(search));
            var first = LiteralPartition.FirstFull(ids, false);
            // When there is no full split, the search must leave no groups behind from the
            // previous call.
            Assert.Equal(first is null ? "" : Ids(first), Ids(search));

            // The first card as the discard, the others as the hand.
            var withTarget = MeldOracle.Best(ids, false, mustHold: ids[0]);
            // The discard is already part of the mask, as ids[0] is one of the hand's cards. The
            // extra argument demands that it be melded, which may give a lower total than the
            // unrestricted best.
            bool holds = search.BestNormal(hand, PartitionRanking.CardsFirst, ids[0]);
            AssertPartition(hand, search, false, context);
            Assert.True(withTarget.CardsFirstHolding.HasValue == holds, context);
            if (withTarget.CardsFirstHolding is { } holding) Assert.True(holding == TotalsOf(search), $"{context}\n search {HandText.Show(search)}\n oracle {holding}");
            else Assert.Equal(0, search.GroupCount);
            Assert.Equal(Ids(LiteralPartition.Best(ids, false, false, ids[0])), Ids(search));
        }
    }

    [Theory]
    [InlineData(Deal.Uniform, 2001)]
    [InlineData(Deal.Dense, 2002)]
    [InlineData(Deal.JokerRich, 2003)]
    public void JokerModeMatchesTheExhaustiveSearch(Deal deal, int seed)
    {
        var search = new PartitionSearch();
        var rng = new Random(seed);
        // Count, over both rankings, how often the plain builder reaches the optimum and how often
        // it falls short, so the end of the test can show that both branches were exercised.
        int builderOptimal = 0, builderBeaten = 0;
        for (int round = 0; round < 1500; round++)
        {
            var ids = RandomHand(rng, deal, withJokers: true);
            ulong hand = HandText.Mask(ids);
            string context = $"seed {seed}, hand {round}: {HandText.Show(ids)}";
            var oracle = MeldOracle.Best(ids, true);

            foreach (var (rank, scoreFirst) in new[] { (PartitionRanking.CardsFirst, false), (PartitionRanking.ScoreFirst, true) })
            {
                search.BestJoker(hand, rank);
                AssertPartition(hand, search, true, context);
                var expected = scoreFirst ? oracle.ScoreFirst : oracle.CardsFirst;
                Assert.True(expected == TotalsOf(search), $"{context} ({(scoreFirst ? "score" : "cards")} first)\n search {HandText.Show(search)} ({TotalsOf(search)})\n oracle {expected}");

                // Where the builder's own answer is already optimal, it is the answer.
                var builder = LiteralPartition.Best(ids, true, scoreFirst);
                var t = LiteralPartition.Totals(builder);
                // The tie order is compared only here. Where the builder falls short, the search
                // has to differ from it, and the oracle's totals alone decide.
                if (new MeldOracle.Totals(t.cards, t.score, t.groups) == expected)
                {
                    Assert.Equal(Ids(builder), Ids(search));
                    builderOptimal++;
                }
                else builderBeaten++;
            }

            bool isFull = search.FullJoker(hand);
            Assert.True((oracle.CardsFirst.Cards == ids.Length) == isFull, $"{context}: full {isFull}, oracle {oracle.CardsFirst}");
            AssertPartition(hand, search, true, context);
            if (isFull)
            {
                Assert.Equal(hand, PartitionTests.Melded(search));
                var first = LiteralPartition.FirstFull(ids, true);
                // The builder may find no full split although one exists, as with four fives and
                // two jokers, where each joker needs its own pair. A null is therefore no failure.
                if (first is not null) Assert.Equal(Ids(first), Ids(search));
            }
        }
        Assert.True(builderOptimal > 0);
        // Uniform hands are exempt, because nothing ensures that they include a hand the builder
        // misses.
        if (deal != Deal.Uniform) Assert.True(builderBeaten > 0, "the random hands should include hands the builder misses");
    }
}
