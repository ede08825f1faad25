using System.Numerics;
using System.Runtime.CompilerServices;
using static Tongits.MeldMasks;

namespace Tongits;

/// <summary>
/// The best-partition searches of the meld engine over card masks (see <see cref="MeldMasks"/>).
///
/// A conflict card is a card that could go into a set and into a run. The search tries, for each conflict card
/// in id order, "set only" before "run only", so its leaves come in exactly the order the engine's rules fix;
/// every other card keeps both uses, which never puts it in two melds because it can really serve only one.
/// A leaf's partition is the candidate the mode's builder makes from the cards still allowed in sets and in runs.
///
/// The search prunes with a bound: with the undecided conflict cards allowed in both kinds at once, every set and
/// every run can only grow, and the key of a partition is a sum of one part per rank (its sets) and one per suit
/// (its runs), each of which only grows as more cards are allowed; so the key of that double-counting candidate
/// bounds every leaf below. A subtree whose bound does not beat the best key found so far holds no leaf that would
/// replace it (the best is replaced only by a strictly better one), so pruning it leaves the answer, first optimum
/// in search order, unchanged.
///
/// Example: 5♠ 5♥ 5♣ 3♠ 4♠ has one conflict card, the 5♠. Set first: {5♠ 5♥ 5♣} (3 cards, 15); run second:
/// {3♠ 4♠ 5♠} (3 cards, 12), which does not beat the set, so the set stays.
///
/// Results are group masks in <see cref="Groups"/> (<see cref="GroupCount"/> of them) in the builder's order; a
/// group's cards in increasing id are the builder's card order.
/// </summary>
internal sealed partial class PartitionSearch
{
    private readonly ulong[] conflicts = new ulong[52];
    private int conflictCount;

    private PartitionRanking ranking;
    private long bestKey;
    private ulong bestKind, bestRun;
    private bool found;
    private ulong target;

    /// <summary>The groups of the last answer, as card masks.</summary>
    public readonly ulong[] Groups = new ulong[24];

    /// <summary>How many entries of <see cref="Groups"/> the last answer filled.</summary>
    public int GroupCount { get; private set; }

    /// <summary>
    /// The best partition of the natural cards of <paramref name="hand"/> under <paramref name="rank"/>
    /// (jokers are never used). With <paramref name="mustHoldId"/> set, only partitions that put that card in a
    /// meld take part. Answers false (and no groups) when no candidate takes part.
    /// </summary>
    public bool BestNormal(ulong hand, PartitionRanking rank, int mustHoldId = -1)
    {
        ulong nat = hand & Naturals;
        CollectConflicts(nat, 0);
        ranking = rank;
        bestKey = 0;
        found = false;
        target = mustHoldId >= 0 ? 1UL << mustHoldId : 0;
        SearchBest<NoJokers>(0, nat, nat);
        GroupCount = 0;
        if (found) EmitNormal(bestKind, bestRun);
        return found;
    }

    /// <summary>
    /// The first partition in search order that melds every card of <paramref name="hand"/>; a joker can never
    /// be melded here, so a hand holding one is never full. No cards at all count as fully melded.
    /// </summary>
    public bool FullNormal(ulong hand)
    {
        GroupCount = 0;
        if ((hand & ~Naturals) != 0) return false;
        CollectConflicts(hand, 0);
        found = SearchFull<NoJokers>(0, hand, hand, Count(hand));
        if (found) EmitNormal(bestKind, bestRun);
        return found;
    }

    private void CollectConflicts(ulong nat, int jokers)
    {
        int a = Row(nat, 0), b = Row(nat, 1), c = Row(nat, 2), d = Row(nat, 3);
        // A set needs 3 cards of the rank, jokers included.
        int setRanks = jokers switch
        {
            0 => AtLeastThree(a, b, c, d),
            1 => AtLeastTwo(a, b, c, d),
            _ => a | b | c | d,
        };
        ulong mask = 0;
        for (int r = 0; r < 4; r++)
            mask |= (ulong)(RunCover[Row(nat, r)] & setRanks) << (13 * r);
        conflictCount = 0;
        while (mask != 0)
        {
            ulong bit = mask & (~mask + 1);
            conflicts[conflictCount++] = bit;
            mask ^= bit;
        }
    }

    /// <summary>
    /// How a search values its candidates: the search is the same for every mode, over the conflict cards, and
    /// differs only in the key of a subtree's bound and of a leaf.
    /// </summary>
    private interface ISearchKey
    {
        /// <summary>
        /// The key of the candidate that allows the undecided conflict cards in both kinds, which bounds every leaf
        /// below, and its melded cards.
        /// </summary>
        static abstract long Bound(PartitionSearch search, ulong kind, ulong run, out int cards);

        /// <summary>
        /// The key of a leaf's candidate and its melded cards, given its <paramref name="bound"/>; a key of 0 when
        /// the leaf takes no part.
        /// </summary>
        static abstract long Leaf(PartitionSearch search, ulong kind, ulong run, long bound, int boundCards, out int cards);

        /// <summary>Keeps, for the leaf being taken, what the last bound worked out besides the two masks.</summary>
        static abstract void Keep(PartitionSearch search);
    }

