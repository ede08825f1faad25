using Engine;

/// <summary>
/// The hand analyser of one seat for one deal: the per-rank count tables of its cards, the instant-win scan, the
/// best split of the hand into plays and the candidate plays that beat a given play.
/// </summary>
public sealed partial class LordCards
{
    /// <summary>The instant-win result: at most one entry, kind key → the cards that make it.</summary>
    public Dictionary<int, List<Poker>> winList = new();

    /// <summary>The seat index.</summary>
    public int Index;

    /// <summary>The deal record, whose memory of splits the analyser shares; none for a stand-alone analyser.</summary>
    public GameInfo? theGame;

    /// <summary>The seat's cards, kept in step with its hand.</summary>
    public List<Poker> theCards;

    /// <summary>The cards by rank number (3 to 15 used), each list in ascending suit order.</summary>
    public List<Poker>[] m_fillCards = new List<Poker>[16];

    /// <summary>
    /// By row and rank number r from 3 to 15: row 0 counts the cards of rank r; row k (1 to 4) is 0 when fewer than
    /// k cards of rank r are held, 1 at the 2 (which never extends a run), else row k at r − 1 plus 1. So row 1 is the
    /// length of the run of held ranks ending at r, row 2 the run of pairs, row 3 of triples, row 4 of fours.
    /// </summary>
    public int[,] cardsTable = new int[5, 16];

    /// <summary>Splits memorised when there is no deal record to share them.</summary>
    private Dictionary<string, OneHand>? ownMemo;

    /// <summary>The split of no cards, shared within the split's recursion.</summary>
    private OneHand? noCards;

    /// <summary>Cards the split's recursion has taken out, to be put back in order.</summary>
    private readonly List<Poker> taken = new(13);

    /// <summary>An analyser over <paramref name="cards"/> (the list is kept, not copied) for seat <paramref name="index"/> of a deal.</summary>
    public LordCards(List<Poker> cards, GameInfo? game = null, int index = -1)
    {
        theCards = cards;
        theGame = game;
        Index = index;
        for (int r = 0; r < m_fillCards.Length; r++) m_fillCards[r] = new List<Poker>(4);
    }

    private Dictionary<string, OneHand> Memo => theGame?.powerOfCards ?? (ownMemo ??= new Dictionary<string, OneHand>());

    /// <summary>Copies <paramref name="other"/>'s cards (into a new list), deal record and count table into this analyser.</summary>
    public LordCards Clone(LordCards other)
    {
        theCards = new List<Poker>(other.theCards);
        theGame = other.theGame;
        Array.Copy(other.cardsTable, cardsTable, cardsTable.Length);
        for (int r = 0; r < m_fillCards.Length; r++)
        {
            m_fillCards[r].Clear();
            m_fillCards[r].AddRange(other.m_fillCards[r]);
        }
        return this;
    }

