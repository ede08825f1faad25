using System.Numerics;
using static Tongits.MeldMasks;

namespace Tongits;

internal sealed partial class PartitionSearch
{
    private ulong jokerBits;
    private int jokerCount;

    // Joker placement of the last exact evaluation and of the best exact leaf: kind 0 none, 1 one joker at p,
    // 2 both jokers at p, 3 the small joker at p and the big one at q.
    private int placeKind, placeP, placeQ, lastCards;
    private int bestPlaceKind, bestPlaceP, bestPlaceQ;

    /// <summary>
    /// The best partition of <paramref name="hand"/> with jokers standing in for set cards, under
    /// <paramref name="rank"/>. When the joker builder's own search reaches the optimum, its answer is the answer,
    /// unchanged; otherwise the first optimum of the exact search.
    /// Answers false (and no groups) when the hand holds no meld.
    /// </summary>
    /// <remarks>
    /// Example: 5♠ 5♥ 5♣ 5♦ SJ BJ. The builder puts a natural four straight in and, with no pair, single or triple
    /// left, gives the jokers nothing: 4 cards. The exact search splits the four so each half takes a joker,
    /// {5♠ 5♥ SJ} {5♣ 5♦ BJ}: 6 cards, which beats the builder, so that is the answer.
    /// </remarks>
    public bool BestJoker(ulong hand, PartitionRanking rank)
    {
        PrepareJoker(hand, rank);
        ulong nat = hand & Naturals;
        SearchBest<BuilderJokers>(0, nat, nat);
        bool builderFound = found;
        ulong builderKind = bestKind, builderRun = bestRun;
        // The exact search only looks for leaves that beat the builder's best; the first one that reaches the
        // highest key is the first optimum of the exact search, and when there is none the builder's answer is
        // already optimal.
        found = false;
        SearchBest<ExactJokers>(0, nat, nat);
        GroupCount = 0;
        if (found) EmitExact(bestKind, bestRun, bestPlaceKind, bestPlaceP, bestPlaceQ);
        else if (builderFound) EmitBuilder(builderKind, builderRun);
        return found || builderFound;
    }

    /// <summary>The joker builder's own search, step for step: its first best candidate, optimal or not.</summary>
    internal bool BuilderBestJoker(ulong hand, PartitionRanking rank)
    {
        PrepareJoker(hand, rank);
        ulong nat = hand & Naturals;
        SearchBest<BuilderJokers>(0, nat, nat);
        GroupCount = 0;
        if (found) EmitBuilder(bestKind, bestRun);
        return found;
    }

    /// <summary>
    /// Whether every card of <paramref name="hand"/> can be melded, jokers standing in for set cards. The joker
    /// builder's first full candidate is the answer when it has one; otherwise the first full split of the exact
    /// search, so that no legal full split is missed.
    /// </summary>
    public bool FullJoker(ulong hand)
    {
        PrepareJoker(hand, PartitionRanking.CardsFirst);
        ulong nat = hand & Naturals;
        int n = Count(hand);
        GroupCount = 0;
        if (SearchFull<BuilderJokers>(0, nat, nat, n))
        {
            EmitBuilder(bestKind, bestRun);
            return true;
        }
        if (SearchFull<ExactJokers>(0, nat, nat, n))
        {
            EmitExact(bestKind, bestRun, bestPlaceKind, bestPlaceP, bestPlaceQ);
            return true;
        }
        return false;
    }

    private void PrepareJoker(ulong hand, PartitionRanking rank)
    {
        jokerBits = hand & (SmallJoker | BigJoker);
        jokerCount = Count(jokerBits);
        CollectConflicts(hand & Naturals, jokerCount);
        ranking = rank;
        bestKey = 0;
        found = false;
    }

    /// <summary>
    /// Jokers placed as well as they can be (see <see cref="ExactKey"/>): a leaf's candidate is its bound, with the
    /// placement the bound found.
    /// </summary>
    private readonly struct ExactJokers : ISearchKey
    {
        public static long Bound(PartitionSearch search, ulong kind, ulong run, out int cards)
        {
            long key = search.ExactKey(kind, run);
            cards = search.lastCards;
            return key;
        }

        public static long Leaf(PartitionSearch search, ulong kind, ulong run, long bound, int boundCards, out int cards)
        {
            cards = boundCards;
            return bound;
        }

        public static void Keep(PartitionSearch search)
        {
            search.bestPlaceKind = search.placeKind;
            search.bestPlaceP = search.placeP;
            search.bestPlaceQ = search.placeQ;
        }
    }

    /// <summary>
    /// The joker builder's own candidates at the leaves, bounded by the exact value of a subtree's double-counting
    /// candidate, which also bounds the builder's candidates below it, since each of those is a legal partition
    /// within the same allowed cards.
    /// </summary>
    private readonly struct BuilderJokers : ISearchKey
    {
        public static long Bound(PartitionSearch search, ulong kind, ulong run, out int cards) => ExactJokers.Bound(search, kind, run, out cards);

        public static long Leaf(PartitionSearch search, ulong kind, ulong run, long bound, int boundCards, out int cards) =>
            search.BuilderCandidate(kind, run, false, out cards);

        public static void Keep(PartitionSearch search)
        {
        }
    }

