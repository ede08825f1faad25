using Tongits;

namespace Game.Tests.Tongits;

/// <summary>
/// Seeded random hands checked against the exhaustive model (best totals under both rankings, deadwood, full meld,
/// best grouping with a discard) and against the best-partition search written out without pruning (the same
/// groups, ties included). A failure names the seed, the hand and both answers.
/// </summary>
public class PartitionOracleTests
{
    private static readonly GameGroupHelp.GroupsCompare CardsFirst = GameGroupHelp.CompareTo;
    private static readonly GameGroupHelp.GroupsCompare ScoreFirst = GameGroupHelp.Compare_Score_Count;

    public enum Deal { Uniform, Dense, JokerRich }

    /// <summary>10 to 14 cards: from the whole deck, or from 4 to 6 neighbouring ranks, or with both jokers.</summary>
    public static int[] RandomHand(Random rng, Deal deal, bool withJokers)
    {
        int n = rng.Next(10, 15);
        var pool = new List<int>();
        if (deal == Deal.Dense)
        {
            int width = rng.Next(4, 7);
            int low = rng.Next(0, 14 - width);
            for (int suit = 0; suit < 4; suit++)
                for (int p = low; p < low + width; p++) pool.Add(p + 13 * suit);
        }
        else pool.AddRange(Enumerable.Range(0, 52));
        var hand = new List<int>();
        if (deal == Deal.JokerRich)
        {
            hand.Add(52);
            hand.Add(53);
        }
        else if (withJokers) pool.AddRange(new[] { 52, 53 });
        while (hand.Count < n && pool.Count > 0)
        {
            int k = rng.Next(pool.Count);
            hand.Add(pool[k]);
            pool.RemoveAt(k);
        }
        return hand.ToArray();
    }

    private static MeldOracle.Totals TotalsOf(IEnumerable<CardGroup> groups) =>
        new(groups.Sum(g => g.count), groups.Sum(g => g.scoreSum), groups.Count());

    private static void AssertPartition(IReadOnlyList<int> hand, List<CardGroup> groups, bool jokersWild, string context)
    {
        var seen = new HashSet<int>();
        foreach (var g in groups)
        {
            Assert.True(g.isMeld, context);
            Assert.True(GameGroupHelp.CheckMeld(g.cards), $"{context}: not a meld: {HandText.Show(g.cards)}");
            Assert.True(jokersWild || !g.haveJoker, $"{context}: joker used: {HandText.Show(g.cards)}");
            Assert.True(g.cards.SequenceEqual(g.cards.OrderBy(c => c, Comparer<TongitsCard>.Create(TongitsCard.CardCompare_AntiDecor))), $"{context}: card order {HandText.Show(g.cards)}");
            foreach (var c in g.cards)
            {
                Assert.Contains(c.info.id, hand);
                Assert.True(seen.Add(c.info.id), $"{context}: card used twice: {HandText.Name(c.info.id)}");
            }
        }
    }

    private static string Ids(IEnumerable<CardGroup> groups) =>
        string.Join(" | ", groups.Select(g => HandText.Show(g.cards.Select(c => c.info.id).OrderBy(i => i))));

    private static string Ids(IEnumerable<List<int>> groups) =>
        string.Join(" | ", groups.Select(g => HandText.Show(g.OrderBy(i => i))));

