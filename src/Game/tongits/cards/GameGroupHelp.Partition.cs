using static Tongits.MeldMasks;

namespace Tongits;

public partial class GameGroupHelp
{
    private static readonly GroupsCompare cardsFirst = CompareTo;
    private static readonly GroupsCompare scoreFirst = Compare_Score_Count;

    /// <summary>
    /// The best grouping of <paramref name="cards"/> in the modes without jokers (a joker among the cards is never
    /// used), ranked by <paramref name="groupsCompare"/>: new groups, each marked as a meld with its cards jokers
    /// last, rank ascending, suit descending; sets by rank, then runs by suit. Empty when the cards hold no meld.
    /// </summary>
    /// <exception cref="ArgumentException">The comparison is neither <see cref="CompareTo(IEnumerable{CardGroup}, IEnumerable{CardGroup})"/> nor <see cref="Compare_Score_Count"/>.</exception>
    public List<CardGroup> GetBestGroups(IEnumerable<TongitsCard> cards, GroupsCompare groupsCompare)
    {
        var rank = RankingOf(groupsCompare);
        ClearBuf();
        SetBuf(cards);
        search.BestNormal(loaded, rank);
        return MakeGroups(true);
    }

    /// <summary>
    /// The best grouping of <paramref name="cards"/> in the Joker mode, jokers standing in for set cards, ranked by
    /// <paramref name="groupsCompare"/>. The search is exact: no legal grouping ranks higher. When the joker
    /// builder's own search already reaches the best rank, its grouping is the one returned.
    /// </summary>
    /// <exception cref="ArgumentException">The comparison is neither <see cref="CompareTo(IEnumerable{CardGroup}, IEnumerable{CardGroup})"/> nor <see cref="Compare_Score_Count"/>.</exception>
    public List<CardGroup> GetBestGroups_Joker(IEnumerable<TongitsCard> cards, GroupsCompare groupsCompare)
    {
        var rank = RankingOf(groupsCompare);
        ClearBuf();
        SetBuf(cards);
        search.BestJoker(loaded, rank);
        return MakeGroups(true);
    }

    /// <summary>
    /// Among the groupings of <paramref name="cards"/> plus <paramref name="target"/> (the top discard), the best one
    /// that puts <paramref name="target"/> in a meld, ranked by <see cref="CompareTo(IEnumerable{CardGroup}, IEnumerable{CardGroup})"/>;
    /// jokers are not used. Empty when no grouping melds the target.
    /// </summary>
    public List<CardGroup> GetBestGroupsBy(IEnumerable<TongitsCard> cards, TongitsCard target)
    {
        ClearBuf();
        SetBuf(cards);
        SetBuf(target);
        search.BestNormal(loaded, PartitionRanking.CardsFirst, target.info.id);
        return MakeGroups(true);
    }

    /// <summary>The same as <see cref="GetBestGroupsBy"/>.</summary>
    public List<CardGroup> GetBestGroups_Joker_By(IEnumerable<TongitsCard> cards, TongitsCard target) => GetBestGroupsBy(cards, target);

    /// <summary>
    /// Whether all of <paramref name="cards"/> can be split into melds in <paramref name="tongitsMode"/>;
    /// <paramref name="bestGroups"/> receives the split (empty when there is none).
    /// </summary>
    public bool CheckFullMeld(IReadOnlyList<TongitsCard> cards, TongitsMode tongitsMode, out List<CardGroup> bestGroups) =>
        tongitsMode == TongitsMode.Joker ? CanFullMeld_Joker(cards, out bestGroups) : CanFullMeld_Normal(cards, out bestGroups);

    /// <summary>The full-meld test without jokers: the first full split in search order.</summary>
    public bool CanFullMeld_Normal(IReadOnlyList<TongitsCard> cards, out List<CardGroup> bestGroups)
    {
        ClearBuf();
        SetBuf(cards);
        // A card given twice can never be melded twice.
        bool full = Count(loaded) == cards.Count && search.FullNormal(loaded);
        bestGroups = full ? MakeGroups(true) : new List<CardGroup>();
        return full;
    }

    /// <summary>The full-meld test with jokers standing in for set cards; a legal full split is never missed.</summary>
    public bool CanFullMeld_Joker(IReadOnlyList<TongitsCard> cards, out List<CardGroup> bestGroups)
    {
        ClearBuf();
        SetBuf(cards);
        bool full = Count(loaded) == cards.Count && search.FullJoker(loaded);
        bestGroups = full ? MakeGroups(true) : new List<CardGroup>();
        return full;
    }

    /// <summary>
    /// The deadwood of <paramref name="cards"/> in <paramref name="tongitsMode"/>: the score sum of its cards left
    /// outside the best grouping (by <see cref="CompareTo(IEnumerable{CardGroup}, IEnumerable{CardGroup})"/>).
    /// <paramref name="bankerCard"/>, when given, may join melds but is not itself counted. Afterwards each card of
    /// the best groups points at its (unmarked, unsorted) group and every other card of <paramref name="cards"/> at none.
    /// </summary>
    public int GetCardsBestScore(TongitsMode tongitsMode, IReadOnlyList<TongitsCard> cards, TongitsCard? bankerCard) =>
        tongitsMode == TongitsMode.Joker ? GetCardsBestScore_Joker(cards, bankerCard) : GetCardsBestScore(cards, bankerCard);

