namespace Tongits;

public partial class GameGroupHelp
{
    /// <summary>
    /// Whether the cards, taken as they are, form one meld: a set of 3 or 4 cards of one rank (jokers stand in for
    /// any of its cards), or a run of 3 or more cards of one suit in consecutive ranks, ace low, no wrap, no joker.
    /// </summary>
    public static bool CheckMeld(IReadOnlyList<TongitsCard> cards)
    {
        int n = cards.Count;
        if (n < 3) return false;
        Span<int> ids = n <= 64 ? stackalloc int[n] : new int[n];
        for (int i = 0; i < n; i++) ids[i] = cards[i].info.id;
        return CheckMeld(ids);
    }

    /// <summary>The meld test over card ids (see <see cref="CheckMeld(IReadOnlyList{TongitsCard})"/>).</summary>
    internal static bool CheckMeld(ReadOnlySpan<int> ids)
    {
        int n = ids.Length;
        if (n < 3) return false;
        int jokers = 0;
        foreach (int id in ids)
            if (id >= 52) jokers++;
        if (n <= 4)
        {
            // Set: every natural card has the rank of the first one; jokers fill any place.
            int reference = -1;
            bool same = true;
            foreach (int id in ids)
            {
                if (id >= 52) continue;
                if (reference < 0) reference = id % 13;
                else if (id % 13 != reference) same = false;
            }
            if (same) return true;
        }
        if (jokers > 0) return false;
        for (int i = 1; i < n; i++)
            if (ids[i] / 13 != ids[i - 1] / 13) return false;

        // Run: from the lowest rank held once, each of the next n ranks must be held exactly once.
        // On the stack: one test at a time per thread, and every thread its own counters.
        Span<int> counts = stackalloc int[13];
        foreach (int id in ids) counts[id % 13]++;
        int start = 0;
        for (int p = 0; p < 12; p++)
        {
            if (counts[p] != 1) continue;
            start = p;
            break;
        }
        for (int k = 0, p = start; k < n; k++, p++)
        {
            if (p > 12) return true;
            if (counts[p] != 1) return false;
        }
        return true;
    }

    /// <summary>Whether <paramref name="cards"/> with <paramref name="target"/> appended form one meld.</summary>
    public static bool CanGroupMeldByAdd(IReadOnlyList<TongitsCard> cards, TongitsCard target)
    {
        int n = cards.Count + 1;
        Span<int> ids = n <= 64 ? stackalloc int[n] : new int[n];
        for (int i = 0; i < cards.Count; i++) ids[i] = cards[i].info.id;
        ids[n - 1] = target.info.id;
        return CheckMeld(ids);
    }

    /// <summary>Whether <paramref name="cards"/>, without every entry that is the very object <paramref name="ingoreTarget"/>, form one meld.</summary>
    public static bool CanGroupMeldByIngore(IReadOnlyList<TongitsCard> cards, TongitsCard ingoreTarget)
    {
        Span<int> ids = cards.Count <= 64 ? stackalloc int[cards.Count] : new int[cards.Count];
        int n = 0;
        for (int i = 0; i < cards.Count; i++)
            if (!ReferenceEquals(cards[i], ingoreTarget)) ids[n++] = cards[i].info.id;
        return CheckMeld(ids[..n]);
    }

    /// <summary>
    /// The kind of a meld from its first two cards: <see cref="MeldType.Run"/> when they share a suit,
    /// <see cref="MeldType.Kind"/> otherwise.
    /// </summary>
    /// <exception cref="ArgumentException">The sequence holds fewer than two cards.</exception>
    public static MeldType GetMeldType(IEnumerable<TongitsCard> cards)
    {
        CardDecor first = default;
        int seen = 0;
        foreach (var card in cards)
        {
            if (seen == 0) first = card.info.decor;
            else return card.info.decor == first ? MeldType.Run : MeldType.Kind;
            seen++;
        }
        throw new ArgumentException("input cards count error,count must > 3");
    }

    /// <summary>Whether <paramref name="card"/> can be laid off onto the exposed meld <paramref name="group"/>.</summary>
    public static bool CanSapaw(CardGroup group, TongitsCard card)
    {
        if (!group.isMeld || card.info.decor == CardDecor.Joker) return false;
        var cards = group.cards;
        // Exposed melds keep jokers last, so their first card is a natural one.
        var first = cards[0].info;
        if (first.decor != cards[1].info.decor) return card.info.point == first.point;
        int low = int.MaxValue, high = int.MinValue;
        foreach (var c in cards)
        {
            int p = (int)c.info.point;
            if (p < low) low = p;
            if (p > high) high = p;
        }
        int point = (int)card.info.point;
        return card.info.decor == first.decor && (point == low - 1 || point == high + 1);
    }

