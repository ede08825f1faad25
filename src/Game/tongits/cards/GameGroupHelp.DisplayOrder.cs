namespace Tongits;

public partial class GameGroupHelp
{
    // Candidate and best splits of the display-order search as (start, end) position pairs; a group object is
    // made only for the split that wins.
    private readonly int[] candidateRanges = new int[2 * 18];
    private readonly int[] bestRanges = new int[2 * 18];
    private int candidateCount, bestCount;
    private long bestRangeKey;

    /// <summary>
    /// Splits the hand, in display order, into non-overlapping stretches of adjacent cards that form melds, choosing
    /// where a card could go either way so that the most cards, then the most points, end up in melds (then the
    /// fewest groups; the first such split found wins). Cards never move: a run lies in one adjacent stretch of one
    /// suit, a set in an adjacent stretch of one rank with jokers standing in. Returns new groups marked as melds,
    /// their cards in display order, by increasing position.
    /// </summary>
    /// <exception cref="ArgumentException">The hand holds more than 18 cards.</exception>
    public List<GroupAndRange> GetGroupsByCurSort(IReadOnlyList<TongitsCard> cards)
    {
        if (cards.Count > buf2.Length) throw new ArgumentException($"A hand in display order holds at most {buf2.Length} cards.", nameof(cards));
        foreach (var cell in buf2)
        {
            cell.card = null;
            cell.Clear();
        }
        int count = cards.Count;
        for (int i = 0; i < count; i++) buf2[i].card = cards[i];

        var conflicts = GetConflictCardsBySort(count);
        bestCount = 0;
        bestRangeKey = 0;
        SearchBySort(conflicts, 0, count);

        var best = new List<GroupAndRange>(bestCount);
        for (int g = 0; g < bestCount; g++)
        {
            int start = bestRanges[2 * g], end = bestRanges[2 * g + 1];
            best.Add(new GroupAndRange(new CardGroup(GetBuf2CardsIE(start, end)) { isMeld = true }, start, end));
        }
        return best;
    }

    /// <summary>
    /// The positions that need a choice, in order: every joker, and every card that can lie in a run and in a set
    /// where it stands.
    /// </summary>
    public List<int> GetConflictCardsBySort(int count)
    {
        var conflicts = new List<int>();
        for (int i = 0; i < count; i++)
        {
            var card = buf2[i].card;
            if (card == null) continue;
            if (card.info.decor == CardDecor.Joker || (GetThisCardCanRunBySort(i, count) && GetThisCardCanKindBySort(i, count)))
                conflicts.Add(i);
        }
        return conflicts;
    }

    /// <summary>
    /// Whether a run lies in the same-suit stretch around position <paramref name="idx"/>. Windows are tried from
    /// the stretch's first card, longest first, so the run found need not hold the card itself; its cells are
    /// flagged and later questions about them answer at once.
    /// </summary>
    public bool GetThisCardCanRunBySort(int idx, int count)
    {
        var cell = buf2[idx];
        if (count < 3 || cell.card == null || cell.card.info.decor == CardDecor.Joker) return false;
        if (cell.run) return true;
        var decor = cell.card.info.decor;
        int end = idx, start = idx;
        while (end + 1 < count && buf2[end + 1].card is { } next && next.info.decor == decor) end++;
        while (start > 0 && buf2[start - 1].card is { } prev && prev.info.decor == decor) start--;
        for (; end - start + 1 >= 3; end--)
        {
            if (!Consecutive(start, end)) continue;
            for (int i = start; i <= end; i++) buf2[i].run = true;
            return true;
        }
        return false;
    }

    /// <summary>
    /// Whether a set lies around position <paramref name="idx"/>: the card with the neighbours to its right, then
    /// to its left, that are jokers or of its rank, up to 4 cards. Its cells are flagged.
    /// </summary>
    public bool GetThisCardCanKindBySort(int idx, int count)
    {
        var cell = buf2[idx];
        if (count < 3 || cell.card == null) return false;
        if (cell.kind) return true;
        if (cell.card.info.decor == CardDecor.Joker) return false;
        var point = cell.card.info.point;
        int start = idx, end = idx;
        while (end + 1 < count && end - start + 1 < 4 && buf2[end + 1].card is { } next && (next.info.decor == CardDecor.Joker || next.info.point == point)) end++;
        while (start > 0 && end - start + 1 < 4 && buf2[start - 1].card is { } prev && (prev.info.decor == CardDecor.Joker || prev.info.point == point)) start--;
        if (end - start + 1 < 3) return false;
        for (int i = start; i <= end; i++) buf2[i].kind = true;
        return true;
    }

