/*
 * Builds a large pool of plays from seeded random hands and checks the game's two comparison
 * routines against RuleOracle. Groups enumerates the plays and sorts them into groups that are
 * comparable within themselves, and Thin cuts each group to a size that can be compared pair by
 * pair. Two tests examine PlayerTL.CompareTwoObj inside a group, and the third compares AI nodes
 * across the groups. Each test calls Groups again with the same seed, so a failure can be
 * repeated.
 */
using Engine;
using TienLenAI;

namespace Game.Tests.TienLen;

/// <summary>
/// Every play of a set of seeded hands, compared pairwise: within a kind the comparison is the strict order of
/// an independent key (bomb class, then top rank, then top suit), and the analysis' beating test agrees with the
/// rules of following and chopping across kinds.
/// </summary>
public class StrictOrderTests
{
    private const int Seed = 150_101;
    private const int Hands = 40;
    /// <summary>
    /// Caps the quadratic work: 160 plays make 25,600 ordered pairs in a group.
    /// </summary>
    private const int PerGroup = 160;

    /// <summary>All plays of the seeded hands, at most <see cref="PerGroup"/> per kind (and straight length), drawn evenly.</summary>
    private static List<List<CardGroupData>> Groups()
    {
        var rng = new SeededRandom(Seed);
        var byGroup = new Dictionary<(CardGroupType, int), List<CardGroupData>>();
        for (int h = 0; h < Hands; h++)
        {
            var deck = Cards.All.ToList();
            var hand = new List<Poker>();
            while (hand.Count < 13)
            {
                int k = rng.Range(0, deck.Count);
                hand.Add(deck[k]);
                deck.RemoveAt(k);
            }
            // Each mask picks a non-empty subset of the 13 cards, 8,191 per hand; mask 5, for
            // instance, picks cards 0 and 2.
            for (int mask = 1; mask < 1 << 13; mask++)
            {
                var items = new List<object>();
                for (int i = 0; i < 13; i++)
                    if ((mask & (1 << i)) != 0) items.Add(hand[i]);
                // Subsets that form no play give null and are skipped.
                if (Poker.GetObjByPokerList(items) is not { } play) continue;
                // Straights are split by length because only equal lengths can beat each other;
                // other kinds share length 0.
                var key = (play.cgType, play.cgType == CardGroupType.oneList ? play.list.Count : 0);
                if (!byGroup.TryGetValue(key, out var list)) byGroup[key] = list = new List<CardGroupData>();
                list.Add(play);
            }
        }
        return byGroup.Values.Select(list => Thin(list, rng)).ToList();
    }

    /// <summary>
    /// Removes random plays in place, so the survivors keep their order and a group within the cap
    /// is left as it is.
    /// </summary>
    private static List<CardGroupData> Thin(List<CardGroupData> plays, SeededRandom rng)
    {
        while (plays.Count > PerGroup) plays.RemoveAt(rng.Range(0, plays.Count));
        return plays;
    }

    [Fact]
    public void WithinEachKindTheComparisonIsTheStrictOrderOfTheKey()
    {
        var groups = Groups();
        // These two checks keep the test from passing on a sample without bombs or with too few
        // straight lengths. Reading g[0] works because a group is created only when its first play
        // is added.
        Assert.Contains(groups, g => g[0].cgType == CardGroupType.bomb);
        Assert.True(groups.Count(g => g[0].cgType == CardGroupType.oneList) >= 4, "straights of several lengths");
        foreach (var plays in groups)
        {
            foreach (var a in plays)
            {
                Assert.False(PlayerTL.CompareTwoObj(a, a), $"{a} beats itself");
                foreach (var b in plays)
                {
                    bool ab = PlayerTL.CompareTwoObj(a, b);
                    // The > binds tighter than ==, so this compares ab with the oracle's answer.
                    // Plays with the same key, such as two pairs sharing their top card, must not
                    // beat each other.
                    Assert.True(ab == RuleOracle.Key(a) > RuleOracle.Key(b), $"{a} against {b}");
                    Assert.False(ab && PlayerTL.CompareTwoObj(b, a), $"{a} and {b} beat each other");
                }
            }
        }
    }

    [Fact]
    public void TheComparisonIsTransitiveOnSampledTriples()
    {
        var rng = new SeededRandom(Seed + 1);
        foreach (var plays in Groups())
        {
            // A full group has 160³, about four million, triples, so 3,000 are sampled. Those
            // where a does not beat b, or b does not beat c, prove nothing and pass by.
            for (int n = 0; n < 3000; n++)
            {
                var a = plays[rng.Range(0, plays.Count)];
                var b = plays[rng.Range(0, plays.Count)];
                var c = plays[rng.Range(0, plays.Count)];
                if (PlayerTL.CompareTwoObj(a, b) && PlayerTL.CompareTwoObj(b, c))
                    Assert.True(PlayerTL.CompareTwoObj(a, c), $"{a} > {b} > {c}");
            }
        }
    }

    [Fact]
    public void TheAnalysisBeatingTestAgreesWithTheRulesAcrossKinds()
    {
        var all = Groups().SelectMany(g => g.Take(40)).ToList();
        foreach (var a in all)
        {
            var nodeA = AI.NodeOf(a);
            // Pairs of the same kind are included too. Across kinds, a six-card bomb beats a
            // single 2 but not a pair of 2s, and no bomb beats three 2s.
            foreach (var b in all)
                Assert.True(nodeA.IsStrictBigThan(AI.NodeOf(b)) == RuleOracle.Beats(a, b), $"{a} against {b}");
        }
    }
}