    [Theory]
    [InlineData(Deal.Uniform, 1001)]
    [InlineData(Deal.Dense, 1002)]
    public void Normal_mode_matches_the_exhaustive_search(Deal deal, int seed)
    {
        using var f = new CardFixture();
        var rng = new Random(seed);
        for (int round = 0; round < 1500; round++)
        {
            var ids = RandomHand(rng, deal, withJokers: false);
            var cards = f.Cards(ids);
            string context = $"seed {seed}, hand {round}: {HandText.Show(ids)}";
            var full = MeldOracle.Best(ids, false);

            var best = f.Engine.GetBestGroups(cards, CardsFirst);
            AssertPartition(ids, best, false, context);
            Assert.True(full.CardsFirst == TotalsOf(best), $"{context}\n engine {HandText.Show(best)} ({TotalsOf(best)})\n oracle {full.CardsFirst}");

            var byScore = f.Engine.GetBestGroups(cards, ScoreFirst);
            AssertPartition(ids, byScore, false, context);
            Assert.True(full.ScoreFirst == TotalsOf(byScore), $"{context}\n engine {HandText.Show(byScore)} ({TotalsOf(byScore)})\n oracle {full.ScoreFirst}");

            int total = ids.Sum(MeldOracle.Score);
            Assert.True(total - full.CardsFirst.Score == f.Engine.GetCardsBestScore(TongitsMode.Normal, cards, null), context);

            bool isFull = f.Engine.CheckFullMeld(cards, TongitsMode.Normal, out var split);
            Assert.True((full.CardsFirst.Cards == ids.Length) == isFull, context);
            if (isFull) Assert.Equal(ids.Length, split.Sum(g => g.count));

            // The first card as the discard, the others as the hand.
            var withTarget = MeldOracle.Best(ids, false, mustHold: ids[0]);
            var by = f.Engine.GetBestGroupsBy(cards.Skip(1), cards[0]);
            AssertPartition(ids, by, false, context);
            if (withTarget.CardsFirstHolding is { } holding) Assert.True(holding == TotalsOf(by), $"{context}\n engine {HandText.Show(by)}\n oracle {holding}");
            else Assert.Empty(by);

            // Exactly the answer of the search written out without pruning, ties included.
            Assert.Equal(Ids(LiteralPartition.Best(ids, false, false)), Ids(best));
            Assert.Equal(Ids(LiteralPartition.Best(ids, false, true)), Ids(byScore));
            Assert.Equal(Ids(LiteralPartition.Best(ids, false, false, ids[0])), Ids(by));
            var first = LiteralPartition.FirstFull(ids, false);
            Assert.Equal(first is null ? "" : Ids(first), Ids(split));
        }
    }

    [Theory]
    [InlineData(Deal.Uniform, 2001)]
    [InlineData(Deal.Dense, 2002)]
    [InlineData(Deal.JokerRich, 2003)]
    public void Joker_mode_matches_the_exhaustive_search(Deal deal, int seed)
    {
        using var f = new CardFixture();
        var rng = new Random(seed);
        int builderOptimal = 0, builderBeaten = 0;
        for (int round = 0; round < 1500; round++)
        {
            var ids = RandomHand(rng, deal, withJokers: true);
            var cards = f.Cards(ids);
            string context = $"seed {seed}, hand {round}: {HandText.Show(ids)}";
            var oracle = MeldOracle.Best(ids, true);

            foreach (var (compare, scoreFirst) in new[] { (CardsFirst, false), (ScoreFirst, true) })
            {
                var best = f.Engine.GetBestGroups_Joker(cards, compare);
                AssertPartition(ids, best, true, context);
                var expected = scoreFirst ? oracle.ScoreFirst : oracle.CardsFirst;
                Assert.True(expected == TotalsOf(best), $"{context} ({(scoreFirst ? "score" : "cards")} first)\n engine {HandText.Show(best)} ({TotalsOf(best)})\n oracle {expected}");

                // Where the builder's own answer is already optimal, it is the answer.
                var builder = LiteralPartition.Best(ids, true, scoreFirst);
                var t = LiteralPartition.Totals(builder);
                if (new MeldOracle.Totals(t.cards, t.score, t.groups) == expected)
                {
                    Assert.Equal(Ids(builder), Ids(best));
                    builderOptimal++;
                }
                else builderBeaten++;
            }

            int total = ids.Sum(MeldOracle.Score);
            Assert.True(total - oracle.CardsFirst.Score == f.Engine.GetCardsBestScore(TongitsMode.Joker, cards, null), context);

            bool isFull = f.Engine.CheckFullMeld(cards, TongitsMode.Joker, out var split);
            Assert.True((oracle.CardsFirst.Cards == ids.Length) == isFull, $"{context}: full {isFull}, oracle {oracle.CardsFirst}");
            AssertPartition(ids, split, true, context);
            if (isFull)
            {
                Assert.Equal(ids.Length, split.Sum(g => g.count));
                var first = LiteralPartition.FirstFull(ids, true);
                if (first is not null) Assert.Equal(Ids(first), Ids(split));
            }
        }
        Assert.True(builderOptimal > 0);
        if (deal != Deal.Uniform) Assert.True(builderBeaten > 0, "the random hands should include hands the builder misses");
    }
}