    /// <summary>
    /// The best key of the cards allowed in sets and runs with the jokers placed as well as they can be, and that
    /// placement. Per rank with c natural cards allowed in sets: no joker makes a set of c when c ≥ 3; one joker
    /// turns a pair into a set of 3 or a triple into a set of 4; two jokers turn a single into a set of 3, a pair
    /// into a set of 4, or a four of a kind into two sets of 3. Placements are tried in a fixed order (none; one
    /// joker, the small one when both are there, at ranks ace to king; both at one rank; the small joker at one rank
    /// and the big one at a higher rank) and the first strictly best is kept.
    /// </summary>
    private long ExactKey(ulong kind, ulong run)
    {
        int a = Row(kind, 0), b = Row(kind, 1), c = Row(kind, 2), d = Row(kind, 3);
        CountRanks(a, b, c, d, out int one, out int two, out int three, out int four);
        int sets = three | four;
        int cards = 3 * BitOperations.PopCount((uint)three) + 4 * BitOperations.PopCount((uint)four);
        int score = ScoreOf[a & sets] + ScoreOf[b & sets] + ScoreOf[c & sets] + ScoreOf[d & sets];
        int groups = BitOperations.PopCount((uint)sets);
        AddRuns(run, ref cards, ref score, ref groups);

        long bestGain = 0;
        int gainCards = 0;
        placeKind = 0;
        placeP = placeQ = -1;
        if (jokerCount > 0)
        {
            Span<long> single = stackalloc long[13];
            int usable = two | three;
            for (int m = usable; m != 0; m &= m - 1)
            {
                int p = BitOperations.TrailingZeroCount(m);
                bool pair = (two >> p & 1) != 0;
                single[p] = pair ? ranking.Key(3, 2 * Score(p), 1) : ranking.Key(1, 0, 0);
                if (single[p] > bestGain)
                {
                    bestGain = single[p];
                    gainCards = pair ? 3 : 1;
                    placeKind = 1;
                    placeP = p;
                }
            }
            if (jokerCount == 2)
            {
                // A triple has no use for a second joker.
                for (int m = one | two | four; m != 0; m &= m - 1)
                {
                    int p = BitOperations.TrailingZeroCount(m);
                    long g;
                    int n;
                    if ((one >> p & 1) != 0) { g = ranking.Key(3, Score(p), 1); n = 3; }
                    else if ((two >> p & 1) != 0) { g = ranking.Key(4, 2 * Score(p), 1); n = 4; }
                    else { g = ranking.Key(2, 0, 1); n = 2; }
                    if (g > bestGain)
                    {
                        bestGain = g;
                        gainCards = n;
                        placeKind = 2;
                        placeP = p;
                    }
                }
                for (int m = usable; m != 0; m &= m - 1)
                {
                    int p = BitOperations.TrailingZeroCount(m);
                    for (int rest = m & (m - 1); rest != 0; rest &= rest - 1)
                    {
                        int q = BitOperations.TrailingZeroCount(rest);
                        if (single[p] + single[q] <= bestGain) continue;
                        bestGain = single[p] + single[q];
                        gainCards = ((two >> p & 1) != 0 ? 3 : 1) + ((two >> q & 1) != 0 ? 3 : 1);
                        placeKind = 3;
                        placeP = p;
                        placeQ = q;
                    }
                }
            }
        }
        lastCards = cards + gainCards;
        return ranking.Key(cards, score, groups) + bestGain;
    }

    /// <summary>Per rank, whether 1, 2, 3 or 4 of the four suit rows hold it (bit-sliced addition).</summary>
    private static void CountRanks(int a, int b, int c, int d, out int one, out int two, out int three, out int four)
    {
        int x1 = a ^ b, c1 = a & b, x2 = c ^ d, c2 = c & d;
        int bit0 = x1 ^ x2, carry = x1 & x2;
        four = c1 & c2;
        int bit1 = c1 ^ c2 ^ carry;
        one = bit0 & ~bit1;
        two = bit1 & ~bit0;
        three = bit0 & bit1;
    }