    /// <summary>The deadwood without jokers (see <see cref="GetCardsBestScore(TongitsMode, IReadOnlyList{TongitsCard}, TongitsCard?)"/>).</summary>
    public int GetCardsBestScore(IReadOnlyList<TongitsCard> cards, TongitsCard? bankerCard)
    {
        LoadForScore(cards, bankerCard);
        search.BestNormal(loaded, PartitionRanking.CardsFirst);
        return ScoreOutside(cards);
    }

    /// <summary>The deadwood with jokers standing in for set cards (see <see cref="GetCardsBestScore(TongitsMode, IReadOnlyList{TongitsCard}, TongitsCard?)"/>).</summary>
    public int GetCardsBestScore_Joker(IReadOnlyList<TongitsCard> cards, TongitsCard? bankerCard)
    {
        LoadForScore(cards, bankerCard);
        search.BestJoker(loaded, PartitionRanking.CardsFirst);
        return ScoreOutside(cards);
    }

    private void LoadForScore(IReadOnlyList<TongitsCard> cards, TongitsCard? bankerCard)
    {
        ClearBuf();
        for (int i = 0; i < cards.Count; i++) SetBuf(cards[i]);
        if (bankerCard != null) SetBuf(bankerCard);
    }

    private int ScoreOutside(IReadOnlyList<TongitsCard> cards)
    {
        for (int i = 0; i < cards.Count; i++) cards[i].itemRoot = null;
        // Making the groups points their cards at them; nobody keeps the groups.
        LinkGroups(false, null);
        int sum = 0;
        for (int i = 0; i < cards.Count; i++)
            if (cards[i].itemRoot == null) sum += cards[i].info.score;
        return sum;
    }

    /// <summary>
    /// Ranks two partitions by their totals: more cards in groups is better, then more score, then fewer groups.
    /// Negative when <paramref name="other"/> is better than <paramref name="cardGroups"/>, positive when worse.
    /// </summary>
    public static int CompareTo(IEnumerable<CardGroup> cardGroups, IEnumerable<CardGroup> other)
    {
        Totals(cardGroups, out int cards, out int score, out int groups);
        Totals(other, out int cards2, out int score2, out int groups2);
        if (cards2 != cards) return cards2 > cards ? -1 : 1;
        if (score2 != score) return score2 > score ? -1 : 1;
        if (groups2 != groups) return groups2 < groups ? -1 : 1;
        return 0;
    }

    /// <summary>Ranks two partitions score first: more score, then more cards, then fewer groups.</summary>
    public static int Compare_Score_Count(IEnumerable<CardGroup> cardGroups, IEnumerable<CardGroup> other)
    {
        Totals(cardGroups, out int cards, out int score, out int groups);
        Totals(other, out int cards2, out int score2, out int groups2);
        if (score2 != score) return score2 > score ? -1 : 1;
        if (cards2 != cards) return cards2 > cards ? -1 : 1;
        if (groups2 != groups) return groups2 < groups ? -1 : 1;
        return 0;
    }

    /// <summary>Two single groups by card count, then stored score sum, both ascending.</summary>
    public static int CompareTo(CardGroup cardGroup, CardGroup other)
    {
        if (cardGroup.count != other.count) return cardGroup.count < other.count ? -1 : 1;
        return cardGroup.scoreSum == other.scoreSum ? 0 : cardGroup.scoreSum < other.scoreSum ? -1 : 1;
    }

    private static void Totals(IEnumerable<CardGroup> groups, out int cards, out int score, out int count)
    {
        cards = score = count = 0;
        foreach (var g in groups)
        {
            cards += g.count;
            score += g.scoreSum;
            count++;
        }
    }

    private static PartitionRanking RankingOf(GroupsCompare groupsCompare)
    {
        if (groupsCompare == cardsFirst) return PartitionRanking.CardsFirst;
        if (groupsCompare == scoreFirst) return PartitionRanking.ScoreFirst;
        throw new ArgumentException("The partition search ranks by GameGroupHelp.CompareTo or GameGroupHelp.Compare_Score_Count.", nameof(groupsCompare));
    }

    /// <summary>Turns the search's group masks into a new list of new groups of the loaded card objects.</summary>
    private List<CardGroup> MakeGroups(bool markAndSort)
    {
        var result = new List<CardGroup>(search.GroupCount);
        LinkGroups(markAndSort, result);
        return result;
    }

    /// <summary>Makes a group of the loaded card objects for each of the search's group masks, added to <paramref name="result"/> when given.</summary>
    private void LinkGroups(bool markAndSort, List<CardGroup>? result)
    {
        for (int g = 0; g < search.GroupCount; g++)
        {
            ulong mask = search.Groups[g];
            int n = 0;
            while (mask != 0)
            {
                int id = System.Numerics.BitOperations.TrailingZeroCount(mask);
                groupScratch[n++] = buf[id / 13, id % 13].card!;
                mask &= mask - 1;
            }
            var group = new CardGroup(new ReadOnlySpan<TongitsCard>(groupScratch, 0, n));
            if (markAndSort)
            {
                group.isMeld = true;
                group.DefaultSort();
            }
            result?.Add(group);
        }
        Array.Clear(groupScratch);
    }
}
