using Engine;

public sealed partial class LordCards
{
    /// <summary>
    /// The best split of the hand into plays, by total power, remembered by hand shape for the rest of the deal (the
    /// first evaluation of a shape stands for every seat). Only plays holding the hand's top rank are tried, each with
    /// the best split of what it leaves; a play within 1.0 of the best total also replaces it when the play is of
    /// lower power than the best one's.
    /// </summary>
    /// <remarks>
    /// Example: 3, 4, 5, 6, 7 could be five singles (together about −790) or one straight (about −166): the straight
    /// wins by far, one play. An empty hand is power 0 with no plays and is not remembered.
    /// </remarks>
    public OneHand CalcPowerValue()
    {
        if (theCards.Count == 0) return new OneHand { totalPower = 0, Index = Index };
        ScanToTable(false, false);
        Span<int> counts = stackalloc int[16];
        CopyCounts(counts);
        return Split(counts);
    }

    /// <summary>The best split of the hand without the candidate's cards; the analyser's cards and tables are as before afterwards.</summary>
    public OneHand CalcPowerByRemoveNode(AINode node)
    {
        ScanToTable(false, false);
        Span<int> counts = stackalloc int[16];
        CopyCounts(counts);
        var rest = SplitWithout(node.mainNum, node.seralNum, node.value, counts, node.cards, inner: false);
        ScanToTable(false, false);
        return rest;
    }

    /// <summary>
    /// The split of the cards, whose ranks <paramref name="counts"/> holds; the cards are sorted, and the recursion
    /// keeps them so (it takes plays out and puts them back in order), which spares a count of the tables per shape.
    /// </summary>
    private OneHand Split(ReadOnlySpan<int> counts)
    {
        int top = 0;
        for (int r = 15; r >= 3 && top == 0; r--)
            if (counts[r] > 0) top = r;
        if (top == 0) return new OneHand { totalPower = 0, Index = Index };

        Span<char> buffer = stackalloc char[26];
        var key = WriteKey(buffer, counts);
        var memo = Memo.GetAlternateLookup<ReadOnlySpan<char>>();
        if (memo.TryGetValue(key, out var known)) return known;

        Span<(int MainNum, int SeralNum)> tried = stackalloc (int, int)[20];
        int triedCount = TopRankShapes(top, counts, tried);
        int topSuit = theCards[^1].type;

        float bestTotal = -1_000_000_000f, bestPlayPower = AINode.PowerOf(0, 0, 0, Index, theGame);
        (int MainNum, int SeralNum) bestShape = default;
        OneHand? bestRest = null;
        foreach (var shape in tried[..triedCount])
        {
            var rest = SplitWithout(shape.MainNum, shape.SeralNum, top, counts, null, inner: true);
            float power = AINode.PowerOf(shape.MainNum, shape.SeralNum, top, Index, theGame);
            float total = rest.totalPower + power;
            if (total > bestTotal || (Math.Abs(total - bestTotal) < 1f && bestPlayPower > power))
            {
                if (rest.handNum != rest.nodeList.Count) Log.Info("here");
                bestTotal = total;
                bestShape = shape;
                bestRest = rest;
                bestPlayPower = power;
            }
        }

        var bestPlay = AINode.Make(bestShape.MainNum, bestShape.SeralNum, top, topSuit, Index, theGame,
            LowestInOrder(bestShape.MainNum, top - bestShape.SeralNum + 1, top));
        var plays = new List<AINode>(bestRest!.nodeList.Count + 1);
        plays.AddRange(bestRest.nodeList);
        plays.Add(bestPlay);
        var best = new OneHand(bestTotal, bestPlay, plays, Index) { handNum = bestRest.handNum + 1 };
        memo[key.ToString()] = best;
        return best;
    }

