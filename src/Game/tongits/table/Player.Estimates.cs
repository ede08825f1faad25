namespace Tongits;

public abstract partial class Player
{
    /// <summary>The sum of the scores of the 52 ordinary cards.</summary>
    public const int DeckScore = 340;

    /// <summary>A set chance at or below this is ignored by the discard value.</summary>
    public const float SetChanceFloor = 0.025f;

    private Player? Next => controller?.GetNext(this);

    private Player? AfterNext => Next is { } next ? controller?.GetNext(next) : null;

    /// <summary>
    /// The average score of the cards this seat has not seen: the deck's 340 points over its 52 cards, less this
    /// seat's hand, the other two seats' exposed melds and the discard pile (this seat's own exposed melds stay in).
    /// 0 when no unseen card is left.
    /// </summary>
    public float GetUnknowCardAvScore()
    {
        int total = DeckScore, count = 52;
        void Take(IEnumerable<TongitsCard> cards)
        {
            foreach (var card in cards)
            {
                total -= card.score;
                count--;
            }
        }
        if (cardList != null) Take(cardList.cards);
        foreach (var seat in new[] { Next, AfterNext })
            if (seat?.cardPlace != null)
                foreach (var group in seat.cardPlace.groups) Take(group.cards);
        if (controller?.cribCardPlace != null) Take(controller.cribCardPlace.cards);
        return count <= 0 ? 0f : total / (float)count;
    }

    /// <summary>The guessed deadwood of <paramref name="player"/>: its hand size less 3 (when above 3) times the unseen average.</summary>
    public float GetPlayerEstimatedScore(float unknowAvScore, Player player)
    {
        int n = player.cardList?.cards.Count ?? 0;
        return (n > 3 ? n - 3 : n) * unknowAvScore;
    }

    /// <summary>
    /// The chance of getting any of the given cards: 1 / H for each that lies in the stock or in the other two seats'
    /// hands, H being the number of cards there.
    /// </summary>
    public float GetCardProbability(IEnumerable<int> cards)
    {
        var stock = controller?.cardCenter?.cards;
        var a = Next?.cardList?.cards;
        var b = AfterNext?.cardList?.cards;
        int h = (stock?.Count ?? 0) + (a?.Count ?? 0) + (b?.Count ?? 0);
        if (h == 0) return 0f;
        float sum = 0f;
        foreach (int id in cards)
        {
            var card = controller?.factory?.GetNotCreate(id);
            if (card == null) continue;
            if ((stock?.Contains(card) ?? false) || (a?.Contains(card) ?? false) || (b?.Contains(card) ?? false)) sum += 1f / h;
        }
        return sum;
    }

    /// <summary>The chance of getting any of the given cards, as a list of arguments.</summary>
    public float GetCardProbability_Params(params int[] cards) => GetCardProbability(cards);

    /// <summary>
    /// The discard value of <paramref name="card"/>: its score less the unseen average, less what it may still earn in
    /// a set (the chance of a third of its point, when above 0.025) or in a run (the chance of the card closing a gap
    /// of one with another card of its suit), less what the rest of the chance leaves at stake. Higher is a better
    /// card to throw away.
    /// </summary>
    public float GetCardExpectedScore(TongitsCard card, float avScore, float maxScore)
    {
        var hand = cardList?.cards ?? (IReadOnlyList<TongitsCard>)Array.Empty<TongitsCard>();
        int point = (int)card.point, suit = (int)card.decor;
        float setChance = 0f;
        foreach (var other in hand)
        {
            if (ReferenceEquals(other, card) || (int)other.point != point) continue;
            for (int s = 0; s < 4; s++)
                if (s != suit && s != (int)other.decor) setChance += GetCardProbability_Params(point + 13 * s);
        }

        float value = 0f, rest = 1f;
        if (setChance > SetChanceFloor)
        {
            value = setChance * (3 * card.score + maxScore);
            rest = 1f - setChance;
        }
        foreach (var other in hand)
        {
            if (ReferenceEquals(other, card) || other.decor != card.decor || Math.Abs((int)other.point - point) != 2) continue;
            int mid = ((int)other.point + point) / 2;
            float p = GetCardProbability_Params(mid + 13 * suit);
            rest -= p;
            value += p * (3 * Math.Min(mid + 1, 10) + maxScore);
        }
        return card.score - avScore - value - (maxScore - avScore) * rest;
    }

    /// <summary>Orders (card, value) pairs by value, ascending.</summary>
    public static int DumpCompare(KeyValuePair<TongitsCard, float> l, KeyValuePair<TongitsCard, float> r) => l.Value.CompareTo(r.Value);

    /// <summary>
    /// The card to discard among <paramref name="candidates"/> (the seat's loose non-joker cards in hand order): the
    /// highest discard value, the last in hand order among equal values. With no candidate, the first non-joker card
    /// of the hand, so a discard always has a card.
    /// </summary>
    protected TongitsCard? BestDump(List<KeyValuePair<TongitsCard, float>> dumpBuf, IEnumerable<TongitsCard> candidates)
    {
        dumpBuf.Clear();
        float av = GetUnknowCardAvScore();
        int max = 0;
        foreach (var card in candidates) max = Math.Max(max, card.score);
        foreach (var card in candidates) dumpBuf.Add(new(card, GetCardExpectedScore(card, av, max)));
        if (dumpBuf.Count == 0) return cardList?.cards.FirstOrDefault(c => c.decor != CardDecor.Joker);
        // A stable ascending sort: the last entry is the best, and among equal values the one last in hand order.
        var sorted = dumpBuf.Select((pair, i) => (pair, i)).OrderBy(x => x.pair.Value).ThenBy(x => x.i).Select(x => x.pair).ToList();
        dumpBuf.Clear();
        dumpBuf.AddRange(sorted);
        return dumpBuf[^1].Key;
    }
}