    /// <summary>Natural cards only; a leaf takes part only when it melds the card that must be held, if any.</summary>
    private readonly struct NoJokers : ISearchKey
    {
        public static long Bound(PartitionSearch search, ulong kind, ulong run, out int cards)
        {
            NormalTotals(kind, run, out cards, out int score, out int groups);
            return search.ranking.Key(cards, score, groups);
        }

        public static long Leaf(PartitionSearch search, ulong kind, ulong run, long bound, int boundCards, out int cards)
        {
            cards = boundCards;
            return search.target != 0 && !NormalHolds(kind, run, search.target) ? 0 : bound;
        }

        public static void Keep(PartitionSearch search)
        {
        }
    }

    /// <summary>The first leaf in search order with the strictly best key, into the best fields; its key must beat <see cref="bestKey"/>.</summary>
    private void SearchBest<TKey>(int i, ulong kind, ulong run) where TKey : struct, ISearchKey
    {
        long bound = TKey.Bound(this, kind, run, out int cards);
        if (bound <= bestKey) return;
        if (i == conflictCount)
        {
            long key = TKey.Leaf(this, kind, run, bound, cards, out _);
            if (key <= bestKey) return;
            bestKey = key;
            bestKind = kind;
            bestRun = run;
            TKey.Keep(this);
            found = true;
            return;
        }
        ulong bit = conflicts[i];
        SearchBest<TKey>(i + 1, kind, run & ~bit);
        SearchBest<TKey>(i + 1, kind & ~bit, run);
    }

    /// <summary>The first leaf in search order that melds all <paramref name="n"/> cards, into the best fields.</summary>
    private bool SearchFull<TKey>(int i, ulong kind, ulong run, int n) where TKey : struct, ISearchKey
    {
        long bound = TKey.Bound(this, kind, run, out int cards);
        if (cards < n) return false;
        if (i == conflictCount)
        {
            TKey.Leaf(this, kind, run, bound, cards, out int leafCards);
            if (leafCards != n) return false;
            bestKind = kind;
            bestRun = run;
            TKey.Keep(this);
            return true;
        }
        ulong bit = conflicts[i];
        return SearchFull<TKey>(i + 1, kind, run & ~bit, n) || SearchFull<TKey>(i + 1, kind & ~bit, run, n);
    }

    /// <summary>
    /// Totals of the candidate without jokers: a set for every rank with 3 or 4 cards allowed in sets, and every
    /// stretch of 3 or more neighbouring cards allowed in runs, taken whole.
    /// </summary>
    private static void NormalTotals(ulong kind, ulong run, out int cards, out int score, out int groups)
    {
        int a = Row(kind, 0), b = Row(kind, 1), c = Row(kind, 2), d = Row(kind, 3);
        int sets = AtLeastThree(a, b, c, d);
        int setCount = BitOperations.PopCount((uint)sets);
        cards = 3 * setCount + BitOperations.PopCount((uint)(a & b & c & d));
        score = ScoreOf[a & sets] + ScoreOf[b & sets] + ScoreOf[c & sets] + ScoreOf[d & sets];
        groups = setCount;
        AddRuns(run, ref cards, ref score, ref groups);
    }

    /// <summary>Adds every stretch of 3 or more neighbouring cards allowed in runs, taken whole, to the totals.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void AddRuns(ulong run, ref int cards, ref int score, ref int groups)
    {
        for (int r = 0; r < 4; r++)
        {
            int x = Row(run, r);
            int cover = RunCover[x];
            cards += BitOperations.PopCount((uint)cover);
            score += ScoreOf[cover];
            groups += RunCount[x];
        }
    }

    private static bool NormalHolds(ulong kind, ulong run, ulong card)
    {
        int id = BitOperations.TrailingZeroCount(card);
        int row = id / 13, point = id % 13;
        if (row > 3) return false;
        if ((kind & card) != 0)
        {
            int sets = AtLeastThree(Row(kind, 0), Row(kind, 1), Row(kind, 2), Row(kind, 3));
            if ((sets >> point & 1) != 0) return true;
        }
        return (RunCover[Row(run, row)] >> point & 1) != 0;
    }

    /// <summary>Sets by rank (cards in suit order), then runs by suit and rank.</summary>
    private void EmitNormal(ulong kind, ulong run)
    {
        GroupCount = 0;
        int sets = AtLeastThree(Row(kind, 0), Row(kind, 1), Row(kind, 2), Row(kind, 3));
        for (int p = 0; p < 13; p++)
            if ((sets >> p & 1) != 0) Groups[GroupCount++] = Column(kind, p);
        EmitRuns(run);
    }

    private void EmitRuns(ulong run)
    {
        for (int r = 0; r < 4; r++)
        {
            int cover = RunCover[Row(run, r)];
            while (cover != 0)
            {
                // The lowest stretch: from its lowest bit up to the first gap.
                int low = cover & -cover;
                int stretch = cover & ~(cover + low);
                Groups[GroupCount++] = (ulong)stretch << (13 * r);
                cover &= ~stretch;
            }
        }
    }
}