    /// <summary>
    /// The best split of the hand without a play of <paramref name="mainNum"/> cards per rank over
    /// <paramref name="seralNum"/> ranks ending at <paramref name="top"/>: from the memory when the remainder's shape is
    /// known, otherwise worked out with the play's cards (<paramref name="cards"/>, or the lowest-suited ones) taken
    /// out and put back. Within the split's own recursion (<paramref name="inner"/>) an empty remainder is one shared
    /// record, which nothing there changes.
    /// </summary>
    private OneHand SplitWithout(int mainNum, int seralNum, int top, ReadOnlySpan<int> counts, List<Poker>? cards, bool inner)
    {
        Span<int> rest = stackalloc int[16];
        counts.CopyTo(rest);
        int low = top - seralNum + 1;
        for (int r = low; r <= top; r++) rest[r] -= mainNum;

        Span<char> buffer = stackalloc char[26];
        var key = WriteKey(buffer, rest);
        if (key.Length == 0) return inner ? (noCards ??= new OneHand { totalPower = 0, Index = Index }) : new OneHand { totalPower = 0, Index = Index };
        if (Memo.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(key, out var known)) return known;

        if (cards is not null)
        {
            Take(cards);
            var split = Split(rest);
            Restore(cards, 0);
            return split;
        }

        int mark = taken.Count;
        TakeLowest(mainNum, low, top);
        var result = Split(rest);
        Restore(taken, mark);
        taken.RemoveRange(mark, taken.Count - mark);
        return result;
    }

    /// <summary>
    /// The shapes of the plays holding top rank <paramref name="t"/> that the split tries, in this order: the single,
    /// the straights ending at t from 3 cards up, the pair, the runs of pairs ending at t from 3 pairs up, the triple,
    /// the four. Each play takes the lowest-suited cards it needs, rank by rank upwards; its top suit is that of the
    /// highest-suited card of rank t held. A 2 never extends a run.
    /// </summary>
    private static int TopRankShapes(int t, ReadOnlySpan<int> counts, Span<(int MainNum, int SeralNum)> shapes)
    {
        int n = counts[t], count = 0;
        shapes[count++] = (1, 1);
        for (int length = 3; length <= RunEndingAt(t, counts, 1); length++) shapes[count++] = (1, length);
        if (n >= 2)
        {
            shapes[count++] = (2, 1);
            for (int length = 3; length <= RunEndingAt(t, counts, 2); length++) shapes[count++] = (2, length);
        }
        if (n >= 3) shapes[count++] = (3, 1);
        if (n >= 4) shapes[count++] = (4, 1);
        return count;
    }

    /// <summary>The length of the run of ranks holding <paramref name="k"/> cards or more that ends at <paramref name="t"/> (row k of the count tables).</summary>
    private static int RunEndingAt(int t, ReadOnlySpan<int> counts, int k)
    {
        if (counts[t] < k) return 0;
        if (t == 15) return 1;
        int length = 0;
        for (int r = t; r >= 3 && counts[r] >= k; r--) length++;
        return length;
    }

    /// <summary>Takes a play's cards out of the analyser's cards, by object (the play was made from them).</summary>
    private void Take(List<Poker> cards)
    {
        foreach (var p in cards) theCards.Remove(p);
    }

    /// <summary>Takes the <paramref name="perRank"/> lowest-suited cards of each rank from <paramref name="low"/> to <paramref name="high"/> out of the sorted cards, onto <see cref="taken"/>.</summary>
    private void TakeLowest(int perRank, int low, int high)
    {
        int rank = 0, ofRank = 0;
        for (int i = 0; i < theCards.Count;)
        {
            var p = theCards[i];
            if (p.number > high) break;
            if (p.number >= low)
            {
                if (p.number != rank)
                {
                    rank = p.number;
                    ofRank = 0;
                }
                if (ofRank++ < perRank)
                {
                    taken.Add(p);
                    theCards.RemoveAt(i);
                    continue;
                }
            }
            i++;
        }
    }

    /// <summary>Puts cards back from position <paramref name="from"/> of <paramref name="cards"/> on, each at its place in the card order, so the cards stay sorted.</summary>
    private void Restore(List<Poker> cards, int from)
    {
        for (int k = from; k < cards.Count; k++)
        {
            var p = cards[k];
            int at = theCards.Count;
            while (at > 0 && Tool.SortFunction(theCards[at - 1], p) > 0) at--;
            theCards.Insert(at, p);
        }
    }
}