    /// <summary>Sets of 4 natural cards, then of 3, then the sets with jokers, then runs.</summary>
    private void EmitExact(ulong kind, ulong run, int place, int p, int q)
    {
        GroupCount = 0;
        CountRanks(Row(kind, 0), Row(kind, 1), Row(kind, 2), Row(kind, 3), out _, out _, out int three, out int four);
        int withJoker = place switch { 0 => 0, 3 => 1 << p | 1 << q, _ => 1 << p };
        for (int r = 0; r < 13; r++)
            if (((four & ~withJoker) >> r & 1) != 0) Groups[GroupCount++] = Column(kind, r);
        for (int r = 0; r < 13; r++)
            if (((three & ~withJoker) >> r & 1) != 0) Groups[GroupCount++] = Column(kind, r);
        ulong oneJoker = (jokerBits & SmallJoker) != 0 ? SmallJoker : BigJoker;
        switch (place)
        {
            case 1:
                Groups[GroupCount++] = Column(kind, p) | oneJoker;
                break;
            case 2:
                ulong column = Column(kind, p);
                if (Count(column) == 4)
                {
                    // Four of a kind and both jokers: the two lower suits with the small joker, the others with the big one.
                    ulong upperThree = column & (column - 1);
                    ulong upperTwo = upperThree & (upperThree - 1);
                    ulong low = column & ~upperTwo;
                    Groups[GroupCount++] = low | SmallJoker;
                    Groups[GroupCount++] = (column & ~low) | BigJoker;
                }
                else Groups[GroupCount++] = column | SmallJoker | BigJoker;
                break;
            case 3:
                Groups[GroupCount++] = Column(kind, p) | SmallJoker;
                Groups[GroupCount++] = Column(kind, q) | BigJoker;
                break;
        }
        EmitRuns(run);
    }

    /// <summary>
    /// The joker builder's candidate: per rank with c natural cards allowed in sets, a four goes straight in, and
    /// triples, pairs and (with both jokers) singles wait in lists ordered by score, whose last entry is the biggest;
    /// then the jokers go, in the rules' order of preference, to the last two pairs, the one pair, the last single,
    /// the last two triples or the one triple (with one joker: the last pair, else the last triple). Listed: fours
    /// by rank, the triples left, the joker sets in the order made, then the runs. Answers the key and, in
    /// <paramref name="cards"/>, the number of cards melded; with <paramref name="emit"/> it also writes the groups.
    /// </summary>
    private long BuilderCandidate(ulong kind, ulong run, bool emit, out int cards)
    {
        int a = Row(kind, 0), b = Row(kind, 1), c = Row(kind, 2), d = Row(kind, 3);
        CountRanks(a, b, c, d, out int one, out int two, out int triples, out int fours);
        int pairs = two;
        int singles = jokerCount == 2 ? one : 0;
        // Lists built in rank order are already in score order, since the score never falls as the rank rises,
        // so the stable sort leaves them as they are and "last" is the highest rank.
        int set1 = -1, set2 = -1;
        ulong jokers1 = 0, jokers2 = 0;
        if (jokerCount == 2)
        {
            if (BitOperations.PopCount((uint)pairs) >= 2)
            {
                set2 = Highest(pairs);
                set1 = Highest(pairs & ~(1 << set2));
                jokers1 = SmallJoker;
                jokers2 = BigJoker;
            }
            else if (pairs != 0)
            {
                set1 = Highest(pairs);
                jokers1 = SmallJoker | BigJoker;
            }
            else if (singles != 0)
            {
                set1 = Highest(singles);
                jokers1 = SmallJoker | BigJoker;
            }
            else if (BitOperations.PopCount((uint)triples) >= 2)
            {
                set2 = Highest(triples);
                set1 = Highest(triples & ~(1 << set2));
                jokers1 = SmallJoker;
                jokers2 = BigJoker;
                triples &= ~(1 << set1 | 1 << set2);
            }
            else if (triples != 0)
            {
                set1 = Highest(triples);
                jokers1 = SmallJoker;
                triples = 0;
            }
        }
        else if (jokerCount == 1)
        {
            if (pairs != 0)
            {
                set1 = Highest(pairs);
                jokers1 = jokerBits;
            }
            else if (triples != 0)
            {
                set1 = Highest(triples);
                jokers1 = jokerBits;
                triples &= ~(1 << set1);
            }
        }

        int natural = fours | triples;
        cards = 4 * BitOperations.PopCount((uint)fours) + 3 * BitOperations.PopCount((uint)triples);
        int score = ScoreOf[a & natural] + ScoreOf[b & natural] + ScoreOf[c & natural] + ScoreOf[d & natural];
        int groups = BitOperations.PopCount((uint)natural);
        if (set1 >= 0)
        {
            ulong g = Column(kind, set1) | jokers1;
            cards += Count(g);
            score += ScoreSum(g);
            groups++;
        }
        if (set2 >= 0)
        {
            ulong g = Column(kind, set2) | jokers2;
            cards += Count(g);
            score += ScoreSum(g);
            groups++;
        }
        AddRuns(run, ref cards, ref score, ref groups);

        if (emit)
        {
            GroupCount = 0;
            for (int p = 0; p < 13; p++)
                if ((fours >> p & 1) != 0) Groups[GroupCount++] = Column(kind, p);
            for (int p = 0; p < 13; p++)
                if ((triples >> p & 1) != 0) Groups[GroupCount++] = Column(kind, p);
            if (set1 >= 0) Groups[GroupCount++] = Column(kind, set1) | jokers1;
            if (set2 >= 0) Groups[GroupCount++] = Column(kind, set2) | jokers2;
            EmitRuns(run);
        }
        return ranking.Key(cards, score, groups);
    }

    private void EmitBuilder(ulong kind, ulong run) => BuilderCandidate(kind, run, true, out _);

    private static int Highest(int mask) => 31 - BitOperations.LeadingZeroCount((uint)mask);
}
