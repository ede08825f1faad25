public sealed partial class PlayerTL
{
    private static readonly Comparison<List<Poker>> straightOrder = sortByLength;

    /// <summary>The singles of the by-type grouping, as one-card lists.</summary>
    public List<List<Poker>> aList = new();

    /// <summary>The pairs of the by-type grouping.</summary>
    public List<List<Poker>> bList = new();

    /// <summary>The triples of the by-type grouping.</summary>
    public List<List<Poker>> cList = new();

    /// <summary>The straights of the by-type grouping, longest first, at equal length the lower top first.</summary>
    public List<List<Poker>> dList = new();

    /// <summary>The bombs of the by-type grouping.</summary>
    public List<List<Poker>> eList = new();

    /// <summary>Every 2 the hand holds (the 2s also take part in the other groups).</summary>
    public List<Poker> fList = new();

    /// <summary>All groups in grouping order.</summary>
    public List<List<Poker>> typeList = new();

    /// <summary>While grouping: 10 × the position of the first straight in <see cref="typeList"/> + the number of straights; −1 otherwise.</summary>
    private int oneListPosition = -1;

    /// <summary>
    /// Groups the hand by kind, unless the grouping already covers every card: four consecutive pairs, fours and
    /// three consecutive pairs (the bombs), then straights, triples, pairs and singles, each group taken out before
    /// the next is looked for. Fills the group lists, <see cref="typeList"/> and <see cref="pokerList_type"/>.
    /// </summary>
    public void SortPokerByType()
    {
        if (pokerList_type.Count > 0 && pokerList_type.Count == pokerList.Count) return;

        var rest = new LordCards(new List<Poker>(pokerList));
        aList = new List<List<Poker>>();
        bList = new List<List<Poker>>();
        cList = new List<List<Poker>>();
        dList = new List<List<Poker>>();
        eList = new List<List<Poker>>();
        typeList = new List<List<Poker>>();
        fList = pokerList.FindAll(p => p.number == 15);
        rest.ScanToTable(false, false);

        for (int r = 14; r >= 3; r--)
            if (rest.cardsTable[2, r] == 4) TakeGroup(rest, eList, LowestRun(rest, r, 4, 2));
        for (int r = 3; r <= 15; r++)
            if (rest.cardsTable[0, r] == 4) TakeGroup(rest, eList, new List<Poker>(rest.m_fillCards[r]));
        for (int r = 15; r >= 3; r--)
            if (rest.cardsTable[2, r] == 3) TakeGroup(rest, eList, LowestRun(rest, r, 3, 2));

        oneListPosition = 10 * typeList.Count;
        for (int r = 15; r >= 3; r--)
        {
            int length = rest.cardsTable[1, r];
            if (length < 3) continue;
            var straight = LowestRun(rest, r - 1, length - 1, 1);
            straight.Add(rest.m_fillCards[r][^1]);
            TakeGroup(rest, dList, straight);
            oneListPosition++;
        }

        for (int r = 3; r <= 15; r++)
            if (rest.cardsTable[0, r] == 3) TakeGroup(rest, cList, new List<Poker>(rest.m_fillCards[r]));
        for (int r = 3; r <= 15; r++)
            if (rest.cardsTable[0, r] == 2) TakeGroup(rest, bList, new List<Poker>(rest.m_fillCards[r]));
        for (int r = 3; r <= 15; r++)
            if (rest.cardsTable[0, r] == 1) TakeGroup(rest, aList, new List<Poker>(rest.m_fillCards[r]));

        int straights = oneListPosition % 10;
        if (straights >= 2)
        {
            var ordered = typeList.GetRange(oneListPosition / 10, straights);
            StableSort.Sort(ordered, straightOrder);
            for (int i = 0; i < straights; i++) typeList[oneListPosition / 10 + i] = ordered[i];
            dList = ordered;
        }
        oneListPosition = -1;

        pokerList_type = new List<Poker>(pokerList.Count);
        foreach (var group in typeList)
        {
            Tool.SortCards(group);
            pokerList_type.AddRange(group);
        }
    }

    /// <summary>The <paramref name="perRank"/> lowest-suited cards of each of the <paramref name="length"/> ranks ending at <paramref name="top"/>.</summary>
    private static List<Poker> LowestRun(LordCards rest, int top, int length, int perRank)
    {
        var cards = new List<Poker>(length * perRank);
        for (int r = top - length + 1; r <= top; r++)
            for (int k = 0; k < perRank; k++) cards.Add(rest.m_fillCards[r][k]);
        return cards;
    }

    private void TakeGroup(LordCards rest, List<List<Poker>> kind, List<Poker> group)
    {
        foreach (var p in group) rest.theCards.Remove(p);
        rest.ScanToTable(false, false);
        kind.Add(group);
        typeList.Add(group);
    }

    /// <summary>
    /// The order of straights in the grouping: the longer first; at equal length (both sorted ascending) the lower
    /// top card first, by rank, then suit.
    /// </summary>
    public static int sortByLength(List<Poker> a, List<Poker> b)
    {
        if (a.Count != b.Count) return b.Count - a.Count;
        Tool.SortCards(a);
        Tool.SortCards(b);
        return Tool.SortFunction(a[^1], b[^1]);
    }
}