    /// <summary>Whether laying <paramref name="card"/> off onto <paramref name="group"/> is a sagasa: the group is a set of the card's rank.</summary>
    public static bool CanSagasa(CardGroup group, TongitsCard card) =>
        group.isMeld
        && card.info.decor != CardDecor.Joker
        && GetMeldType(group.cards) == MeldType.Kind
        && card.info.point == group.cards[0].info.point;

    /// <summary>A lay-off that is not a sagasa.</summary>
    public static bool CanSapawButNotSagasa(CardGroup group, TongitsCard card) => CanSapaw(group, card) && !CanSagasa(group, card);

    /// <summary>Whether <paramref name="target"/> forms a set or a run with <paramref name="cards"/>, each card counted freely.</summary>
    public bool HaveGroupMeld(IEnumerable<TongitsCard> cards, TongitsCard target)
    {
        ClearBuf();
        SetBuf(cards);
        SetBuf(target);
        return CanKind_IgnoreConflict(target) || CanRun_IgnoreConflict(target);
    }

    /// <summary>
    /// The melds <paramref name="target"/> would complete with <paramref name="cards"/>: the whole occupied stretch
    /// of its suit around it and every loaded card of its rank, each when it holds 3 or more cards, marked as melds
    /// and ordered fewer cards first, then lower score. The two may share cards; the player chooses one.
    /// </summary>
    public List<CardGroup> GetChowMeldsBy(IEnumerable<TongitsCard> cards, TongitsCard target)
    {
        ClearBuf();
        SetBuf(cards);
        SetBuf(target);
        bool run = CanRun_IgnoreConflict(target);
        bool kind = CanKind_IgnoreConflict(target);
        var melds = new List<CardGroup>(run && kind ? 2 : 1);
        if (run) melds.Add(new CardGroup(GetAutoRowEab_IgnoreConflict(target)) { isMeld = true });
        if (kind) melds.Add(new CardGroup(CanKindCards_IgnoreConflict((int)target.info.point)) { isMeld = true });
        StableSort.Sort(melds, TongitsCard.GroupCompare);
        return melds;
    }

    /// <summary>The same as <see cref="GetChowMeldsBy"/>.</summary>
    public List<CardGroup> GetChowMelds_Joker_By(IEnumerable<TongitsCard> cards, TongitsCard target) => GetChowMeldsBy(cards, target);

    /// <summary>
    /// The one meld <paramref name="target"/> would best belong to with <paramref name="cards"/>: its set or its
    /// run, the longer one, and at equal length the run when the sum of its ranks (from 0) is at least the set's;
    /// none when it completes neither.
    /// </summary>
    public CardGroup? GetMeld(IEnumerable<TongitsCard> cards, TongitsCard target)
    {
        ClearBuf();
        SetBuf(cards);
        SetBuf(target);
        int point = (int)target.info.point, row = (int)target.info.decor;
        int k = CanKindPointCount(point);
        int s = point, e = point + 1;
        while (s > 0 && buf[row, s - 1].card != null) s--;
        while (e < 13 && buf[row, e].card != null) e++;
        int r = e - s;
        if (k < 3 && r < 3) return null;
        if (r < 3) return new CardGroup(CanKindCards(point));
        if (k < 3) return new CardGroup(GetRowIEab(buf, row, s, e));
        int rankSum = 0;
        for (int c = s; c < e; c++) rankSum += c;
        bool preferRun = r > k || (r == k && rankSum >= k * point);
        return preferRun ? new CardGroup(GetRowIEab(buf, row, s, e)) : new CardGroup(CanKindCards(point));
    }

    /// <summary>The sum of the cards' scores.</summary>
    public static int Sum(IEnumerable<TongitsCard> cards)
    {
        int sum = 0;
        foreach (var card in cards) sum += card.info.score;
        return sum;
    }

    /// <summary>Two card values by id, ascending.</summary>
    public static int CardInfoIDCompare(CardInfo a, CardInfo b) => a.id.CompareTo(b.id);

    /// <summary>Two card values by score, ascending.</summary>
    public static int CardInfoScoreCompare(CardInfo a, CardInfo b) => a.score.CompareTo(b.score);
}
