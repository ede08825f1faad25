namespace Game.Tests.Tongits;

/// <summary>
/// An exhaustive model of the best partition, independent of the engine: it lists every legal meld of a hand
/// (every set of 3 or 4 cards of one rank, jokers standing in when allowed; every window of 3 or more consecutive
/// cards of one suit) and walks every choice of disjoint melds.
/// </summary>
public static class MeldOracle
{
    /// <summary>Totals of a partition: cards in melds, their score, the number of melds.</summary>
    public readonly record struct Totals(int Cards, int Score, int Groups)
    {
        public override string ToString() => $"{Cards} cards, score {Score}, {Groups} groups";
    }

    /// <summary>The best totals under both rankings, and (when asked) the best cards-first totals that meld <c>mustHold</c>.</summary>
    public sealed class Answer
    {
        public Totals CardsFirst;
        public Totals ScoreFirst;
        public Totals? CardsFirstHolding;
    }

    public static int Score(int id) => id >= 52 ? 0 : Math.Min(id % 13 + 1, 10);

    /// <summary>Every legal meld of the hand as a card mask.</summary>
    public static List<ulong> LegalMelds(IReadOnlyCollection<int> ids, bool jokersWild)
    {
        var hand = ids.ToHashSet();
        var melds = new List<ulong>();
        var jokers = ids.Where(id => id >= 52).ToList();
        for (int point = 0; point < 13; point++)
        {
            var naturals = Enumerable.Range(0, 4).Select(s => point + 13 * s).Where(hand.Contains).ToList();
            for (int pick = 1; pick < 1 << naturals.Count; pick++)
            {
                ulong natural = 0;
                for (int k = 0; k < naturals.Count; k++)
                    if ((pick >> k & 1) != 0) natural |= 1UL << naturals[k];
                int jokerChoices = jokersWild ? 1 << jokers.Count : 1;
                for (int j = 0; j < jokerChoices; j++)
                {
                    ulong meld = natural;
                    for (int k = 0; k < jokers.Count; k++)
                        if ((j >> k & 1) != 0) meld |= 1UL << jokers[k];
                    int size = System.Numerics.BitOperations.PopCount(meld);
                    if (size is 3 or 4) melds.Add(meld);
                }
            }
        }
        for (int suit = 0; suit < 4; suit++)
            for (int start = 0; start < 13; start++)
            {
                ulong meld = 0;
                for (int end = start; end < 13 && hand.Contains(end + 13 * suit); end++)
                {
                    meld |= 1UL << (end + 13 * suit);
                    if (end - start >= 2) melds.Add(meld);
                }
            }
        return melds;
    }

    public static Answer Best(IReadOnlyList<int> ids, bool jokersWild, int mustHold = -1)
    {
        var order = ids.OrderBy(id => id).ToArray();
        var melds = LegalMelds(order, jokersWild);
        // Each choice of disjoint melds is reached once: melds are taken at their lowest card, which is decided
        // (left out or melded) before any higher card.
        var byLowest = order.ToDictionary(id => id, _ => new List<ulong>());
        foreach (var m in melds) byLowest[System.Numerics.BitOperations.TrailingZeroCount(m)].Add(m);

        var answer = new Answer();
        bool any = false;
        bool anyHolding = false;
        Totals bestHolding = default;

        void Walk(int index, ulong used, int cards, int score, int groups)
        {
            if (index == order.Length)
            {
                var t = new Totals(cards, score, groups);
                if (!any || BetterCardsFirst(t, answer.CardsFirst)) answer.CardsFirst = t;
                if (!any || BetterScoreFirst(t, answer.ScoreFirst)) answer.ScoreFirst = t;
                any = true;
                if (mustHold >= 0 && (used >> mustHold & 1) != 0 && (!anyHolding || BetterCardsFirst(t, bestHolding)))
                {
                    bestHolding = t;
                    anyHolding = true;
                }
                return;
            }
            int id = order[index];
            if ((used >> id & 1) == 0)
                foreach (var m in byLowest[id])
                {
                    if ((m & used) != 0) continue;
                    int s = 0;
                    for (ulong r = m; r != 0; r &= r - 1) s += Score(System.Numerics.BitOperations.TrailingZeroCount(r));
                    Walk(index + 1, used | m, cards + System.Numerics.BitOperations.PopCount(m), score + s, groups + 1);
                }
            Walk(index + 1, used, cards, score, groups);
        }

        Walk(0, 0, 0, 0, 0);
        if (anyHolding) answer.CardsFirstHolding = bestHolding;
        return answer;
    }

    public static bool BetterCardsFirst(Totals a, Totals b) =>
        a.Cards != b.Cards ? a.Cards > b.Cards : a.Score != b.Score ? a.Score > b.Score : a.Groups < b.Groups;

    public static bool BetterScoreFirst(Totals a, Totals b) =>
        a.Score != b.Score ? a.Score > b.Score : a.Cards != b.Cards ? a.Cards > b.Cards : a.Groups < b.Groups;
}