    /// <summary>Removes each given card from the analyser's cards and gives those removed; a card not held is logged and skipped.</summary>
    public List<Poker> RemoveSubset(IEnumerable<Poker> subset)
    {
        var removed = new List<Poker>();
        foreach (var p in subset)
        {
            if (theCards.Remove(p)) removed.Add(p);
            else Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "no subset for {0} found", p));
        }
        return removed;
    }

    /// <summary>
    /// Rebuilds the count tables from the cards (sorting them ascending); with <paramref name="getWinList"/> also
    /// runs the instant-win scan, where <paramref name="first"/> marks the seat that leads the hand.
    /// </summary>
    public void ScanToTable(bool getWinList, bool first)
    {
        Tool.SortCards(theCards);
        Array.Clear(cardsTable);
        for (int r = 0; r < m_fillCards.Length; r++) m_fillCards[r].Clear();
        foreach (var p in theCards)
            if (p.number >= 3 && p.number <= 15) m_fillCards[p.number].Add(p);
        for (int r = 3; r <= 15; r++)
        {
            int n = m_fillCards[r].Count;
            cardsTable[0, r] = n;
            for (int k = 1; k <= 4; k++)
                cardsTable[k, r] = n < k ? 0 : r == 15 ? 1 : cardsTable[k, r - 1] + 1;
        }
        if (getWinList) ScanWins(first);
    }

    /// <summary>
    /// The instant-win scan, from the 2 down to the 3; at each rank the first of these ends it: four 2s (key 1); the
    /// dragon 3 to ace (7); five consecutive pairs (4); six consecutive pairs (6); the sixth rank holding a pair (0,
    /// six pairs); and, for the leader only, four consecutive pairs from 3 (10) or three consecutive pairs from 3 (8)
    /// with the 3 of spades, or four 3s (9).
    /// </summary>
    private void ScanWins(bool first)
    {
        winList.Clear();
        var pairs = new List<Poker>(12);
        int pairRanks = 0;
        bool spade3 = m_fillCards[3].Count > 0 && m_fillCards[3][0].type == 0;
        for (int r = 15; r >= 3; r--)
        {
            int n = cardsTable[0, r];
            if (r == 15 && n == 4) { winList[1] = new List<Poker>(m_fillCards[15]); return; }
            if (cardsTable[1, r] == 12) { winList[7] = LowestInOrder(1, r - 11, r); return; }
            if (cardsTable[2, r] == 5) { winList[4] = LowestInOrder(2, r - 4, r); return; }
            if (cardsTable[2, r] == 6) { winList[6] = LowestInOrder(2, r - 5, r); return; }
            if (n >= 2)
            {
                pairs.Add(m_fillCards[r][0]);
                pairs.Add(m_fillCards[r][1]);
                if (++pairRanks == 6) { winList[0] = pairs; return; }
            }
            if (!first) continue;
            if (r == 6 && cardsTable[2, 6] == 4 && spade3) { winList[10] = LowestInOrder(2, 3, 6); return; }
            if (r == 5 && cardsTable[2, 5] == 3 && spade3) { winList[8] = LowestInOrder(2, 3, 5); return; }
            if (r == 3 && n == 4) { winList[9] = new List<Poker>(m_fillCards[3]); return; }
        }
    }

    /// <summary>
    /// The shape key of the hand: for each held rank from 3 to 15 the letter 65 + rank and the letter 97 + count, so
    /// 3, 3, 5, K gives "DcFbNb". Suits play no part. Reads the count tables.
    /// </summary>
    public string GetKey()
    {
        Span<int> counts = stackalloc int[16];
        CopyCounts(counts);
        Span<char> buffer = stackalloc char[26];
        return new string(WriteKey(buffer, counts));
    }

    /// <summary>The shape key of the cards per rank in <paramref name="counts"/> (ranks 3 to 15).</summary>
    private static ReadOnlySpan<char> WriteKey(Span<char> buffer, ReadOnlySpan<int> counts)
    {
        int length = 0;
        for (int r = 3; r <= 15; r++)
        {
            int n = counts[r];
            if (n <= 0) continue;
            buffer[length++] = (char)(65 + r);
            buffer[length++] = (char)(97 + n);
        }
        return buffer[..length];
    }

    /// <summary>The cards per rank of the last scan, ranks 3 to 15.</summary>
    private void CopyCounts(Span<int> counts)
    {
        for (int r = 3; r <= 15; r++) counts[r] = cardsTable[0, r];
    }

    /// <summary>
    /// The <paramref name="perRank"/> lowest-suited cards of each rank from <paramref name="low"/> to
    /// <paramref name="high"/>, ranks ascending, read from the sorted cards (the tables may be stale).
    /// </summary>
    private List<Poker> LowestInOrder(int perRank, int low, int high)
    {
        var cards = new List<Poker>(perRank * (high - low + 1));
        int taken = 0, rank = 0;
        foreach (var p in theCards)
        {
            if (p.number < low || p.number > high) continue;
            if (p.number != rank)
            {
                rank = p.number;
                taken = 0;
            }
            if (taken++ < perRank) cards.Add(p);
        }
        return cards;
    }
}