    /// <summary>The cards of positions <paramref name="start"/> to <paramref name="end"/>, both inclusive.</summary>
    public IEnumerable<TongitsCard> GetBuf2CardsIE(int start, int end)
    {
        for (int i = start; i <= end; i++)
        {
            var card = buf2[i].card;
            if (card != null) yield return card;
        }
    }

    /// <summary>
    /// Ranks two display-order splits as <see cref="CompareTo(IEnumerable{CardGroup}, IEnumerable{CardGroup})"/>
    /// ranks partitions; negative when <paramref name="other"/> is better.
    /// </summary>
    public static int GroupAndRangeCompareTo(IReadOnlyList<GroupAndRange> cardGroups, IReadOnlyList<GroupAndRange> other)
    {
        long a = 0, b = 0;
        foreach (var g in cardGroups) a += PartitionRanking.CardsFirst.Key(g.group.count, g.group.scoreSum, 1);
        foreach (var g in other) b += PartitionRanking.CardsFirst.Key(g.group.count, g.group.scoreSum, 1);
        return b > a ? -1 : b < a ? 1 : 0;
    }

    // For each choice cell: "run, or a joker joins the set before it" first, then "set, or a joker starts the set
    // after it"; ties keep the first split found.
    private void SearchBySort(List<int> conflicts, int i, int count)
    {
        if (i == conflicts.Count)
        {
            long key = GroupsByBuf2(count);
            if (key <= bestRangeKey) return;
            bestRangeKey = key;
            bestCount = candidateCount;
            Array.Copy(candidateRanges, bestRanges, 2 * candidateCount);
            return;
        }
        var cell = buf2[conflicts[i]];
        cell.SetMeldType_1();
        SearchBySort(conflicts, i + 1, count);
        cell.SetMeldType_2();
        SearchBySort(conflicts, i + 1, count);
        cell.SetMeldType_All();
    }

    /// <summary>One greedy pass from the left: at each position a run if one starts there, else a set; returns the split's key.</summary>
    private long GroupsByBuf2(int count)
    {
        candidateCount = 0;
        long key = 0;
        int i = 0;
        while (i < count)
        {
            var cell = buf2[i];
            var card = cell.card;
            if (card == null)
            {
                i++;
                continue;
            }
            int end = -1;
            if (cell.canRun && card.info.decor != CardDecor.Joker) end = RunFrom(i, count);
            if (end < 0 && cell.canKind) end = SetFrom(i, count);
            if (end < 0)
            {
                i++;
                continue;
            }
            candidateRanges[2 * candidateCount] = i;
            candidateRanges[2 * candidateCount + 1] = end;
            candidateCount++;
            int score = 0;
            for (int k = i; k <= end; k++) score += buf2[k].card!.info.score;
            key += PartitionRanking.CardsFirst.Key(end - i + 1, score, 1);
            i = end + 1;
        }
        return key;
    }

    private int RunFrom(int i, int count)
    {
        var decor = buf2[i].card!.info.decor;
        int end = i;
        while (end + 1 < count && buf2[end + 1] is { card: { } next } c && next.info.decor == decor && c.canRun) end++;
        for (; end - i + 1 >= 3; end--)
            if (Consecutive(i, end)) return end;
        return -1;
    }

    private int SetFrom(int i, int count)
    {
        var first = buf2[i];
        TongitsCard? reference = first.card;
        if (reference!.info.decor == CardDecor.Joker)
        {
            if (first.jokerMeld == JokerMeldType.Front) return -1;
            reference = null;
        }
        int end = i;
        while (end + 1 < count)
        {
            var next = buf2[end + 1];
            if (!next.canKind || next.card == null || next.jokerMeld == JokerMeldType.Back || end - i + 1 >= 4) break;
            bool joker = next.card.info.decor == CardDecor.Joker;
            if (reference == null && !joker) reference = next.card;
            if (reference != null && !joker && next.card.info.point != reference.info.point) break;
            end++;
        }
        return end - i + 1 >= 3 ? end : -1;
    }

    /// <summary>Whether the cards of positions start to end hold consecutive ranks (they share a suit, so no rank repeats).</summary>
    private bool Consecutive(int start, int end)
    {
        int low = 13, high = -1;
        for (int k = start; k <= end; k++)
        {
            int p = (int)buf2[k].card!.info.point;
            if (p < low) low = p;
            if (p > high) high = p;
        }
        return high - low == end - start;
    }
}
